using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// The audio device and its master volume. A machine without sound is normal (servers, CI): the game
/// runs silent and says so once in the log.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private float _applied = -1f;
    private bool _open;

    public bool Ready { get; private set; }

    public void Open(World world)
    {
        // Raylib's own warning and ALSA's many lines say what the one log line below says.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _open = true;
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            world.Log.Info("No audio device: the game runs without sound.");
        }
    }

    /// <summary>Passes a changed master volume on; Raylib keeps it even without a device.</summary>
    public void Update(World world)
    {
        var volume = world.Audio.MasterVolume;
        if (volume != _applied)
        {
            Raylib.SetMasterVolume(volume);
            _applied = volume;
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            // Raylib warns that a device it never opened cannot be closed; there is nothing to close then.
            if (Ready)
            {
                Raylib.CloseAudioDevice();
            }

            _open = false;
        }
    }
}
