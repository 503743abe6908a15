/*
 * Checks the game's extension helpers: WaitAll by the frames in which its routines start and end,
 * Shuffle by the list it leaves behind, and GetRandom on a range with a single value.
 */
using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Utilities;

public class ExtensionsTests
{
    // A binary fraction: 16 frames are exactly one second.
    private const float Dt = 0.0625f;

    [Fact]
    public void WaitAllStartsEveryRoutineAtOnceAndEndsWithTheLast()
    {
        using var scene = new TestScene();
        var host = scene.Add<Probe>();
        // With nothing to wait for, the routine is finished by the time StartRoutine returns.
        Assert.True(host.StartRoutine(host.WaitAll(Array.Empty<IEnumerator>())).IsDone);

        var started = new List<int>();
        IEnumerator Run(float seconds)
        {
            started.Add(scene.World.Clock.FrameCount);
            yield return Wait.ForSeconds(seconds);
        }

        var all = host.StartRoutine(host.WaitAll(new[] { Run(1f), Run(3f) }));
        Assert.Equal(new[] { 0, 0 }, started);
        // The longer routine takes 3 seconds, 48 frames, so frame 47 is the last in which WaitAll
        // still runs.
        scene.Step(47, Dt);
        Assert.False(all.IsDone);
        scene.Step(1, Dt);
        Assert.True(all.IsDone);
    }

    [Fact]
    public void ShuffleKeepsTheElementsInTheSameList()
    {
        using var scene = new TestScene();
        var list = Enumerable.Range(0, 20).ToList();
        Assert.Same(list, list.Shuffle());
        // Sorting shows that nothing was lost or doubled; the shuffled order itself is random and
        // is not checked.
        Assert.Equal(Enumerable.Range(0, 20), list.OrderBy(i => i));
        Assert.Equal(new[] { 7 }, new List<int> { 7 }.Shuffle());
    }

    [Fact]
    public void ARandomPickFromARangeOfOneValueIsThatValue()
    {
        using var scene = new TestScene();
        Assert.Equal(0.5f, new Vector2(0.5f, 0.5f).GetRandom());
    }
}
