namespace Bombslide.Engine.Platform;

/// <summary>
/// A short sound held in memory: mono samples from −1 to 1 at a sample rate. The game makes its own in code;
/// a sound device is handed each clip once and keeps whatever it needs to play it.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, int sampleRate, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public float DurationSeconds => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
