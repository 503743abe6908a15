/*
 * Drives ParticleEffect in a headless world and checks its clock, its particle count and the
 * particles themselves. Most tests get an effect from MakeEffect, start it with Play, advance it
 * with Host.Step and then read its state. Step lengths are passed wherever a time matters, so ages
 * can be worked out as frames times step. Tests that compare two runs build separate scenes with
 * equal seeds.
 */
using System.Numerics;
using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The object is switched off while the component is added and configured, so the effect is
    /// first enabled with its final settings. The setUp action runs after the defaults and can
    /// override them, PlayOnEnable included.
    /// </summary>
    private ParticleEffect MakeEffect(Action<ParticleEffect>? setUp = null)
    {
        var obj = _scene.World.CreateObject("effect");
        obj.SetActive(false);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.PlayOnEnable = false;
        effect.BurstCount = 10;
        effect.Duration = 1f;
        effect.StartLifetime = 0.5f;
        setUp?.Invoke(effect);
        obj.SetActive(true);
        return effect;
    }

    [Fact]
    public void PlayingWhilePlayingRestartsFromTheBeginning()
    {
        var effect = MakeEffect(e => e.EmissionRate = 20f);
        effect.Play();
        Assert.Equal(10, effect.ParticleCount);
        var start = effect.Particles[0].Position;

        _scene.Host.Step(20, 0.02f);
        // 20 frames of 0.02 s make 0.4 s; the bound of 0.39 leaves room for float rounding. That
        // is still under the 0.5 s lifetime, so the burst is alive and ageing when Play is called
        // again.
        Assert.True(effect.Time > 0.39f);
        Assert.True(effect.Particles[0].Age > 0f);

        effect.Play();
        Assert.True(effect.IsPlaying);
        Assert.Equal(0f, effect.Time);
        // In 0.4 s a rate of 20 per second adds about 8 particles to the burst, so a count of
        // exactly 10 shows that the old ones were cleared.
        Assert.Equal(10, effect.ParticleCount);
        foreach (var p in effect.Particles)
        {
            Assert.Equal(0f, p.Age);
            Assert.True(Vector3.Distance(p.Position, start) <= 0.2f + 1e-4f);
        }
    }

    [Theory]
    // A single cycle of 1 s (burst 10 + 10/s) ends by itself. A looping 0.2 s cycle bursts again until stopped: its
    // particles live 0.1 s, so the ten alive at 0.25 s come from the second cycle's burst.
    // looping | duration | lifetime | rate | step | frames emitting | particles left | frames still playing | frames to end
    [InlineData(false, 1f, 3f, 10f, 0.02f, 49, 19, 20, 145, 10)]
    [InlineData(true, 0.2f, 0.1f, 0f, 0.025f, 10, 10, 10, 0, 6)]
    public void EmissionEndsWithTheCycleOrAStopAndTheEffectPlaysOnUntilItsLastParticleDies(
        bool looping, float duration, float lifetime, float rate, float step, int framesEmitting, int minLeft, int maxLeft, int framesStillPlaying, int framesToEnd)
    {
        var effect = MakeEffect(e =>
        {
            e.Looping = looping;
            e.Duration = duration;
            e.StartLifetime = lifetime;
            e.EmissionRate = rate;
        });
        effect.Play();
        // The single cycle stops at 49 * 0.02 = 0.98 s, just short of its 1 s end. The looping one
        // stops at 10 * 0.025 = 0.25 s, inside its second 0.2 s cycle.
        _scene.Host.Step(framesEmitting, step);
        Assert.True(effect.IsEmitting);

        if (looping)
        {
            effect.Stop();
        }
        else
        {
            // Two more frames take the time from 0.98 s to 1.02 s, past the end of the cycle,
            // without any call to Stop.
            _scene.Host.Step(2, step);
        }

        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.InRange(effect.ParticleCount, minLeft, maxLeft);

        _scene.Host.Step(framesStillPlaying, step);
        Assert.True(effect.IsPlaying);
        // The single cycle is now at 206 * 0.02 = 4.12 s, beyond the 1 s + 3 s at which its last
        // possible particle dies. The looping one is at 0.4 s, while its second burst, made at 0.2
        // s, died at 0.3 s.
        _scene.Host.Step(framesToEnd, step);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void ParticlesFallShrinkAndFadeAndFreezeAtTimeScaleZero()
    {
        var effect = MakeEffect(e =>
        {
            e.StartSpeed = 0f;
            e.Gravity = new Vector3(0f, -10f, 0f);
            e.SizeOverLifeEnd = 0f;
            e.StartColor = Color.White;
            e.EndColor = Color.Clear;
            e.StartLifetime = 1f;
        });
        effect.Play();
        _scene.Host.Step(25, 0.02f);

        var p = effect.Particles[0];
        Assert.True(p.Position.Y < -0.5f);
        // 25 frames of 0.02 s are half of the 1 s life, so the size is halfway from StartSize to 0
        // and the alpha halfway from 1 to 0.
        Assert.Equal(effect.StartSize * 0.5f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.A, 2);

        _scene.World.Clock.TimeScale = 0f;
        _scene.Host.Step(10, 0.02f);
        Assert.Equal(p.Position, effect.Particles[0].Position);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        Vector3[] Run()
        {
            using var scene = new RenderTestScene(seed: 77);
            var obj = scene.World.CreateObject("effect");
            var effect = obj.AddComponent<ParticleEffect>();
            effect.Shape = ParticleShape.Cone;
            scene.Host.Step(5);
            var positions = new Vector3[effect.ParticleCount];
            for (var i = 0; i < positions.Length; i++)
            {
                positions[i] = effect.Particles[i].Position;
            }

            return positions;
        }

        var first = Run();
        // Two empty arrays would compare equal, so the count is pinned before the runs are
        // compared.
        Assert.Equal(12, first.Length);
        Assert.Equal(first, Run());
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.UpBurst)]
    public void ShapesSendParticlesWhereTheySay(ParticleShape shape)
    {
        var effect = MakeEffect(e =>
        {
            e.Shape = shape;
            e.BurstCount = 200;
            // The burst asks for twice the cap, so the count below also checks that MaxParticles
            // cuts a burst short.
            e.MaxParticles = 100;
            e.ConeAngle = 20f;
        });
        effect.Play();

        Assert.Equal(100, effect.ParticleCount);
        var downward = 0;
        foreach (var p in effect.Particles)
        {
            var direction = Vector3.Normalize(p.Velocity);
            if (direction.Y < -0.01f)
            {
                downward++;
            }

            if (shape == ParticleShape.Cone)
            {
                // The Y of a unit vector is the cosine of its angle from straight up, so staying
                // within 20 degrees means Y is at least about 0.94.
                Assert.True(direction.Y >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f);
            }
        }

        // A sphere sends roughly half of its 100 particles downward, well over 20; for the other
        // two shapes the comparison must come out false.
        Assert.Equal(shape == ParticleShape.Sphere, downward > 20);
    }

    [Fact]
    public void DeactivatingClearsAndPlayOnEnablePlaysOnActivation()
    {
        var effect = MakeEffect(e => e.PlayOnEnable = true);
        Assert.True(effect.IsPlaying);
        Assert.Contains(effect, _scene.World.Rendering.ParticleEffects);

        effect.Owner.SetActive(false);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        // Play on an inactive object must have no effect; the burst after reactivation comes from
        // PlayOnEnable alone.
        effect.Play();
        Assert.False(effect.IsPlaying);

        effect.Owner.SetActive(true);
        Assert.Equal(10, effect.ParticleCount);
    }

    [Fact]
    public void ParticlesReadLateSitWhereSteppingThemFrameByFramePutsThem()
    {
        using var watched = new RenderTestScene();
        ParticleEffect Plume(RenderTestScene scene)
        {
            var effect = scene.Add<ParticleEffect>("plume");
            effect.Shape = ParticleShape.Cone;
            effect.EmissionRate = 30f;
            effect.StartLifetime = 0.6f;
            effect.Gravity = new Vector3(0f, -9f, 0f);
            effect.Play();
            return effect;
        }

        // Both scenes use the default seed, so the two plumes start out identical and may be
        // compared particle by particle at the end.
        var late = Plume(_scene);
        var seen = Plume(watched);
        const float Step = 0.02f;
        var first = seen.Particles[0];
        var position = first.Position;
        var velocity = first.Velocity;
        for (var frame = 0; frame < 20; frame++)
        {
            _scene.Host.Step(1, Step);
            watched.Host.Step(1, Step);
            // Velocity changes before position, and the order matters: swapped, each frame would
            // be off by 9 * 0.02 * 0.02, about 0.07 after 20 frames, far above the 1e-4 allowed
            // below.
            velocity += seen.Gravity * Step;
            position += velocity * Step;
            // Reading in every frame is what sets this effect apart from the late one, whose
            // particles are first read after the loop. The 0.4 s simulated stay below the 0.6 s
            // lifetime, so the first burst particle keeps index 0.
            _ = seen.Particles;
        }

        // The oldest of the burst, stepped by hand, is where the effect says; and reading late changes nothing.
        Assert.Equal(seen.ParticleCount, late.ParticleCount);
        Assert.True(Vector3.Distance(position, seen.Particles[0].Position) < 1e-4f);
        for (var i = 0; i < seen.ParticleCount; i++)
        {
            Assert.Equal(seen.Particles[i], late.Particles[i]);
        }
    }
}
