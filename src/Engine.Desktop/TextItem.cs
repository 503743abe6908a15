using System.Numerics;

#pragma warning disable CS0649 // filled by WorldExtractor once the model types land
namespace Bombslide.Engine.Desktop;

/// <summary>Text in the world: centred on its position, facing the camera, its line height in world units.</summary>
internal struct TextItem
{
    public string Text;
    public Vector3 Position;
    public float Size;
    public Color Color;
}
