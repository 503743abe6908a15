using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// What a pointer notification carries. One instance is reused for every notification, so read it during
/// the call and copy what you need; do not keep the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer's position now, screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>For a drag: the movement in pixels since the previous drag notification (or since the press).</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The graphic the pointer hit (for pointer-up: the one under the pointer at release, if any).</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The object that received the pointer-down of this press.</summary>
    public SceneObject? PressObject { get; internal set; }
}
