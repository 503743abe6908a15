/*
 * Runs one fixed batch of tweens over and over in a headless host and reports the bytes allocated
 * per tween. Run creates the node, target and delegates once, warms up with RunOnce, then measures
 * the same call. RunOnce starts the batch and steps the host until its callbacks have fired and no
 * tween is running, so batches never overlap.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Bench;

/// <summary>
/// Garbage made by tweens in steady state: managed bytes allocated from the start of a batch of tweens (every kind,
/// a nested sequence with a callback among them) to their completion, per tween started, after the pools are warm.
/// </summary>
public static class TweenBench
{
    private const int WarmIterations = 200;
    private const int MeasuredIterations = 2000;
    /// <summary>
    /// Divisor of the reported figure, so it must change with RunOnce whenever a tween or sequence
    /// is added or removed there.
    /// </summary>
    private const int TweensPerIteration = 10; // eight tweens and two sequences
    private const float Duration = 0.05f;

    private sealed class Target : IColorTarget, IFillTarget
    {
        public Color Color { get; set; } = Color.White;

        public float FillAmount { get; set; }

        public float Value;

        public int Completions;
    }

    /// <summary>
    /// One static delegate that receives the target as its state, so attaching it creates no
    /// closure inside the measured loop.
    /// </summary>
    private static readonly Action<object?> Completed = s => ((Target)s!).Completions++;

    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Bench", "code:tweens", _ => { }) });
        world.Scenes.LoadScene(0);
        var node = world.CreateObject("Tweened").Node;
        var target = new Target();
        // Both lambdas capture target, so they are made once here; made in RunOnce, their
        // allocations would be charged to the tweens.
        Func<float> getter = () => target.Value;
        Action<float> setter = v => target.Value = v;

        for (var i = 0; i < WarmIterations; i++)
        {
            RunOnce(host, node, target, getter, setter);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredIterations; i++)
        {
            RunOnce(host, node, target, getter, setter);
        }

        var after = GC.GetAllocatedBytesForCurrentThread();
        report("engine.tween_alloc_bytes", Math.Round((after - before) / (double)(MeasuredIterations * TweensPerIteration), 2), "B/tween");
    }

    private static void RunOnce(HeadlessHost host, Node node, Target target, Func<float> getter, Action<float> setter)
    {
        var tweens = host.World.Tweens;
        // Four callbacks are due per batch: the position tween, the getter and setter tween, the
        // call inside the inner sequence, and the outer sequence.
        var expected = target.Completions + 4;
        node.TweenLocalPosition(new Vector3(1f, 0f, 0f), Duration).WithEase(Ease.OutBack).WhenCompleted(Completed, target);
        node.TweenRotation(new Vector3(0f, 90f, 0f), Duration).WithLoops(2, LoopType.YoYo);
        node.ShakeScale(Duration, 0.5f, 10, 45f);
        // Alpha ends each batch at 0, so without an explicit start later batches would have
        // nothing to change.
        tweens.TweenAlpha(target, 0f, Duration).StartingFrom(1f);
        tweens.To(getter, setter, 10f, Duration).WhenCompleted(Completed, target);

        var inner = tweens.NewSequence()
            .Then(tweens.TweenFill(target, 1f, Duration))
            .ThenCall(Completed, target);
        tweens.NewSequence()
            .Then(node.Jump(Vector3.Zero, 1f, 1, Duration))
            .With(inner)
            .Then(node.TweenLocalScale(1f, Duration))
            .WhenCompleted(Completed, target);

        var guard = 0;
        // Callbacks alone are not enough, since the rotation, shake and alpha tweens have none;
        // the running count covers them. The guard ends the wait after 100 steps.
        while ((target.Completions < expected || tweens.RunningCount > 0) && guard++ < 100)
        {
            host.Step();
        }

        // Testing for inequality also catches a callback that fired twice.
        if (target.Completions != expected || tweens.RunningCount != 0)
        {
            throw new InvalidOperationException("The benchmark's tweens did not all complete.");
        }
    }
}
