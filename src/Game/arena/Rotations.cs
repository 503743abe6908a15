using System.Numerics;

/// <summary>One row of a body rotator's table: a direction of travel and the Euler angles, in degrees, that face it.</summary>
public sealed class Rotations
{
    public Vector3 swipeDirection;
    public Vector3 rotateDirection;

    public Rotations()
    {
    }

    public Rotations(Vector3 swipeDirection, Vector3 rotateDirection)
    {
        this.swipeDirection = swipeDirection;
        this.rotateDirection = rotateDirection;
    }
}
