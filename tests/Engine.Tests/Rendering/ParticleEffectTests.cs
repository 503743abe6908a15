using System.Numerics;
using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Tests.RenderingTests;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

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
    public void Playing_while_playing_restarts_from_the_beginning()
    {
        var effect = MakeEffect(e => e.EmissionRate = 20f);
        effect.Play();
        Assert.Equal(10, effect.ParticleCount);
        var start = effect.Particles[0].Position;

        _scene.Host.Step(20, 0.02f);
        Assert.True(effect.Time > 0.39f);
        Assert.True(effect.Particles[0].Age > 0f);

        effect.Play();
        Assert.True(effect.IsPlaying);
        Assert.Equal(0f, effect.Time);
        Assert.Equal(10, effect.ParticleCount);
        foreach (var p in effect.Particles)
        {
            Assert.Equal(0f, p.Age);
            Assert.True(Vector3.Distance(p.Position, start) <= 0.2f + 1e-4f);
        }
    }

    [Fact]
    public void A_single_cycle_emits_its_burst_and_rate_then_ends()
    {
        var effect = MakeEffect(e =>
        {
            e.EmissionRate = 10f;
            e.StartLifetime = 3f;
        });
        effect.Play();
        _scene.Host.Step(49, 0.02f);
        Assert.True(effect.IsEmitting);

        _scene.Host.Step(2, 0.02f);
        Assert.False(effect.IsEmitting);
        Assert.InRange(effect.ParticleCount, 19, 20);
        Assert.True(effect.IsPlaying);

        _scene.Host.Step(145, 0.02f);
        Assert.True(effect.IsPlaying);
        _scene.Host.Step(10, 0.02f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_bursts_again_each_cycle_until_stopped()
    {
        var effect = MakeEffect(e =>
        {
            e.Looping = true;
            e.Duration = 0.2f;
            e.StartLifetime = 0.1f;
        });
        effect.Play();
        _scene.Host.Step(10, 0.025f);

        Assert.True(effect.IsEmitting);
        Assert.Equal(10, effect.ParticleCount);

        effect.Stop();
        Assert.True(effect.IsPlaying);
        _scene.Host.Step(6, 0.025f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Particles_fall_shrink_and_fade_and_freeze_at_time_scale_zero()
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
        Assert.Equal(effect.StartSize * 0.5f, p.Size, 2);
        Assert.Equal(0.5f, p.Color.A, 2);

        _scene.World.Clock.TimeScale = 0f;
        _scene.Host.Step(10, 0.02f);
        Assert.Equal(p.Position, effect.Particles[0].Position);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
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
        Assert.Equal(12, first.Length);
        Assert.Equal(first, Run());
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.UpBurst)]
    public void Shapes_send_particles_where_they_say(ParticleShape shape)
    {
        var effect = MakeEffect(e =>
        {
            e.Shape = shape;
            e.BurstCount = 200;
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
                Assert.True(direction.Y >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f);
            }
        }

        Assert.Equal(shape == ParticleShape.Sphere, downward > 20);
    }

    [Fact]
    public void Deactivating_clears_and_play_on_enable_plays_on_activation()
    {
        var effect = MakeEffect(e => e.PlayOnEnable = true);
        Assert.True(effect.IsPlaying);
        Assert.Contains(effect, _scene.World.Rendering.ParticleEffects);

        effect.Owner.SetActive(false);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
        effect.Play();
        Assert.False(effect.IsPlaying);

        effect.Owner.SetActive(true);
        Assert.Equal(10, effect.ParticleCount);
    }
}
