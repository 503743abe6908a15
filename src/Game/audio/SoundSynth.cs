using Bombslide.Engine.Platform;

/// <summary>Makes a clip from layers: each is drawn into one buffer, and the sum is levelled to a set peak.</summary>
public static class SoundSynth
{
    /// <summary>Plenty for short effects, and half the memory of CD quality.</summary>
    public const int SampleRate = 22050;

    /// <summary>The same noise every run: the seed of each clip's noise.</summary>
    public const int NoiseSeed = 20_240_611;

    /// <summary>How hard the soft square is pushed before it is rounded off.</summary>
    private const float SquareDrive = 4f;

    /// <summary>The last few milliseconds of each layer fade out, so no layer ends in a click.</summary>
    private const float TailSeconds = 0.004f;

    /// <summary>A clip of the given length whose loudest sample is <paramref name="peak"/> (1 is full scale).</summary>
    public static SoundClip Make(string name, float seconds, float peak, IReadOnlyList<SoundLayer> layers)
    {
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate))];
        var noise = new Rng(NoiseSeed);
        for (var i = 0; i < layers.Count; i++)
        {
            Draw(samples, layers[i], noise);
        }

        Level(samples, peak);
        return new SoundClip(name, SampleRate, samples);
    }

    private static void Draw(float[] samples, in SoundLayer layer, Rng noise)
    {
        var first = (int)(layer.Start * SampleRate);
        var count = Math.Min((int)(layer.Length * SampleRate), samples.Length - first);
        var phase = 0.0;
        var smoothed = 0f;
        for (var n = 0; n < count; n++)
        {
            var t = n / (float)SampleRate;
            var along = count > 1 ? n / (float)(count - 1) : 0f;
            var envelope = Envelope(t, layer, count / (float)SampleRate);
            float value;
            if (layer.Wave == SoundWave.Noise)
            {
                var raw = noise.Value * 2f - 1f;
                smoothed += (raw - smoothed) * (1f - Math.Clamp(layer.Smoothing, 0f, 0.999f));
                value = smoothed;
            }
            else
            {
                var hz = layer.FromHz + (layer.ToHz - layer.FromHz) * along;
                phase += hz / SampleRate;
                value = Shape(layer.Wave, phase - Math.Floor(phase));
            }

            samples[first + n] += value * envelope * layer.Volume;
        }
    }

    private static float Envelope(float t, in SoundLayer layer, float length)
    {
        var rise = layer.Attack > 0f ? Math.Min(1f, t / layer.Attack) : 1f;
        var fall = MathF.Exp(-layer.Decay * MathF.Max(0f, t - layer.Attack));
        var tail = Math.Min(1f, (length - t) / TailSeconds);
        return rise * fall * Math.Max(0f, tail);
    }

    private static float Shape(SoundWave wave, double cycle)
    {
        var x = (float)cycle;
        return wave switch
        {
            SoundWave.Triangle => 1f - 4f * MathF.Abs(x - 0.5f),
            SoundWave.SoftSquare => MathF.Tanh(SquareDrive * MathF.Sin(x * MathF.Tau)) / MathF.Tanh(SquareDrive),
            _ => MathF.Sin(x * MathF.Tau),
        };
    }

    private static void Level(float[] samples, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
