using System.Numerics;

namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// The outline of a filled piece in a shape's unit square (u right, v down). Angles are in degrees from +u
/// towards +v, so they turn clockwise as the picture is seen.
/// </summary>
public abstract record ShapeGeometry
{
    /// <summary>The same outline shifted by <paramref name="offset"/>; outlines and drop shadows are copies moved.</summary>
    public abstract ShapeGeometry Moved(Vector2 offset);
}
