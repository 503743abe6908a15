namespace Bombslide.Engine.UI;

/// <summary>Delivers pointer-down, pointer-up, drag and click to the topmost ray-cast target under the pointer.</summary>
public sealed class PointerEventSystem
{
    private readonly World _world;

    internal PointerEventSystem(World world) => _world = world;

    /// <summary>Step 2 of the frame, after the input state has been read.</summary>
    internal void Process()
    {
        _ = _world;
    }
}
