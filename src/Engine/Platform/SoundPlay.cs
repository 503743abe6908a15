namespace Bombslide.Engine.Platform;

/// <summary>One clip a device was asked to play, in which frame, how loud and at what pitch.</summary>
public readonly record struct SoundPlay(string Clip, int Frame, float Volume, float Pitch);
