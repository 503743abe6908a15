using System.Numerics;

/// <summary>One swipe: where the press began and ended, in screen pixels, and the direction it was read as.</summary>
public readonly record struct SwipeData(Vector2 StartPosition, Vector2 EndPosition, SwipeDirection Direction);
