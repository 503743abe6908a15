using static SoundLayer;

/// <summary>
/// The game's ten sounds. Loudness is set by peak, so a button click stays well under a blast whatever its
/// layers add up to; the peaks leave room for several sounds at once.
/// </summary>
public static class SoundRecipes
{
    // Notes, in hertz.
    public const float NoteE4 = 329.63f;
    public const float NoteF4 = 349.23f;
    public const float NoteFSharp4 = 369.99f;
    public const float NoteG4 = 392.00f;
    public const float NoteC5 = 523.25f;
    public const float NoteE5 = 659.25f;
    public const float NoteG5 = 783.99f;
    public const float NoteB5 = 987.77f;
    public const float NoteC6 = 1046.50f;
    public const float NoteE6 = 1318.51f;
    public const float NoteG6 = 1567.98f;

    public const float TickPeak = 0.35f;
    public const float BlastPeak = 0.95f;
    public const float BreakPeak = 0.7f;
    public const float HopPeak = 0.55f;
    public const float PickUpPeak = 0.5f;
    public const float DeathPeak = 0.6f;
    public const float FanfarePeak = 0.6f;
    public const float ClickPeak = 0.3f;
    public const float CoinPeak = 0.4f;

    /// <summary>A fuse's tick: a short high knock with a breath of noise.</summary>
    public static readonly SoundRecipe BombTick = new(SoundEffect.BombTick, 0.09f, TickPeak, new[]
    {
        Tone(SoundWave.Sine, start: 0f, length: 0.09f, fromHz: 1500f, toHz: 1380f, volume: 0.6f, attack: 0.002f, decay: 45f),
        Tone(SoundWave.Sine, start: 0f, length: 0.05f, fromHz: 3000f, toHz: 2900f, volume: 0.2f, attack: 0.001f, decay: 90f),
        Noise(start: 0f, length: 0.03f, volume: 0.2f, attack: 0.001f, decay: 140f, smoothing: 0.5f),
    });

    /// <summary>A dull boom under a crackle, with a thump that drops in pitch.</summary>
    public static readonly SoundRecipe Blast = new(SoundEffect.Blast, 0.9f, BlastPeak, new[]
    {
        Noise(start: 0f, length: 0.9f, volume: 1f, attack: 0.004f, decay: 5.5f, smoothing: 0.93f),
        Tone(SoundWave.Sine, start: 0f, length: 0.6f, fromHz: 95f, toHz: 38f, volume: 0.9f, attack: 0.003f, decay: 6f),
        Noise(start: 0.01f, length: 0.4f, volume: 0.3f, attack: 0.002f, decay: 14f, smoothing: 0.4f),
    });

    /// <summary>Planks giving way: three cracks and a hollow knock.</summary>
    public static readonly SoundRecipe BoxBreak = new(SoundEffect.BoxBreak, 0.35f, BreakPeak, new[]
    {
        Noise(start: 0f, length: 0.12f, volume: 0.8f, attack: 0.001f, decay: 40f, smoothing: 0.6f),
        Noise(start: 0.045f, length: 0.12f, volume: 0.6f, attack: 0.001f, decay: 45f, smoothing: 0.5f),
        Noise(start: 0.1f, length: 0.2f, volume: 0.45f, attack: 0.001f, decay: 30f, smoothing: 0.7f),
        Tone(SoundWave.Triangle, start: 0f, length: 0.25f, fromHz: 230f, toHz: 150f, volume: 0.35f, attack: 0.002f, decay: 18f),
    });

    /// <summary>A metal box jumping: a clang of three partials that do not make a chord, ringing out.</summary>
    public static readonly SoundRecipe MetalHop = new(SoundEffect.MetalHop, 0.5f, HopPeak, new[]
    {
        Tone(SoundWave.Sine, start: 0f, length: 0.5f, fromHz: 620f, toHz: 610f, volume: 0.5f, attack: 0.001f, decay: 7f),
        Tone(SoundWave.Sine, start: 0f, length: 0.4f, fromHz: 1563f, toHz: 1550f, volume: 0.3f, attack: 0.001f, decay: 11f),
        Tone(SoundWave.Sine, start: 0f, length: 0.3f, fromHz: 2437f, toHz: 2420f, volume: 0.2f, attack: 0.001f, decay: 15f),
        Noise(start: 0f, length: 0.02f, volume: 0.25f, attack: 0.001f, decay: 150f, smoothing: 0.2f),
    });

