/// <summary>
/// One layer of a sound: a tone gliding from one pitch to another (or a burst of noise) that starts at a moment,
/// lasts a while, rises over its attack and then dies away exponentially.
/// </summary>
/// <param name="Start">Seconds into the sound.</param>
/// <param name="Length">Seconds the layer lasts at most.</param>
/// <param name="FromHz">Pitch at its start (unused by noise).</param>
/// <param name="ToHz">Pitch at its end, glided to evenly.</param>
/// <param name="Volume">Peak loudness, 0 to 1 before the sound is levelled.</param>
/// <param name="Attack">Seconds it takes to rise to its peak.</param>
/// <param name="Decay">How fast it dies away after the attack: the loudness falls by e every 1 / Decay seconds.</param>
/// <param name="Smoothing">For noise: 0 keeps it raw and bright, towards 1 it becomes a dull rumble.</param>
public readonly record struct SoundLayer(
    SoundWave Wave,
    float Start,
    float Length,
    float FromHz,
    float ToHz,
    float Volume,
    float Attack,
    float Decay,
    float Smoothing = 0f)
{
    public static SoundLayer Tone(SoundWave wave, float start, float length, float fromHz, float toHz, float volume, float attack, float decay) =>
        new(wave, start, length, fromHz, toHz, volume, attack, decay);

    public static SoundLayer Noise(float start, float length, float volume, float attack, float decay, float smoothing) =>
        new(SoundWave.Noise, start, length, 0f, 0f, volume, attack, decay, smoothing);
}
