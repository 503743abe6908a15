using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

namespace Bombslide.Bench;

/// <summary>A headless scene of 500 objects with running tweens and routines: frame rate and per-frame garbage.</summary>
public static class EngineBench
{
    private const int Objects = 500;
    private const int Routines = 50;

    /// <summary>Spins its node a little every frame, like the game's small decorative components.</summary>
    private sealed class Spinner : Behaviour
    {
        protected override void OnUpdate()
        {
            var p = Node.LocalPosition;
            p.Y = MathF.Sin((float)World.Clock.Time + p.X);
            Node.LocalPosition = p;
        }
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        protected override void OnFirstFrame() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return (Ticks & 1) == 0 ? Wait.NextFrame : Wait.ForSeconds(0.05f);
            }
        }
    }

    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Bench", "code:bench", Compose) });
        world.Scenes.LoadScene(0);

        // Two seconds of frames first: the runtime recompiles hot methods in the background a while after
        // their first calls, and a short warm-up timed the early code.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 2.0)
        {
            host.Step(120);
        }

        var sw = Stopwatch.StartNew();
        const int timedFrames = 3000;
        host.Step(timedFrames);
        sw.Stop();
        report("engine.headless_fps", Math.Round(timedFrames / sw.Elapsed.TotalSeconds), "fps");

        const int allocFrames = 2000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(allocFrames);
        var after = GC.GetAllocatedBytesForCurrentThread();
        report("engine.frame_alloc_bytes", Math.Round((after - before) / (double)allocFrames, 1), "B/frame");
    }

    private static void Compose(SceneComposer c)
    {
        var world = c.World;
        for (var i = 0; i < Objects; i++)
        {
            var obj = c.CreateObject("Object " + i);
            obj.Node.LocalPosition = new Vector3(i % 31, 0, i / 31);
            if (i % 5 == 0)
            {
                obj.AddComponent<Spinner>();
            }

            if (i < Routines)
            {
                obj.AddComponent<Ticker>();
            }

            if (i >= 100 && i < 100 + TweenLoad.Count)
            {
                TweenLoad.Start(world, obj.Node, i);
            }
        }
    }
}
