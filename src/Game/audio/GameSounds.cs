using Bombslide.Engine;

/// <summary>
/// The game's one way to make a sound: one operation per event. Silent while the sound switch is off (the
/// master volume at 0), when the machine has no audio device, or before the main scene has made the sounds.
/// </summary>
public static class GameSounds
{
    public static void BombTick() => Play(SoundEffect.BombTick);

    public static void Blast() => Play(SoundEffect.Blast);

    public static void BoxBreak() => Play(SoundEffect.BoxBreak);

    public static void MetalHop() => Play(SoundEffect.MetalHop);

    public static void BonusPickUp() => Play(SoundEffect.BonusPickUp);

    public static void ChampionDeath() => Play(SoundEffect.ChampionDeath);

    public static void Win() => Play(SoundEffect.Win);

    public static void Lose() => Play(SoundEffect.Lose);

    public static void ButtonClick() => Play(SoundEffect.ButtonClick);

    public static void CoinArrival() => Play(SoundEffect.CoinArrival);

    /// <summary>Whether a sound asked for now would be heard.</summary>
    public static bool Audible
    {
        get
        {
            var world = World.CurrentOrNull;
            return world != null && world.Audio.MasterVolume > 0f && world.Sound.HasDevice && SoundBank.Of(world) != null;
        }
    }

    private static void Play(SoundEffect effect)
    {
        var world = World.CurrentOrNull;
        if (world == null || world.Audio.MasterVolume <= 0f || !world.Sound.HasDevice || SoundBank.Of(world) is not { } bank)
        {
            return;
        }

        world.Sound.Play(bank.Clip(effect));
    }
}
