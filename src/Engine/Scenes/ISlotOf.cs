namespace Bombslide.Engine.Scenes;

/// <summary>
/// Where a member keeps its place in one kind of <see cref="SlotList{T, TSlot}"/>: −1 while it is in none. A
/// component on two lists (a particle effect is drawn and updated) keeps one place for each.
/// </summary>
internal interface ISlotOf<in T>
    where T : class
{
    static abstract int Get(T member);

    static abstract void Set(T member, int slot);
}
