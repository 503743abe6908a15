using System.Numerics;

namespace Bombslide.Engine.UI;

/// <summary>
/// An axis-aligned rectangle with y up: (X, Y) is its lower-left corner. Used both for a rectangle node's
/// local rectangle (relative to its pivot, in reference pixels) and for screen rectangles (pixels, origin bottom-left).
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside, so a press exactly on a border between two widgets still lands somewhere.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
