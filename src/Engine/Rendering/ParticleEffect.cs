using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// A particle emitter simulated by the engine: a burst when it starts (and at each loop), a steady rate
/// while it emits, particles that fly, fall, shrink and fade over their lifetime. Particles live in world
/// space, in a fixed array the window reads through <see cref="Particles"/>; nothing is allocated once
/// the array exists. Advanced by scaled time in the update step and drawn from <see cref="World.Random"/>,
/// so a seeded run repeats exactly.
/// <para>
/// A step only moves the effect's clock on: a particle's age is the clock less its birth, and where it is, how
/// big and what colour follow from how it left and that age, worked out when someone reads them. Particles of
/// one effect live equally long, so they leave in the order they came, from the front of a ring. Without a
/// window nobody reads them, and a blast's forty plumes cost little more than their clocks.
/// </para>
/// </summary>
public sealed class ParticleEffect : Behaviour, IRenderListed
{
    int IRenderListed.RenderSlot { get; set; } = -1;

    private Particle[] _particles = new Particle[64];
    private ParticleLaunch[] _launches = new ParticleLaunch[64];
    private int _count;
    private int _head;
    private float _clock;
    private bool _placed = true;
    private float _lastStep;
    private float _time;
    private float _emitCarry;
    private bool _emitting;
    private bool _playing;
    private float _duration = 1f;

    // Named, so a description of an effect kept elsewhere can leave these out and mean what a fresh effect does.
    public const float DefaultSpeedVariation = 0.25f;
    public const float DefaultSizeOverLifeEnd = 1f;
    public const float DefaultShapeRadius = 0.1f;
    public const float DefaultConeAngle = 25f;

