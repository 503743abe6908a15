using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>One kind of drawn component, in the order the components were enabled: the order the window draws in.</summary>
internal sealed class RenderList<T> : SlotList<T, RenderSlot<T>>
    where T : class, IRenderListed;
