using Bombslide.Engine.Platform;

namespace Bombslide.Game.Tests.Autoplay;

/// <summary>The pilot's judgement on small arenas drawn as text (the first row is the far side).</summary>
public class PilotBrainTests
{
    private const float Speed = 6f;

    /// <summary>'#' wall, 'w' wood, 'm' metal, 'P' the pilot, 'B' a bot, 'o' a bomb blasting in <paramref name="blastIn"/>, 'f' fire for a second.</summary>
    private static PilotBrain Brain(string rows, float blastIn = 1f, int reach = 2, int bombs = 1, int range = 1)
    {
        var lines = rows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var grid = new PilotGrid(lines[0].Length, lines.Length);
        var brain = new PilotBrain(grid, new Rng(3)) { Speed = Speed, BombsLeft = bombs, Range = range };
        for (var row = 0; row < lines.Length; row++)
        {
            var z = lines.Length - 1 - row;
            for (var x = 0; x < lines[row].Length; x++)
            {
                switch (lines[row][x])
                {
                    case '#':
                        grid.Set(x, z, PilotCell.Wall);
                        break;
                    case 'w':
                        grid.Set(x, z, PilotCell.WoodenBox);
                        break;
                    case 'm':
                        grid.Set(x, z, PilotCell.MetalBox);
                        break;
                    case 'o':
                        grid.Set(x, z, PilotCell.Bomb);
                        break;
                    case 'f':
                        grid.Set(x, z, PilotCell.Fire);
                        grid.AddWindow(x, z, 0f, 1f);
                        break;
                    case 'P':
                        (brain.X, brain.Z) = (x, z);
                        break;
                    case 'B':
                        brain.AddBot(x, z);
                        break;
                }
            }
        }

        for (var z = 0; z < grid.Height; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                if (grid[x, z] == PilotCell.Bomb)
                {
                    grid.AddBlast(x, z, blastIn, reach, brain.RingDelay, brain.BurnSeconds);
                }
            }
        }

        return brain;
    }

    [Fact]
    public void InTheCrossOfABombAboutToGoOffItSlidesWhereTheFireDoesNotReach()
    {
        var brain = Brain("""
            #######
            #.....#
            #o.P..#
            #.....#
            #######
            """, blastIn: 0.15f, reach: 2, bombs: 0);

        // Too late to wait for the next look: it has to go now.
        Assert.False(brain.CanStay());
        var move = brain.Decide();
        Assert.NotEqual(PilotBrain.Stay, move);
        brain.SurvivesMove(move, out var length);
        var end = (brain.X + PilotGrid.DX(move) * length, brain.Z + PilotGrid.DZ(move) * length);
        Assert.DoesNotContain(end, new[] { (1, 2), (2, 2), (3, 2), (1, 1), (1, 3) });
    }

    [Theory]
    [InlineData(1, -1f, false)] // a bomb in hand is laid at the end, and both ways on stay in its cross
    [InlineData(0, -1f, true)] // with none in hand the slide is harmless
    [InlineData(0, 0.1f, false)] // the slot comes back before the slide ends, so a bomb is laid after all
    [InlineData(0, 5f, true)] // the slot comes back long after
    public void ItNeverEndsASlideWhereItsOwnBombCatchesIt(int bombs, float refillIn, bool safe)
    {
        // A blast of four reaches back down the whole lane, and the nook above the end is one cell deep.
        var brain = Brain("""
            #######
            #####.#
            #P....#
            #######
            """, bombs: bombs, range: 4);
        if (refillIn >= 0f)
        {
            brain.AddRefill(refillIn);
        }

        Assert.Equal(safe, brain.SurvivesMove(PilotGrid.Right, out var length));
        Assert.Equal(4, length);
        Assert.Equal(safe ? PilotGrid.Right : PilotBrain.Stay, DecideAmong(brain, PilotGrid.Right));
    }

    [Fact]
    public void ASlideThroughALaneThatCatchesFireOnTheWayIsRefused()
    {
        // The bomb below the lane blasts just as the pilot would pass its cell.
        var brain = Brain("""
            #######
            #.#.#.#
            #P....#
            #.#o#.#
            #######
            """, blastIn: 0.2f, reach: 1, bombs: 0);

        Assert.False(brain.SurvivesMove(PilotGrid.Right, out _));
        Assert.True(brain.SurvivesMove(PilotGrid.Forward, out _));
        Assert.True(brain.CanStay());
    }

    [Fact]
    public void ItSlidesUpToABotWhenTheBombItLaysThereCatchesItAndTheWayBackIsOpen()
    {
        var brain = Brain("""
            #########
            #.m.m.m.#
            #P....B.#
            #########
            """);

        // The slide is aimed past the bot, to the wall; it ends against the bot if the bot stays.
        Assert.True(brain.SurvivesMove(PilotGrid.Right, out var length));
        Assert.Equal(6, length);
        Assert.Equal(PilotGrid.Right, brain.Decide());
    }

    [Fact]
    public void ABotInTheLaneThatMayMoveAwayMakesBothEndsOfTheSlideCount()
    {
        // Stopped by the bot, the slide ends clear of the bomb below; but if the bot moves off, it runs on through that
        // bomb's fire.
        var brain = Brain("""
            #######
            #####.#
            #P..B.#
            ####o##
            #######
            """, blastIn: 0.5f, reach: 1, bombs: 0);

        Assert.False(brain.SurvivesMove(PilotGrid.Right, out _));
        Assert.True(brain.CanStay());
    }

    [Fact]
    public void FireStopsASlideOnlyWhileItBurns()
    {
        var brain = Brain("""
            ########
            #P..f..#
            ########
            """);

        Assert.Equal(2, brain.Grid.SlideLength(1, 1, PilotGrid.Right));
        Assert.True(brain.Grid.StopsAt(4, 1, 0.5f));
        Assert.False(brain.Grid.StopsAt(4, 1, 1.5f));
    }

    /// <summary>The decision when only one direction is open (the others are walls), so the table's outcome is the move or staying.</summary>
    private static int DecideAmong(PilotBrain brain, int open)
    {
        for (var d = 0; d < PilotGrid.DirectionCount; d++)
        {
            Assert.True(d == open || brain.Grid.SlideLength(brain.X, brain.Z, d) == 0);
        }

        return brain.Decide();
    }
}
