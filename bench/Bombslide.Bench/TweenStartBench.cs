/*
 * Measures the managed bytes allocated per tween for three ways of starting one, on a headless
 * world with eight meters and eight panels. Run hands Measure a start action for each form;
 * Measure runs unmeasured batches first, then counts bytes over the measured ones. A batch starts
 * eight tweens and steps the host until none is running, so the figure covers stepping and
 * completion as well as the start. Meters and panels keep their values between batches, and the
 * start methods read them to choose the next end value.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Bombslide.Bench;

/// <summary>
/// Garbage per start of the two tween forms the screens start all the time: a number behind a getter and a
/// setter that take a state object, and a UI element's anchored position. Each batch is started and run to its
/// end, after the pools are warm. The closure form of the number tween is measured beside them for comparison.
/// </summary>
public static class TweenStartBench
{
    private const int WarmIterations = 200;
    private const int MeasuredIterations = 2000;
    private const int TweensPerIteration = 8;
    private const float Duration = 0.05f;
    private const int MaxStepsPerBatch = 100;

    private sealed class Meter
    {
        public float Value;
    }

    /// <summary>
    /// Static lambdas capture nothing, and these fields hold the delegates, so starting a state
    /// tween creates no delegate; the meter travels as the state argument.
    /// </summary>
    private static readonly Func<object?, float> ReadValue = static s => ((Meter)s!).Value;
    private static readonly Action<object?, float> WriteValue = static (s, v) => ((Meter)s!).Value = v;

    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Bench", "code:tween-starts", _ => { }) });
        world.Scenes.LoadScene(0);
        var meters = new Meter[TweensPerIteration];
        var panels = new RectNode[TweensPerIteration];
        var canvas = world.CreateCanvas("Hud");
        for (var i = 0; i < TweensPerIteration; i++)
        {
            meters[i] = new Meter();
            panels[i] = world.CreateRect("Panel " + i, canvas.Node, new Vector2(200f, 120f));
        }

        report("engine.tween_to_state_alloc_bytes", Measure(host, () => StartStateTweens(world, meters)), "B/tween");
        report("engine.tween_anchor_alloc_bytes", Measure(host, () => StartAnchorTweens(panels)), "B/tween");
        report("engine.tween_to_closure_alloc_bytes", Measure(host, () => StartClosureTweens(world, meters)), "B/tween");
    }

    private static double Measure(HeadlessHost host, Action startBatch)
    {
        // These batches use the same start action as the measured ones, so first-use allocations
        // fall before the counter is read.
        for (var i = 0; i < WarmIterations; i++)
        {
            RunBatch(host, startBatch);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredIterations; i++)
        {
            RunBatch(host, startBatch);
        }

        var after = GC.GetAllocatedBytesForCurrentThread();
        // The counter covers the current thread only. The divisor is 2000 × 8 = 16000 tweens, not
        // batches.
        return Math.Round((after - before) / (double)(MeasuredIterations * TweensPerIteration), 2);
    }

    private static void RunBatch(HeadlessHost host, Action startBatch)
    {
        startBatch();
        var steps = 0;
        // The step limit keeps a tween that never completes from hanging the benchmark; the check
        // after the loop turns that case into an exception.
        while (host.World.Tweens.RunningCount > 0 && steps++ < MaxStepsPerBatch)
        {
            host.Step();
        }

        if (host.World.Tweens.RunningCount != 0)
        {
            throw new InvalidOperationException("The benchmark's tweens did not all complete.");
        }
    }

    private static void StartStateTweens(World world, Meter[] meters)
    {
        for (var i = 0; i < meters.Length; i++)
        {
            // Flips the target each time: a meter left at 1 goes to 0 and one left at 0 goes to 1,
            // so each batch has a real distance to cover.
            var end = meters[i].Value > 0.5f ? 0f : 1f;
            world.Tweens.To(ReadValue, WriteValue, meters[i], end, Duration).WithEase(Ease.OutBack);
        }
    }

    private static void StartAnchorTweens(RectNode[] panels)
    {
        for (var i = 0; i < panels.Length; i++)
        {
            var end = panels[i].AnchoredPosition.Y > 50f ? Vector2.Zero : new Vector2(0f, 100f);
            panels[i].TweenAnchoredPosition(end, Duration).WithEase(Ease.OutBack);
        }
    }

    private static void StartClosureTweens(World world, Meter[] meters)
    {
        for (var i = 0; i < meters.Length; i++)
        {
            // The local gives each iteration its own captured meter. Capturing meters[i] would
            // share the loop variable, which has moved past the array by the time the tweens run.
            var meter = meters[i];
            var end = meter.Value > 0.5f ? 0f : 1f;
            world.Tweens.To(() => meter.Value, v => meter.Value = v, end, Duration).WithEase(Ease.OutBack);
        }
    }
}
