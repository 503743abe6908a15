using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// A particle emitter simulated by the engine: a burst when it starts (and at each loop), a steady rate
/// while it emits, particles that fly, fall, shrink and fade over their lifetime. Particles live in world
/// space, in fixed arrays the window reads through <see cref="Particles"/>; nothing is allocated once
/// the effect has been enabled. Advanced by scaled time in the update step and drawn from <see cref="World.Random"/>,
/// so a seeded run repeats exactly.
/// <para>
/// A step only moves the effect's clock on: a particle's age is the clock less its birth, and where it is, how
/// big and what colour follow from how it left and that age, worked out when someone reads them. Particles of
/// one effect live equally long, so they leave in the order they came, from the front of a ring. Without a
/// window nobody reads them, and a blast's forty plumes cost little more than their clocks.
/// </para>
/// </summary>
public sealed partial class ParticleEffect : Behaviour
{
    private const int DefaultMaxParticles = 64;

    // Made when the effect is first enabled, at the size its builder chose by then: a builder that sets the size
    // after adding the effect to an inactive template makes one pair of arrays, not two.
    private Particle[] _particles = Array.Empty<Particle>();
    private ParticleLaunch[] _launches = Array.Empty<ParticleLaunch>();
    private int _capacity = DefaultMaxParticles;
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
        get => _capacity;
        set
        {
            value = Math.Max(1, value);
            if (value == _capacity)
            {
                return;
            }

            _capacity = value;
            if (_launches.Length == 0)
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
        MakeRoom();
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
}
