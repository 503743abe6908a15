using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>A drawn component's place in its <see cref="RenderList{T}"/>.</summary>
internal readonly struct RenderSlot<T> : ISlotOf<T>
    where T : class, IRenderListed
{
    public static int Get(T member) => member.RenderSlot;

    public static void Set(T member, int slot) => member.RenderSlot = slot;
}
