/*
 * Runs the same scene with the reduced-motion option on and off and samples what is shown frame by
 * frame, to tell decoration from game play, which must stay the same. `TickJournal` records a
 * bomb's countdown for the first test to sum up; the second test counts blinking and squashed
 * frames around a slide. Both set the option through the shared `SLS.Data` after building the
 * arena and before the bomb or swipe it affects.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Access;

public class ReducedMotionTests
{
    // The player has a run of four cells to the right along the bottom row (z = 1); the bot is walled in out of the way.
    private const string Field = """
        #######
        #B#...#
        ###...#
        #.....#
        #P....#
        #######
        """;

    /// <summary>One line a frame of a bomb's countdown: its number, the visible part's size and the flash's strength.</summary>
    private static List<(string Text, float Scale, float Flash)> TickJournal(bool reduced)
    {
        using var arena = new ArenaHost(Field);
        SLS.Data.Settings.Access.Value = new AccessOptions { ReducedMotion = reduced };
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(3f, 0f, 3f), Quaternion.Identity)!;
        bomb.InitBomb(3, 1);
        var journal = new List<(string, float, float)>();
        // Each line is taken before the step, so the first shows the bomb as `InitBomb` left it,
        // and the journal ends when the bomb's visible part is switched off.
        while (bomb._bombVisual.ActiveSelf)
        {
            journal.Add((bomb._text.Text, bomb._bombVisual.Node.LocalScale.X, bomb._currMesh.Material!.Color.A));
            arena.Step();
        }

        return journal;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombCountsItsSecondsEitherWayButPulsesAndFlashesOnlyWithoutReducedMotion(bool reduced)
    {
        var journal = TickJournal(reduced);

        var shown = new List<string>();
        var scales = new HashSet<float>();
        var flashes = new HashSet<float>();
        foreach (var (text, scale, flash) in journal)
        {
            // Only a change of text is added, so some 180 lines shrink to 3, 2, 1, and a number
            // that came back would show as an extra entry.
            if (shown.Count == 0 || shown[^1] != text)
            {
                shown.Add(text);
            }

            scales.Add(scale);
            flashes.Add(flash);
        }

        Assert.Equal(new[] { "3", "2", "1" }, shown);
        // Three seconds at sixty frames each make 180 lines, with a little room at both ends.
        Assert.InRange(journal.Count, 179, 182);
        if (reduced)
        {
            Assert.Equal(new[] { 1f }, scales);
            Assert.Equal(new[] { ArenaColors.Flash.A }, flashes);
        }
        else
        {
            Assert.True(scales.Count > 20, $"only {scales.Count} sizes");
            Assert.True(flashes.Count > 20, $"only {flashes.Count} flash strengths");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChampionBlinksAndBouncesAfterASlideOnlyWithoutReducedMotion(bool reduced)
    {
        using var arena = new ArenaHost(Field);
        SLS.Data.Settings.Access.Value = new AccessOptions { ReducedMotion = reduced };
        var player = arena.Player;
        var body = player.GetComponent<PlayerBounce>()!.player;
        arena.Swipe(SwipeDirection.Right);
        var blinkFrames = 0;
        var squashedFrames = 0;
        for (var i = 0; i < 90; i++)
        {
            arena.Step();
            if (player._currMesh.SharedMaterial == player._blinkMaterial)
            {
                blinkFrames++;
            }

            if (body.LocalScale != Vector3.One)
            {
                squashedFrames++;
            }
        }

        // The run from x = 1 to x = 5 proves that the slide took place, so zero counts below
        // cannot come from a player that stood still.
        Assert.Equal(new Vector3(5f, 0f, 1f), player.Node.Position);
        if (reduced)
        {
            Assert.Equal((0, 0), (blinkFrames, squashedFrames));
        }
        else
        {
            Assert.InRange(blinkFrames, 2, 20);
            Assert.InRange(squashedFrames, 5, 60);
        }
    }
}
