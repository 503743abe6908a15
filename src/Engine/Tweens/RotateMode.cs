namespace Bombslide.Engine.Tweens;

/// <summary>How a rotation tween gets from its start angles to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way between the two orientations; 360° and 0° are the same place.</summary>
    Shortest,

    /// <summary>Angle by angle, the whole difference: +720° on z turns twice round.</summary>
    Beyond360,
}
