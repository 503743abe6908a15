namespace Bombslide.Engine.Rendering;

/// <summary>The effect's step: its clock, its emission, and placing the particles when they are read.</summary>
public sealed partial class ParticleEffect
{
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

            _head = _head + 1 == _launches.Length ? 0 : _head + 1;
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

    private void MakeRoom()
    {
        if (_launches.Length == 0)
        {
            _launches = new ParticleLaunch[_capacity];
            _particles = new Particle[_capacity];
        }
    }

    private void Emit(int n)
    {
        MakeRoom();
        var rng = World.Random;
        var origin = Node.Position;
        var rotation = Node.Rotation;
        var shape = Shape;
        var lifetime = Math.Max(1e-3f, StartLifetime);
        for (var k = 0; k < n && _count < _launches.Length; k++)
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
