namespace Bombslide.Engine.Physics;

/// <summary>The layers the engine itself gives a meaning to; the game names the others.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Objects here are left out of <see cref="LayerMask.Default"/>: rays see them only when a mask asks for them.</summary>
    public const int IgnoreRaycast = 2;

    public const int Count = 32;
}
