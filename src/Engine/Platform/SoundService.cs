namespace Bombslide.Engine.Platform;

/// <summary>
/// Plays sound clips through whatever device the host attached. Without one (a machine with no sound, a test
/// that takes it away) every play is silently dropped. Clips loaded before a device arrives are handed to it
/// when it does.
/// </summary>
public sealed class SoundService
{
    private readonly List<SoundClip> _clips = new();
    private ISoundDevice? _device;

    /// <summary>The device in use, or null for none.</summary>
    public ISoundDevice? Device
    {
        get => _device;
        set
        {
            _device = value;
            if (value != null)
            {
                for (var i = 0; i < _clips.Count; i++)
                {
                    value.Load(_clips[i]);
                }
            }
        }
    }

    public bool HasDevice => _device != null;

    public IReadOnlyList<SoundClip> Clips => _clips;

    /// <summary>Makes a clip playable; loading one twice does nothing more.</summary>
    public void Load(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_clips.Contains(clip))
        {
            return;
        }

        _clips.Add(clip);
        _device?.Load(clip);
    }

    /// <summary>Plays a loaded clip; false when there is no device (or the clip was never loaded).</summary>
    public bool Play(SoundClip clip, float volume = 1f, float pitch = 1f)
    {
        if (_device == null || !_clips.Contains(clip))
        {
            return false;
        }

        var v = float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
        var p = float.IsNaN(pitch) || pitch <= 0f ? 1f : pitch;
        _device.Play(clip, v, p);
        return true;
    }
}