    /// <summary>Three quick rising notes.</summary>
    public static readonly SoundRecipe BonusPickUp = new(SoundEffect.BonusPickUp, 0.34f, PickUpPeak, new[]
    {
        Tone(SoundWave.Triangle, start: 0f, length: 0.1f, fromHz: NoteC6, toHz: NoteC6, volume: 0.5f, attack: 0.004f, decay: 12f),
        Tone(SoundWave.Triangle, start: 0.07f, length: 0.1f, fromHz: NoteE6, toHz: NoteE6, volume: 0.5f, attack: 0.004f, decay: 12f),
        Tone(SoundWave.Triangle, start: 0.14f, length: 0.2f, fromHz: NoteG6, toHz: NoteG6, volume: 0.55f, attack: 0.004f, decay: 9f),
    });

    /// <summary>A falling wail and a puff.</summary>
    public static readonly SoundRecipe ChampionDeath = new(SoundEffect.ChampionDeath, 0.7f, DeathPeak, new[]
    {
        Tone(SoundWave.SoftSquare, start: 0f, length: 0.7f, fromHz: 520f, toHz: 110f, volume: 0.45f, attack: 0.01f, decay: 3.5f),
        Noise(start: 0f, length: 0.3f, volume: 0.25f, attack: 0.003f, decay: 12f, smoothing: 0.8f),
    });

    /// <summary>A bright major arpeggio up to the octave, the last note held.</summary>
    public static readonly SoundRecipe Win = new(SoundEffect.Win, 1.1f, FanfarePeak, new[]
    {
        Tone(SoundWave.Triangle, start: 0f, length: 0.4f, fromHz: NoteC5, toHz: NoteC5, volume: 0.45f, attack: 0.005f, decay: 5f),
        Tone(SoundWave.Triangle, start: 0.12f, length: 0.4f, fromHz: NoteE5, toHz: NoteE5, volume: 0.45f, attack: 0.005f, decay: 5f),
        Tone(SoundWave.Triangle, start: 0.24f, length: 0.4f, fromHz: NoteG5, toHz: NoteG5, volume: 0.45f, attack: 0.005f, decay: 5f),
        Tone(SoundWave.Triangle, start: 0.36f, length: 0.74f, fromHz: NoteC6, toHz: NoteC6, volume: 0.55f, attack: 0.005f, decay: 2.5f),
        Tone(SoundWave.Sine, start: 0.36f, length: 0.74f, fromHz: NoteC5, toHz: NoteC5, volume: 0.25f, attack: 0.01f, decay: 2.5f),
    });

    /// <summary>Four notes stepping down, the last one sagging.</summary>
    public static readonly SoundRecipe Lose = new(SoundEffect.Lose, 1.1f, FanfarePeak, new[]
    {
        Tone(SoundWave.SoftSquare, start: 0f, length: 0.24f, fromHz: NoteG4, toHz: NoteG4, volume: 0.35f, attack: 0.01f, decay: 4f),
        Tone(SoundWave.SoftSquare, start: 0.22f, length: 0.24f, fromHz: NoteFSharp4, toHz: NoteFSharp4, volume: 0.35f, attack: 0.01f, decay: 4f),
        Tone(SoundWave.SoftSquare, start: 0.44f, length: 0.24f, fromHz: NoteF4, toHz: NoteF4, volume: 0.35f, attack: 0.01f, decay: 4f),
        Tone(SoundWave.SoftSquare, start: 0.66f, length: 0.44f, fromHz: NoteE4, toHz: NoteE4 * 0.94f, volume: 0.4f, attack: 0.01f, decay: 2.5f),
    });

    /// <summary>A soft, short tap.</summary>
    public static readonly SoundRecipe ButtonClick = new(SoundEffect.ButtonClick, 0.05f, ClickPeak, new[]
    {
        Tone(SoundWave.Sine, start: 0f, length: 0.05f, fromHz: 1100f, toHz: 880f, volume: 0.6f, attack: 0.001f, decay: 90f),
        Noise(start: 0f, length: 0.01f, volume: 0.15f, attack: 0.0005f, decay: 300f, smoothing: 0.3f),
    });

    /// <summary>A coin landing in the counter: two quick bright notes.</summary>
    public static readonly SoundRecipe CoinArrival = new(SoundEffect.CoinArrival, 0.26f, CoinPeak, new[]
    {
        Tone(SoundWave.SoftSquare, start: 0f, length: 0.07f, fromHz: NoteB5, toHz: NoteB5, volume: 0.35f, attack: 0.002f, decay: 10f),
        Tone(SoundWave.SoftSquare, start: 0.07f, length: 0.19f, fromHz: NoteE6, toHz: NoteE6, volume: 0.4f, attack: 0.002f, decay: 14f),
    });

    /// <summary>Every recipe, in the order of <see cref="SoundEffect"/>.</summary>
    public static readonly SoundRecipe[] All =
    {
        BombTick, Blast, BoxBreak, MetalHop, BonusPickUp, ChampionDeath, Win, Lose, ButtonClick, CoinArrival,
    };
}
