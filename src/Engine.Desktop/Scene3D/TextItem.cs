using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>Text in the world: at its position, facing the camera, its line height in world units.</summary>
internal struct TextItem
{
    public string Text;
    public Vector3 Position;
    public float Size;
    public Color Color;

    /// <summary>Which part of the line sits on the position: 0 its start, 0.5 its middle, 1 its end.</summary>
    public float Anchor;

    /// <summary>Drawn over nearer geometry instead of behind it.</summary>
    public bool OnTop;
}
