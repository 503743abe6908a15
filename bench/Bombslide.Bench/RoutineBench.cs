using System.Collections;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

namespace Bombslide.Bench;

/// <summary>
/// The engine's own garbage per routine started: each routine waits a frame, then a scaled pause, then ends. The
/// bodies are reusable enumerators, so what is left is what the engine allocates to start, resume and end them.
/// A second figure stops every routine after its first frame instead, the way returning a pooled bomb cancels its
/// countdown: a core that keeps the news of a stopped run retires after many runs rather than forget it.
/// </summary>
public static class RoutineBench
{
    private const int RoutinesPerBatch = 20;
    private const int WarmBatches = 50;
    // Enough runs per core that cores retire (every thousand-odd stopped runs) within the measurement.
    private const int MeasuredBatches = 5000;
    private const int FrameLimitPerBatch = 20;
    private const float Pause = 0.02f;

    /// <summary>A two-wait body that can be wound back and run again, like a hand-written routine kept by a bomb.</summary>
    private sealed class Beat : IEnumerator
    {
        private int _step;

        public object? Current { get; private set; }

        public bool Ended => _step > 2;

        public bool MoveNext()
        {
            _step++;
            Current = _step switch
            {
                1 => Wait.NextFrame,
                2 => Wait.ForSeconds(Pause),
                _ => null,
            };

            return _step <= 2;
        }

        public void Reset()
        {
            _step = 0;
            Current = null;
        }
    }

    private sealed class Starter : Behaviour
    {
    }

    public static void Run(Action<string, double, string> report)
    {
        report("engine.routine_start_alloc_bytes", Measure(stopEach: false), "B/routine");
        report("engine.routine_stop_alloc_bytes", Measure(stopEach: true), "B/routine");
    }

    private static double Measure(bool stopEach)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Bench", "code:routines", _ => { }) });
        world.Scenes.LoadScene(0);
        host.Step();
        var starter = world.CreateObject("Starter").AddComponent<Starter>();
        var beats = new Beat[RoutinesPerBatch];
        for (var i = 0; i < beats.Length; i++)
        {
            beats[i] = new Beat();
        }

        for (var i = 0; i < WarmBatches; i++)
        {
            RunBatch(host, starter, beats, stopEach);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredBatches; i++)
        {
            RunBatch(host, starter, beats, stopEach);
        }

        var after = GC.GetAllocatedBytesForCurrentThread();
        return Math.Round((after - before) / (double)(MeasuredBatches * RoutinesPerBatch), 2);
    }

    private static void RunBatch(HeadlessHost host, Behaviour starter, Beat[] beats, bool stopEach)
    {
        for (var i = 0; i < beats.Length; i++)
        {
            beats[i].Reset();
            starter.StartRoutine(beats[i]);
        }

        if (stopEach)
        {
            host.Step();
            starter.StopAllRoutines();
            return;
        }

        for (var frame = 0; frame < FrameLimitPerBatch && !beats[^1].Ended; frame++)
        {
            host.Step();
        }
    }
}
