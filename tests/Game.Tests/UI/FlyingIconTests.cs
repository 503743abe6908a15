/*
 * Runs headless games and checks the animators that fly pooled icons from a spawn point to a
 * counter. Each test steps two frames before it takes an animator's Instance, starts a flight
 * through Animate or AnimateRoutine, then steps the game and watches the counter's active children
 * through IconsOut. Timing is measured in frame numbers, at 60 frames a second. The tests cover
 * the order of landing and callback, independence from screen width, the return of icons to their
 * pool, and an icon that has no pool.
 */
using System.Numerics;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class FlyingIconTests
{
    /// <summary>The icons the animator has out right now: active children of its counter.</summary>
    private static List<SceneObject> IconsOut(Node target)
    {
        var list = new List<SceneObject>();
        for (var i = 0; i < target.ChildCount; i++)
        {
            // An icon that has gone back is inactive, so a plain child count could include icons
            // no longer flying.
            if (target.GetChild(i).Owner.ActiveSelf)
            {
                list.Add(target.GetChild(i).Owner);
            }
        }

        return list;
    }

    [Fact]
    public void AnIconBurstsFromTheSpawnPointLandsOnTheCounterAndGoesBackBeforeTheCallback()
    {
        using var game = new GameHost();
        game.Step(2);
        var animator = FireUIAnimator.Instance;
        var spawn = new Vector3(270f, 480f, 0f);
        var landed = -1;
        var outAtLanding = -1;
        SceneObject? icon = null;

        animator.Animate(spawn, () =>
        {
            landed = game.Frame;
            // Counted inside the callback, because a count taken after it could not tell whether
            // the icon went back before or after the call.
            outAtLanding = IconsOut(animator.target).Count;
        });
        Assert.True(game.StepUntil(() => IconsOut(animator.target).Count == 1, 10));
        // The reference is kept because IconsOut no longer lists the icon once it has landed, and
        // the last asserts still need its state and position.
        icon = IconsOut(animator.target)[0];
        game.Step();
        Assert.InRange(Vector3.Distance(icon.Node.Position, spawn), 0f, animator.radius * animator.GetScreenCoef() + 0.01f);

        Assert.True(game.StepUntil(() => landed > 0, 300));
        Assert.Equal(0, outAtLanding);
        Assert.False(icon.ActiveSelf);
        Assert.True(Vector3.Distance(icon.Node.Position, animator.target.Position) < 0.5f);
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void TheScreenCoefficientIsTheWidthOver1080(int width)
    {
        using var game = new GameHost();
        game.World.Screen.SetSize(width, width * 16 / 9);
        game.Step(2);

        Assert.Equal(width / 1080f, BombUIAnimator.Instance.GetScreenCoef());
    }

    [Fact]
    public void SeveralIconsFlyOneFrameApartAndTheCallbackRunsOnceAfterTheLast()
    {
        using var game = new GameHost();
        game.Step(2);
        var animator = BombUIAnimator.Instance;
        var calls = 0;
        var maxOut = 0;

        animator.StartRoutine(animator.AnimateRoutine(3, new Vector3(100f, 100f, 0f), () => calls++));
        for (var i = 0; i < 300 && calls == 0; i++)
        {
            game.Step();
            maxOut = Math.Max(maxOut, IconsOut(animator.target).Count);
        }

        // Thirty frames more give a second callback or a late icon time to show up before the
        // counts are checked.
        game.Step(30);
        Assert.Equal(1, calls);
        Assert.Equal(3, maxOut);
        Assert.Empty(IconsOut(animator.target));
        var pools = PoolManager.Instance;
        // Equal numbers mean that every instance the pool made is waiting in it again, so none
        // leaked.
        Assert.Equal(pools.SizeOf(animator.iconTemplate), pools.WaitingCount(animator.iconTemplate));
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void AFlightTakesAsLongOnANarrowScreenAsOnAWideOne(int width)
    {
        using var game = new GameHost(beforeInstall: w => w.Screen.SetSize(width, width * 16 / 9));
        game.Step(2);
        var animator = FireUIAnimator.Instance;

        // A start point as far from the counter, in reference pixels, on either screen.
        var coef = animator.GetScreenCoef();
        // At width 540 the offset is (-200, -450), at 1080 it is (-400, -900); both are about 985
        // reference pixels, or 0.62 s of flight. With burst and pause that makes about 0.95 s, or
        // 57 frames, inside the range asserted below.
        var spawn = animator.target.Position + new Vector3(-400f * coef, -900f * coef, 0f);
        var landed = -1;
        var start = game.Frame;
        animator.Animate(spawn, () => landed = game.Frame);
        Assert.True(game.StepUntil(() => landed > 0, 600));

        // The burst 0.25 s, the pause 0.08 s and the flight of about 0.6 s at 1600 reference pixels a second.
        Assert.InRange(landed - start, 50, 62);
    }

    [Fact]
    public void TheIconStartsItsBurstOneFrameAfterTheFirstWait()
    {
        using var game = new GameHost();
        game.Step(2);
        var animator = CoinsAnimator.Instance;
        var spawn = new Vector3(200f, 300f, 0f);
        var shown = -1;
        var burst = -1;
        var start = game.Frame;

        animator.Animate(spawn, null);
        for (var i = 0; i < 60 && burst < 0; i++)
        {
            game.Step();
            var icons = IconsOut(animator.target);
            if (icons.Count == 1 && shown < 0)
            {
                shown = game.Frame;
            }

            // In the frame it appears the icon is not yet this close to the spawn point; the last
            // assert expects that exactly one frame later.
            if (icons.Count == 1 && Vector3.Distance(icons[0].Node.Position, spawn) < animator.radius)
            {
                burst = game.Frame;
            }
        }

        Assert.Equal(start + (int)MathF.Round(animator.delayTime * 60f), shown);
        Assert.Equal(shown + 1, burst);
    }

    [Fact]
    public void AnIconWithoutAPoolIsReportedOnceAndTheBurstStillCallsBack()
    {
        using var game = new GameHost();
        game.Step(2);
        var animator = CoinsAnimator.Instance;
        // This template is made in the test and has no pool behind it, so the animator's request
        // for an icon fails.
        animator.iconTemplate = new Template<PoolObject>(game.World, w =>
        {
            var icon = w.CreateObject("Stray icon");
            icon.AddComponent<PoolObject>();
            return icon;
        });
        var calls = 0;

        animator.StartRoutine(animator.AnimateRoutine(3, new Vector3(100f, 100f, 0f), () => calls++));
        Assert.True(game.StepUntil(() => calls > 0, 120));
        game.Step(10);

        Assert.Equal(1, calls);
        Assert.Empty(IconsOut(animator.target));
        // Three icons were asked for, yet the missing pool may be logged only once.
        Assert.Equal(1, game.CountLog(LogLevel.Error, "'Stray icon' has no pool"));
        Assert.Equal(1, game.CountLog(LogLevel.Error, ""));
    }
}
