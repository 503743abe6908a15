namespace Bombslide.Engine.Scenes;

/// <summary>A behaviour's place on the world's update list.</summary>
internal readonly struct UpdateSlot : ISlotOf<Behaviour>
{
    public static int Get(Behaviour member) => member.UpdateSlot;

    public static void Set(Behaviour member, int slot) => member.UpdateSlot = slot;
}
