using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Which faces of a body to send at all. Software GL spends most of a frame on corners, and half of every
/// closed body faces away: testing each face on the CPU first halves the corners it has to process.
/// </summary>
internal readonly struct FaceCull
{
    public static readonly FaceCull None = default;

    private readonly Vector3 _eye;
    private readonly Vector3 _direction;
    private readonly bool _fromPoint;
    private readonly bool _keepFront;
    private readonly bool _enabled;

    private FaceCull(Vector3 eye, Vector3 direction, bool fromPoint, bool keepFront)
    {
        _eye = eye;
        _direction = direction;
        _fromPoint = fromPoint;
        _keepFront = keepFront;
        _enabled = true;
    }

    /// <summary>Faces seen from a camera (engine space); <paramref name="keepFront"/> false keeps the far sides, for outline hulls.</summary>
    public static FaceCull Viewer(Vector3 eye, Vector3 forward, bool orthographic, bool keepFront) =>
        new(eye, forward, !orthographic, keepFront);

    /// <summary>Faces turned towards a light travelling along <paramref name="direction"/>.</summary>
    public static FaceCull Light(Vector3 direction) => new(Vector3.Zero, direction, false, true);

    /// <summary>Whether a face with this outward normal through this point is to be drawn.</summary>
    public bool Keeps(Vector3 outwardNormal, Vector3 pointOnFace)
    {
        if (!_enabled)
        {
            return true;
        }

        var towards = _fromPoint ? pointOnFace - _eye : _direction;
        return Vector3.Dot(outwardNormal, towards) < 0f == _keepFront;
    }
}
