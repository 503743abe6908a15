/*
 * Runs a headless game to check the sound effects from two sides: the clips prepared at start, and
 * the static facade that game code calls to play them. Clips are compared with their recipes by
 * measuring the raw samples, while playback is judged by what the host's speaker counted. The last
 * test calls the same facade from a bare scene with no game installed.
 */
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Audio;

public class GameSoundsTests
{
    public static TheoryData<SoundEffect> Effects() => new(Enum.GetValues<SoundEffect>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectIsMadeAtStartAsAShortClipAtItsOwnLoudness(SoundEffect effect)
    {
        using var game = new GameHost(levels: 1);
        // The recipe table is indexed by the enum's numeric value, so its order must match the
        // enum; the next assertion catches a recipe added in the wrong place.
        var recipe = SoundRecipes.All[(int)effect];
        Assert.Equal(effect, recipe.Effect);

        var clip = SoundBank.Of(game.World)!.Clip(effect);
        Assert.Equal(effect.ToString(), clip.Name);
        Assert.InRange(clip.DurationSeconds, recipe.Seconds - 0.001f, recipe.Seconds + 0.001f);
        Assert.InRange(clip.DurationSeconds, 0.02f, 1.5f);

        var peak = 0f;
        var energy = 0.0;
        foreach (var s in clip.Samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }

        Assert.Equal(recipe.Peak, peak, 3);
        // Root mean square against five percent of the peak: a clip with one loud sample and
        // silence around it passes the peak check but fails here.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > recipe.Peak * 0.05, "the clip is mostly silence");

        // The device got every clip before anything played, and the last sample has died away: no click at the end.
        Assert.Equal(SoundRecipes.All.Length, game.Host.Speaker.LoadedCount);
        Assert.InRange(clip.Samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [InlineData("on", 1)]
    [InlineData("sound off", 0)]
    [InlineData("no device", 0)]
    public void TheFacadePlaysOnlyWhenTheSoundIsOnAndThereIsADevice(string situation, int plays)
    {
        using var game = new GameHost(levels: 1);
        // "on" matches no case and leaves the game as it started.
        switch (situation)
        {
            case "sound off":
                game.World.Audio.MasterVolume = 0f;
                break;
            case "no device":
                game.World.Sound.Device = null;
                break;
        }

        Assert.Equal(plays == 1, GameSounds.Audible);
        GameSounds.Blast();
        Assert.Equal(plays, game.Host.Speaker.CountOf("Blast"));
    }

    [Fact]
    public void WithoutTheMainSceneTheFacadeIsHarmless()
    {
        using var scene = new TestScene();

        GameSounds.BoxBreak();
        GameSounds.ButtonClick();

        Assert.False(GameSounds.Audible);
        Assert.Equal(0, scene.Host.Speaker.TotalPlays);
    }
}
