using Bombslide.Engine.Platform;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Host;

/// <summary>
/// The audio device, its master volume, and the game's clips on it. A machine without sound is normal (servers,
/// CI): the game runs silent and says so once in the log, and the world gets no sound device at all.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable, ISoundDevice
{
    /// <summary>Copies of each clip that can sound at once: four bombs going off together are all heard.</summary>
    public const int VoicesPerClip = 4;

    public const string ReadyMessage = "Sound: the audio device is ready.";

    /// <summary>Said once for a clip the device refused; the game goes on without that sound.</summary>
    public const string LoadFailedMessage = "could not be loaded; it stays silent";

    private readonly Dictionary<SoundClip, Voices> _voices = new();
    private float _applied = -1f;
    private bool _open;
    private World? _world;

    public bool Ready { get; private set; }

    public void Open(World world)
    {
        // Raylib's own warning and ALSA's many lines say what the one log line below says.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStderr.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _open = true;
        _world = world;
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready)
        {
            world.Log.Info("No audio device: the game runs without sound.");
            return;
        }

        world.Sound.Device = this;
        world.Log.Info(ReadyMessage);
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

    public void Load(SoundClip clip)
    {
        if (!Ready || _voices.ContainsKey(clip))
        {
            return;
        }

        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // 32-bit float mono; Raylib converts it to the device's format and keeps its own copy.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        if (!Raylib.IsSoundValid(sound))
        {
            _world?.Log.Warning("The sound '" + clip.Name + "' " + LoadFailedMessage + ".");
            return;
        }

        var voices = new Voices(sound);
        for (var i = 1; i < VoicesPerClip; i++)
        {
            voices.Copies[i] = Raylib.LoadSoundAlias(sound);
        }

        _voices.Add(clip, voices);
    }

    public void Play(SoundClip clip, float volume, float pitch)
    {
        if (!_voices.TryGetValue(clip, out var voices))
        {
            return;
        }

        // The next copy in turn; if it is still sounding, the oldest play gives way to the newest.
        var sound = voices.Copies[voices.Next];
        voices.Next = (voices.Next + 1) % VoicesPerClip;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        if (_world != null && ReferenceEquals(_world.Sound.Device, this))
        {
            _world.Sound.Device = null;
        }

        foreach (var voices in _voices.Values)
        {
            for (var i = VoicesPerClip - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(voices.Copies[i]);
            }

            Raylib.UnloadSound(voices.Copies[0]);
        }

        _voices.Clear();

        // Raylib warns that a device it never opened cannot be closed; there is nothing to close then.
        if (Ready)
        {
            Raylib.CloseAudioDevice();
        }

        _open = false;
    }

    private sealed class Voices
    {
        public readonly Sound[] Copies = new Sound[VoicesPerClip];
        public int Next;

        public Voices(Sound first) => Copies[0] = first;
    }
}