    /// <summary>Seconds one cycle of emission lasts.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsNaN(value) ? _duration : Math.Max(0.01f, value);
    }

    /// <summary>Start a new cycle (with its burst) each time one ends, until stopped.</summary>
    public bool Looping { get; set; }

    /// <summary>Play from the start whenever the effect is enabled (an effect on a pooled object plays when handed out).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles emitted at once when a cycle starts.</summary>
    public int BurstCount { get; set; } = 12;

    /// <summary>Particles per second emitted during a cycle.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public float StartLifetime { get; set; } = 0.8f;

    /// <summary>World units per second at emission.</summary>
    public float StartSpeed { get; set; } = 3f;

    /// <summary>0 to 1: how far each particle's speed may differ from <see cref="StartSpeed"/> (0.25 is ±25%).</summary>
    public float SpeedVariation { get; set; } = DefaultSpeedVariation;

    /// <summary>Side length in world units at emission.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of a particle's life as a factor of its start size (0 shrinks it away).</summary>
    public float SizeOverLifeEnd { get; set; } = DefaultSizeOverLifeEnd;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of a particle's life; the colour moves linearly from the start colour.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in world units per second squared (e.g. (0, −9.81, 0)).</summary>
    public Vector3 Gravity { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Sphere;

    /// <summary>Radius of the sphere or disc particles start from.</summary>
    public float ShapeRadius { get; set; } = DefaultShapeRadius;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = DefaultConeAngle;

    /// <summary>The most particles alive at once; more are not emitted. Changing it reallocates the array.</summary>
    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            value = Math.Max(1, value);
            if (value == _particles.Length)
            {
                return;
            }

            // The newest particles stay, at the front of the new ring.
            var launches = new ParticleLaunch[value];
            var skip = Math.Max(0, _count - value);
            _count -= skip;
            for (var i = 0; i < _count; i++)
            {
                launches[i] = _launches[(_head + skip + i) % _launches.Length];
            }

            _particles = new Particle[value];
            _launches = launches;
            _head = 0;
            _placed = false;
        }
    }

    /// <summary>True from <see cref="Play"/> until it is stopped, or its last cycle is over and every particle has died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while new particles are still being emitted.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public int ParticleCount => _count;

    /// <summary>The live particles; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles
    {
        get
        {
            if (!_placed)
            {
                Place();
            }

            return new(_particles, 0, _count);
        }
    }

    /// <summary>
    /// Plays from the beginning: live particles are cleared, the cycle restarts and its burst is emitted
    /// now. Playing an effect that is playing restarts it. An effect that is not active and enabled stays still.
    /// </summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _count = 0;
        _head = 0;
        _clock = 0f;
        _time = 0f;
        _emitCarry = 0f;
        _emitting = true;
        _playing = true;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }

        _playing = _count > 0;
    }

    /// <summary>Advances the effect by <paramref name="deltaSeconds"/>; the update step calls it with the scaled frame time.</summary>
    public void Simulate(float deltaSeconds)
    {
        if (!_playing || deltaSeconds <= 0f)
        {
            return;
        }

        AgeParticles(deltaSeconds);
        if (_emitting)
        {
            AdvanceEmission(deltaSeconds);
        }

        if (!_emitting && _count == 0)
        {
            _playing = false;
        }
    }

    protected override void OnEnabled()
    {
        World.Rendering.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        World.Rendering.Remove(this);
        Stop(clear: true);
    }

    protected override void OnUpdate() => Simulate(World.Clock.DeltaTime);

    private void AgeParticles(float dt)
    {
        _lastStep = dt;
        _placed = false;
        _clock += dt;
        while (_count > 0)
        {
            ref readonly var oldest = ref _launches[_head];
            if (_clock - oldest.Birth < oldest.Lifetime)
            {
                break;
            }

            _head = (_head + 1) % _launches.Length;
            _count--;
        }
    }

    /// <summary>
    /// Every live particle, oldest first, where stepping it would have put it: each step adds gravity to the
    /// velocity and then the velocity to the position, so after n equal steps of dt the pull has added g·dt²·n(n+1)/2.
    /// </summary>
    private void Place()
    {
        _placed = true;
        var gravity = Gravity;
        for (var i = 0; i < _count; i++)
        {
            ref var launch = ref _launches[(_head + i) % _launches.Length];
            launch.Start(out var position, out var velocity);
            var age = _clock - launch.Birth;
            ref var p = ref _particles[i];
            p.Age = age;
            p.Lifetime = launch.Lifetime;
            p.StartSize = launch.StartSize;
            p.Velocity = velocity + gravity * age;
            p.Position = position + velocity * age + gravity * (0.5f * age * (age + _lastStep));
            Shade(ref p);
        }
    }

    private void AdvanceEmission(float dt)
    {
        var remaining = dt;
        while (remaining > 0f && _emitting)
        {
            var left = _duration - _time;
            var step = Math.Min(remaining, left);
            _emitCarry += EmissionRate * step;
            remaining -= step;
            EmitCarried();
            if (step < left)
            {
                _time += step;
                break;
            }

            // Land on the end exactly: time + (duration - time) need not equal duration in floats.
            _time = _duration;

            if (!Looping)
            {
                _emitting = false;
                break;
            }

            _time = 0f;
            Emit(BurstCount);
        }
    }

    private void EmitCarried()
    {
        if (_emitCarry < 1f)
        {
            return;
        }

        var n = (int)_emitCarry;
        _emitCarry -= n;
        Emit(n);
    }

    private void Emit(int n)
    {
        var rng = World.Random;
        var origin = Node.Position;
        var rotation = Node.Rotation;
        var shape = Shape;
        var lifetime = Math.Max(1e-3f, StartLifetime);
        for (var k = 0; k < n && _count < _particles.Length; k++)
        {
            // The draws go in the order they always went: the world's random sequence depends on it.
            float first, second, reach = 0f;
            switch (shape)
            {
                case ParticleShape.Cone:
                    first = rng.Range(0f, ConeAngle);
                    second = rng.Range(0f, MathF.PI * 2f);
                    reach = ShapeRadius * MathF.Sqrt(rng.Value);
                    break;
                case ParticleShape.UpBurst:
                    first = rng.Range(-1f, 1f);
                    second = rng.Range(0f, MathF.PI * 2f);
                    break;
                default:
                    first = rng.Range(-1f, 1f);
                    second = rng.Range(0f, MathF.PI * 2f);
                    reach = ShapeRadius * rng.Value;
                    break;
            }

            var speed = StartSpeed * (1f + SpeedVariation * rng.Range(-1f, 1f));
            _launches[(_head + _count++) % _launches.Length] =
                new ParticleLaunch(origin, rotation, shape, first, second, reach, speed, _clock, lifetime, StartSize);
        }

        _placed = false;
    }

    private void Shade(ref Particle p)
    {
        var t = p.Age / p.Lifetime;
        p.Size = p.StartSize * (1f + (SizeOverLifeEnd - 1f) * t);
        p.Color = Color.Lerp(StartColor, EndColor, t);
    }
}
