/*
 * Plays out bomb blasts on a small text-drawn arena and checks the countdown, the spread of fire
 * and what stops it. Lay takes a bomb from the pool and arms it, after which the tests step the
 * arena and read the positions of the burning fires. Fire spreads in rings, one cell further each
 * time, and each ring can add a fire at the half cell and one at the full cell. Positions are
 * pairs of x and z, with the bottom row of the map at z 0. Tests that need boxes swap a row of the
 * map before building the arena.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Arena;

public class BlastTests
{
    // An open field; the bot is walled in at the top left, the player waits at the bottom left.
    private const string Field = """
        #########
        #B#.....#
        ###.....#
        #.......#
        #.......#
        #.......#
        #.......#
        #P......#
        #########
        """;

    /// <summary>
    /// Taking the bomb from the pool is not enough: InitBomb sets the timer and range and starts
    /// the countdown for this life.
    /// </summary>
    private static Bomb Lay(ArenaHost arena, float x, float z, int timer, int range)
    {
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(x, 0f, z), Quaternion.Identity)!;
        bomb.InitBomb(timer, range);
        return bomb;
    }

    private static Vector2 At(float x, float z) => new(x, z);

    [Fact]
    public void ARangeOneBlastInTheOpenLeavesNineFiresForJustOverASecondAfterItsCountdown()
    {
        using var arena = new ArenaHost(Field);
        var laid = arena.Time;
        var bomb = Lay(arena, 4f, 4f, timer: 3, range: 1);
        Assert.True(arena.StepUntil(() => arena.Fires().Count > 0, 400));
        // The blast may not come early, and may be at most one and a half frames late at 60 frames
        // a second.
        Assert.InRange(arena.Time - laid, 3f, 3f + 1.5f / 60f);

        // One fire in the centre plus a half-cell and a full-cell fire on each of four sides makes
        // 1 + 4 * 2 = 9. The list is ordered by x and then z.
        Assert.Equal(
            new[] { At(3, 4), At(3.5f, 4), At(4, 3), At(4, 3.5f), At(4, 4), At(4, 4.5f), At(4, 5), At(4.5f, 4), At(5, 4) },
            arena.Fires());
        // The bomb hides itself and stops blocking at the blast, but goes back to its pool only
        // when its fires are out.
        Assert.False(bomb._bombVisual.ActiveSelf);
        Assert.False(bomb._collider.Enabled);

        // All nine must still burn after 0.98 seconds and be gone by 1.08, which brackets their
        // life from both sides.
        arena.StepSeconds(0.98f);
        Assert.Equal(9, arena.Fires().Count);
        arena.StepSeconds(0.1f);
        Assert.Empty(arena.Fires());
        Assert.True(bomb.IsInPool);
    }

    [Fact]
    public void ABombLaidAgainCountsDownItsWholeTimerFromTheNewLayingWhetherItsLastLifeWasCutShortOrNot()
    {
        using var arena = new ArenaHost(Field);
        var bomb = Lay(arena, 4f, 4f, timer: 3, range: 1);
        arena.StepSeconds(1.5f);
        // 1.5 seconds into a timer of 3, so one full second has been counted off.
        Assert.Equal("2", bomb._text.Text);

        // The numbers shown and the moment of the blast, for a life of the same bomb started now.
        (List<string> Shown, float Blast) Life()
        {
            // The last blast's fires burn on for a moment after the bomb is back.
            Assert.True(arena.StepUntil(() => arena.Fires().Count == 0, 120));
            bomb.InitBomb(3, 1);
            var laid = arena.Time;
            var shown = new List<string> { bomb._text.Text };
            // The five-second cap ends the loop if no blast comes, so a broken countdown fails an
            // assertion instead of hanging.
            while (arena.Fires().Count == 0 && arena.Time - laid < 5f)
            {
                arena.Step();
                // Records a number only when it changes, which leaves the sequence shown and not
                // one entry per frame.
                if (shown[^1] != bomb._text.Text)
                {
                    shown.Add(bomb._text.Text);
                }
            }

            var blast = arena.Time - laid;
            Assert.Equal(9, arena.Fires().Count);
            // Waits for the bomb to be pooled again, since the second life depends on drawing it
            // from there.
            Assert.True(arena.StepUntil(() => bomb.IsInPool, 120));
            return (shown, blast);
        }

        // Back to its pool mid-countdown (the level ended under it), then out again for a new bomb.
        bomb.Owner.SetActive(false);
        bomb.Owner.SetActive(true);
        var afterCut = Life();

        // Out of the pool again after a whole life: the pool hands out its oldest first, so the others go back.
        var others = new List<Bomb>();
        // Draws bombs until the same object comes up again, keeping the others so that they can be
        // returned before the second life is measured.
        for (var next = arena.Pools.ReuseObject(arena.Templates.Bomb, bomb.Node.Position, Quaternion.Identity)!; next != bomb;
             next = arena.Pools.ReuseObject(arena.Templates.Bomb, bomb.Node.Position, Quaternion.Identity)!)
        {
            others.Add(next);
        }

        others.ForEach(b => b.Destroy());
        var afterWhole = Life();

        foreach (var (shown, blast) in new[] { afterCut, afterWhole })
        {
            // A number left over from the life that was cut short, or a tick still running from
            // it, would show up here or in the time of the blast.
            Assert.Equal(new[] { "3", "2", "1" }, shown);
            Assert.InRange(blast, 3f, 3f + 1.5f / 60f);
        }
    }

    [Fact]
    public void AWallNextToTheBombStopsEveryRingOnThatSide()
    {
        using var arena = new ArenaHost(Field);
        Lay(arena, 1f, 4f, timer: 0, range: 2);
        arena.StepSeconds(0.3f);

        var fires = arena.Fires();
        Assert.DoesNotContain(fires, f => f.X < 1f);
        // The bomb stands against the left wall, so nothing burns at x below 1. Upwards the wall
        // at z 6 also stops the second ring, whose half-cell fire at 5.5 is missing too. That
        // leaves the centre, two fires up, four down and four to the right: 11 in all.
        Assert.Equal(new[] { At(1, 2), At(1, 2.5f), At(1, 3), At(1, 3.5f), At(1, 4), At(1, 4.5f), At(1, 5), At(1.5f, 4), At(2, 4), At(2.5f, 4), At(3, 4) }, fires);
    }

    /// <summary>
    /// The second and third rings both run into the box. At 0.08 seconds apart the third arrives
    /// during the first hop and is ignored; at 0.5 the hop is over, so the box hops again.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 1)]
    [InlineData(0.5f, 2)]
    public void AMetalBoxTwoCellsAwayStopsTheFireAndHopsAgainOnlyOnceItsFirstHopHasEnded(float spreadDelay, int hops)
    {
        using var arena = new ArenaHost(Field.Replace("#.......#\n#.......#\n#.......#\n#P", "#.......#\n#.......#\n#.....m.#\n#P", StringComparison.Ordinal));
        var metal = arena.ObjectAt("MetalBox", 6f, 2f)!.GetComponent<MetalBox>()!;
        var bomb = Lay(arena, 4f, 2f, timer: 1, range: 3);
        // Set while the bomb is still counting down, before any ring has used it.
        bomb._fireSpreadDelay = spreadDelay;
        var smokes = 0;
        var smokeTemplate = arena.Templates.BoxSmoke;
        // Taken before the blast, so that any later drop in the number of waiting smokes shows how
        // many are in use.
        var waiting = arena.Pools.WaitingCount(smokeTemplate);
        Assert.True(arena.StepUntil(() => arena.Fires().Count > 0, 100));
        var firesRight = 0;
        for (var i = 0; i < 240; i++)
        {
            arena.Step();
            foreach (var fire in arena.Fires())
            {
                // The first ring ends at x 5, so any fire beyond that on the bomb's row has got
                // past the box's side.
                if (fire.Y == 2f && fire.X > 5f)
                {
                    firesRight++;
                }
            }

            // Each hop takes one smoke from the pool, and the highest number out at once gives the
            // count of hops.
            smokes = Math.Max(smokes, waiting - arena.Pools.WaitingCount(smokeTemplate));
        }

        Assert.Equal(0, firesRight);
        Assert.Equal(hops, smokes);
        Assert.False(metal.IsInteracting);
        // After four seconds of stepping, the hops must have ended with the box exactly back on
        // its cell.
        Assert.Equal(new Vector3(6f, 0f, 2f), metal.Node.Position);
    }

    [Fact]
    public void AWoodenBoxTwoCellsAwayBreaksInTheSecondRingAndTheThirdRingBurnsPastItsCell()
    {
        using var arena = new ArenaHost(Field.Replace("#P......#", "#P..w...#", StringComparison.Ordinal), "bonuses: none");
        Lay(arena, 2f, 1f, timer: 0, range: 3);
        arena.StepSeconds(0.3f);

        Assert.Null(arena.ObjectAt("WoodenBox", 4f, 1f));
        Assert.Single(arena.All<WoodenBoxVFX>());

        var right = arena.Fires().FindAll(f => f.Y == 1f && f.X > 2f);
        // The second ring meets the box at x 4 and leaves no fire at the half cell 3.5, but once
        // the box is broken the fire goes on to 4.5 and 5.
        Assert.Equal(new[] { At(2.5f, 1), At(3, 1), At(4, 1), At(4.5f, 1), At(5, 1) }, right);
        Assert.Empty(arena.All<Bonus>());
    }

    [Fact]
    public void AWoodenBoxIsGoneOnlyAfterTheRingThatMetIt()
    {
        using var arena = new ArenaHost(Field.Replace("#P......#", "#P..w...#", StringComparison.Ordinal), "bonuses: none");
        var bomb = Lay(arena, 2f, 1f, timer: 1, range: 3);
        Assert.True(arena.StepUntil(() => arena.Fires().Count > 0, 100));
        // On the first frame with fire only the first ring has burned, up to x 3, so the box must
        // still stand.
        Assert.NotNull(arena.ObjectAt("WoodenBox", 4f, 1f));
        Assert.True(arena.StepUntil(() => arena.ObjectAt("WoodenBox", 4f, 1f) == null, 30));
        Assert.Contains(At(3, 1), arena.Fires());
        // The box disappears before the third ring, which is what clears the way for that ring.
        Assert.DoesNotContain(At(4.5f, 1), arena.Fires());
        Assert.False(bomb.IsInPool);
    }

    [Fact]
    public void AnotherBombInTheLineStopsTheFireAndKeepsCounting()
    {
        using var arena = new ArenaHost(Field);
        var other = Lay(arena, 6f, 4f, timer: 9, range: 1);
        Lay(arena, 4f, 4f, timer: 0, range: 3);
        arena.StepSeconds(0.4f);

        // The other bomb at x 6 blocks the second ring, so the fire ends with the first ring at x
        // 5.
        Assert.DoesNotContain(arena.Fires(), f => f.Y == 4f && f.X > 5f);
        Assert.True(other._bombVisual.ActiveSelf);
        Assert.True(other._collider.Enabled);
        arena.StepSeconds(1f);
        // 1.4 seconds in all have passed since it was laid with 9, so it has counted one second as
        // usual and was not set off.
        Assert.Equal("8", other._text.Text);
    }

    [Fact]
    public void TheLastThreeTicksPulseOnceTwiceAndThreeTimesEachPeakLargerAndTheLastNearTheLargestSize()
    {
        using var arena = new ArenaHost(Field);
        var bomb = Lay(arena, 4f, 4f, timer: 3, range: 1);
        var node = bomb._bombVisual.Node;
        var laid = arena.Time;
        var peaks = new List<(int Tick, float Scale)>();
        var texts = new List<string>();
        var last = node.LocalScale.X;
        var rising = false;
        var tick = 0;
        while (bomb._bombVisual.ActiveSelf)
        {
            arena.Step();
            var scale = node.LocalScale.X;
            // A peak can only be seen one frame late, when the scale first drops, so the value and
            // tick of the frame before are stored.
            if (rising && scale < last)
            {
                // The peak was reached in the frame before; a peak on a tick's last instant belongs to that tick.
                peaks.Add((tick, last));
            }

            // Worked out after the peak check, so that the check still sees the previous frame's
            // tick. The small offset puts a time of exactly 1.0 into tick 0, as floor(0.999) is 0.
            tick = (int)MathF.Floor(arena.Time - laid - 1e-3f);

            // A flat stretch at the top keeps the rising state, or the fall after it would not be
            // counted as a peak.
            rising = scale > last || (rising && scale == last);
            last = scale;
            if (texts.Count == 0 || texts[^1] != bomb._text.Text)
            {
                texts.Add(bomb._text.Text);
            }
        }

        // The last pulse is cut off by the blast before its scale falls, so the loop cannot see it
        // and it is added by hand.
        peaks.Add((2, last));
        Assert.Equal(new[] { "3", "2", "1" }, texts);
        // One pulse in the first second, two in the second and three in the third.
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 2 }, peaks.ConvertAll(p => p.Tick));
        for (var i = 1; i < peaks.Count; i++)
        {
            // Equal peaks pass as well; the tolerance only absorbs rounding.
            Assert.True(peaks[i].Scale >= peaks[i - 1].Scale - 1e-4f, $"peak {i} is smaller than the one before it");
        }

        Assert.InRange(peaks[^1].Scale, ArenaTuning.MaxBombScale - 0.06f, ArenaTuning.MaxBombScale);
    }
}
