using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// Keeps the whole arena in view from above and behind: the camera backs off until the arena's width
/// (with some room at the sides) fills the screen's width and its near edge stays above the bottom. It frames again
/// whenever the window changes shape, so a resized or full-screen window still shows all of the arena.
/// </summary>
public sealed class ArenaCameraFraming : Behaviour
{
    /// <summary>The arena's centre on the floor.</summary>
    public Vector3 centre;

    /// <summary>Half the width to keep in view, in world units.</summary>
    public float halfWidth = 1f;

    /// <summary>Half the depth to keep in view, in world units.</summary>
    public float halfDepth = 1f;

    /// <summary>Degrees below the horizon the camera looks down.</summary>
    public float pitch = 58f;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 50f;

    private bool _subscribed;

    protected override void OnCreated()
    {
        World.Screen.SizeChanged += Frame;
        _subscribed = true;
        Frame();
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            World.Screen.SizeChanged -= Frame;
            _subscribed = false;
        }
    }

    protected override void OnValidate() => Frame();

    /// <summary>Places the camera for the screen's current shape.</summary>
    public void Frame()
    {
        var screen = World.Screen;
        var aspect = (float)screen.Width / screen.Height;
        var halfVertical = fieldOfView * MathF.PI / 360f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        var down = pitch * MathF.PI / 180f;

        // Seen from above at an angle, the near edge is what leaves the bottom of the screen first: it is
        // half a depth nearer the camera and half a depth (times the pitch) below the view's centre.
        var nearEdge = halfDepth * (MathF.Cos(down) + MathF.Sin(down) / MathF.Tan(halfVertical));
        var distance = MathF.Max(halfWidth / MathF.Tan(halfHorizontal), nearEdge);

        Node.LocalPosition = centre + new Vector3(0f, MathF.Sin(down), -MathF.Cos(down)) * distance;
        Node.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }
}
