namespace Bombslide.Engine.Platform;

public sealed class AudioSettings
{
    private float _masterVolume = 1f;

    /// <summary>0 to 1; the window passes it on to the audio device.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
