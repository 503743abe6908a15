/// <summary>The shape of a tone.</summary>
public enum SoundWave
{
    Sine,
    Triangle,

    /// <summary>A square with its corners rounded off, so it buzzes without hissing.</summary>
    SoftSquare,

    /// <summary>Noise, smoothed by the layer's <see cref="SoundLayer.Smoothing"/>: the less smoothing, the brighter.</summary>
    Noise,
}
