using System.Numerics;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// How one particle left its effect: the effect's placement then, its shape, and the random numbers drawn for it.
/// The numbers are drawn when the particle is emitted, so the world's random sequence is what it always was; the
/// trigonometry that turns them into a start point and a velocity waits until someone looks, and is kept then.
/// </summary>
internal struct ParticleLaunch
{
    private readonly Vector3 _origin;
    private readonly Quaternion _rotation;
    private readonly ParticleShape _shape;
    private readonly float _first;
    private readonly float _second;
    private readonly float _reach;
    private readonly float _speed;
    private bool _resolved;
    private Vector3 _position;
    private Vector3 _velocity;

    /// <param name="first">A cone's tilt in degrees, or a sphere's height −1 … 1.</param>
    /// <param name="second">The angle around, in radians.</param>
    /// <param name="reach">How far from the origin it starts (the shape's radius times its draw); none for a burst upwards.</param>
    /// <param name="birth">The effect's clock when the particle left.</param>
    public ParticleLaunch(Vector3 origin, Quaternion rotation, ParticleShape shape, float first, float second, float reach, float speed, float birth, float lifetime, float startSize)
    {
        Birth = birth;
        Lifetime = lifetime;
        StartSize = startSize;
        _origin = origin;
        _rotation = rotation;
        _shape = shape;
        _first = first;
        _second = second;
        _reach = reach;
        _speed = speed;
    }

    public float Birth { get; }

    public float Lifetime { get; }

    public float StartSize { get; }

    public void Start(out Vector3 position, out Vector3 velocity)
    {
        if (!_resolved)
        {
            Resolve();
        }

        position = _position;
        velocity = _velocity;
    }

    private void Resolve()
    {
        _resolved = true;
        Vector3 direction;
        var position = _origin;
        switch (_shape)
        {
            case ParticleShape.Cone:
                {
                    var tilt = _first * (MathF.PI / 180f);
                    var (sin, cos) = (MathF.Sin(_second), MathF.Cos(_second));
                    direction = Vector3.Transform(new Vector3(MathF.Sin(tilt) * cos, MathF.Cos(tilt), MathF.Sin(tilt) * sin), _rotation);
                    position += Vector3.Transform(new Vector3(cos, 0f, sin) * _reach, _rotation);
                    break;
                }

            case ParticleShape.UpBurst:
                direction = Around(_first, _second);
                direction.Y = MathF.Abs(direction.Y);
                break;
            default:
                direction = Around(_first, _second);
                position += direction * _reach;
                break;
        }

        _position = position;
        _velocity = direction * _speed;
    }

    private static Vector3 Around(float z, float around)
    {
        var r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), z);
    }
}
