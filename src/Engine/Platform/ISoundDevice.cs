namespace Bombslide.Engine.Platform;

/// <summary>What plays the sounds: the window's audio device, or the headless host's recorder.</summary>
public interface ISoundDevice
{
    /// <summary>Takes a clip in once, before it is first played.</summary>
    void Load(SoundClip clip);

    /// <summary>Starts a loaded clip; several may sound at once. Volume 0 to 1 (the master volume applies on top), pitch 1 as made.</summary>
    void Play(SoundClip clip, float volume, float pitch);
}
