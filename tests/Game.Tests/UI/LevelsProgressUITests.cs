/*
 * Checks the row of level markers: which are completed, active or inactive, how the active one
 * pulses, when the row hides and how it is laid out. Most tests start a game at a saved level
 * through PlayReady, which returns once the cover is gone, and then read the markers directly.
 * States turns the row into a short text, so a whole row is compared in one assertion.
 */
using System.Numerics;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class LevelsProgressUITests
{
    private static readonly Vector2 ArenaPoint = new(270f, 560f);

    private static LevelsProgressUI Row(GameHost game) => SceneLookup.Named<LevelsProgressUI>(game.World, "LevelsProgress");

    /// <summary>d: completed, *: active and pulsing, -: inactive.</summary>
    private static string States(LevelsProgressUI row)
    {
        var chars = new char[row.levels.Count];
        for (var i = 0; i < chars.Length; i++)
        {
            var marker = row.levels[i];
            var sprite = marker.icon.Sprite;
            // Sprite and tweens must agree: a marker with the active sprite but a stopped tween,
            // or an inactive one still pulsing, becomes '?' and matches no expected text.
            chars[i] = sprite == marker.completedSprite ? 'd'
                : sprite == marker.activeSprite && marker.pulseTween.IsPlaying && marker.scaleTween.IsPlaying ? '*'
                : sprite == marker.inactiveSprite && !marker.pulseTween.IsPlaying ? '-'
                : '?';
        }

        return new string(chars);
    }

    // The test game has three level scenes, so from level 4 on the levels loop while the row counts on.
    [Theory]
    [InlineData(1, "*------")]
    [InlineData(2, "d*-----")]
    [InlineData(7, "dddddd*")]
    [InlineData(8, "*------")]
    [InlineData(12, "dddd*--")]
    [InlineData(21, "dddddd*")]
    [InlineData(22, "*------")]
    public void TheRowMarksTheLevelsOfTheCurrentBlockOfSeven(int level, string expected)
    {
        using var game = PlayReady.StartAt(level);
        var row = Row(game);

        Assert.True(row.Owner.ActiveInHierarchy);
        // The place in the block is the level less one, modulo seven: for level 12 that is 4, so
        // four markers are done and the fifth pulses, while level 8 gives 0 and starts a fresh
        // row.
        Assert.Equal(expected, States(row));
    }

    [Fact]
    public void AMarkerThatStopsPulsingIsBackAtFullAlphaAndItsOwnScale()
    {
        using var game = PlayReady.StartAt(1);
        var row = Row(game);
        var first = row.levels[0];
        // A third of a second moves the pulse off its resting values; without that, the return to
        // them checked below would prove nothing.
        game.Step(20);
        Assert.NotEqual(1f, first.GetIconAlpha());
        Assert.NotEqual(first.startScale, first.icon.Node.LocalScale);

        game.Game.NextLevel();
        PlayReady.WaitForLevel(game);
        // The same wait again, so the first marker has had time to drift if a tween were still
        // running on it.
        game.Step(20);

        Assert.Equal("d*-----", States(row));
        Assert.Equal(1f, first.GetIconAlpha());
        Assert.Equal(first.startScale, first.icon.Node.LocalScale);
        var second = row.levels[1];
        // The pulse may be anywhere in its cycle, so only its own limits are checked.
        Assert.InRange(second.GetIconAlpha(), second.minPulseAlpha, second.maxPulseAlpha);
        Assert.InRange(second.icon.Node.LocalScale.X, second.minPulseScale, second.maxPulseScale);
    }

    [Fact]
    public void TheRowGivesWayAtTheFirstTouchOnTheArenaAndComesBackWithTheNextLevel()
    {
        using var game = PlayReady.StartAt(1);
        var row = Row(game);
        var started = 0;
        game.Game.OnLevelStarted += () => started++;

        game.Host.Click(ArenaPoint);
        Assert.False(row.Owner.ActiveSelf);
        // The second touch finds the level already started, so the count stays at one.
        game.Host.Click(ArenaPoint);
        Assert.Equal(1, started);

        // Loading the level again brings the row back and lets the next touch count as a first
        // one, which takes the count to two.
        game.Game.RestartLevel();
        PlayReady.WaitForLevel(game);
        Assert.True(row.Owner.ActiveSelf);
        game.Host.Click(ArenaPoint);
        Assert.Equal(2, started);
        Assert.False(row.Owner.ActiveSelf);
    }

    [Fact]
    public void TheMarkersAreEvenlySpacedAndCentredInsideTheirBand()
    {
        using var game = PlayReady.StartAt(1);
        var row = Row(game);
        var band = ((RectNode)SceneLookup.Named(game.World, MainSceneUi.ProgressBandName).Node).GetScreenRect();

        Assert.Equal(MainSceneProgress.LevelsPerBlock, row.levels.Count);
        var x = new float[row.levels.Count];
        for (var i = 0; i < x.Length; i++)
        {
            // Local positions serve the spacing checks below, while the screen rectangle is needed
            // to compare a marker with the band, which is also measured on the screen.
            x[i] = row.levels[i].Node.LocalPosition.X;
            var rect = ((RectNode)row.levels[i].Node).GetScreenRect();
            Assert.True(rect.XMin >= band.XMin && rect.XMax <= band.XMax, $"marker {i} at {rect} leaves the band {band}");
        }

        // The first and last markers mirror each other around the parent's zero, to three
        // decimals.
        Assert.Equal(-x[0], x[^1], 3);
        for (var i = 1; i < x.Length; i++)
        {
            // Every gap is held against the first one, so a single marker out of place shows up.
            Assert.Equal(x[1] - x[0], x[i] - x[i - 1], 3);
        }
    }
}
