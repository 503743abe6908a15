using System.Diagnostics;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Bench;

/// <summary>
/// The scene graph under the arena's load: pooled bombs switched off and on, bombs instantiated from a
/// template, and a UI element's world position read deep inside a panel.
/// </summary>
public static class SceneBench
{
    private const int ChurnRounds = 20_000;
    private const int InstantiateBatch = 1_000;
    private const int InstantiateBatches = 20;
    private const int DeepLevels = 7;
    private const int DeepReads = 1_000_000;

    /// <summary>Counts its activations, like a bomb showing its visual when it comes out of the pool.</summary>
    private sealed class Fuse : Behaviour
    {
        public int Shown { get; private set; }

        protected override void OnEnabled() => Shown++;

        protected override void OnDisabled() => Shown--;

        protected override void OnUpdate()
        {
        }
    }

    private sealed class Visual : Behaviour
    {
        public bool Visible { get; private set; }

        protected override void OnEnabled() => Visible = true;

        protected override void OnDisabled() => Visible = false;
    }

    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("SceneBench", "code:scene-bench", _ => { }) });
        world.Scenes.LoadScene(0);
        host.Step();

        PoolChurn(host, report);
        Instantiate(host, report);
        DeepPositionRead(world, report);
    }

    /// <summary>A bomb-like object: a trigger box, a behaviour with updates and one without.</summary>
    private static SceneObject BuildBomb(World world)
    {
        var obj = world.CreateObject("Bomb");
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        obj.AddComponent<Fuse>();
        obj.AddComponent<Visual>();
        return obj;
    }

    private static void PoolChurn(HeadlessHost host, Action<string, double, string> report)
    {
        var bomb = BuildBomb(host.World);
        host.Step();
        for (var i = 0; i < 1000; i++)
        {
            bomb.SetActive(false);
            bomb.SetActive(true);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < ChurnRounds; i++)
        {
            bomb.SetActive(false);
            bomb.SetActive(true);
        }

        var after = GC.GetAllocatedBytesForCurrentThread();
        report("engine.pool_churn_alloc_bytes", Math.Round((after - before) / (double)ChurnRounds, 1), "B");
        bomb.Destroy();
        host.Step();
    }

    private static void Instantiate(HeadlessHost host, Action<string, double, string> report)
    {
        var template = new Template(host.World, BuildBomb);
        var copies = new List<SceneObject>(InstantiateBatch);

        // One batch to warm up, then timed batches; each batch is destroyed between timings. The median batch
        // is the figure, so one batch that meets a collection or a busy machine does not decide it.
        long bytes = 0;
        var times = new List<double>(InstantiateBatches);
        for (var batch = 0; batch <= InstantiateBatches; batch++)
        {
            var sw = Stopwatch.StartNew();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < InstantiateBatch; i++)
            {
                copies.Add(template.Instantiate(new Vector3(i % 13, 0, i / 13), Quaternion.Identity));
            }

            var after = GC.GetAllocatedBytesForCurrentThread();
            sw.Stop();
            if (batch > 0)
            {
                bytes += after - before;
                times.Add(sw.Elapsed.TotalMilliseconds * 1000 / InstantiateBatch);
            }

            foreach (var copy in copies)
            {
                copy.Destroy();
            }

            copies.Clear();
            host.Step();
        }

        times.Sort();
        report("engine.instantiate_us", Math.Round(times[times.Count / 2], 2), "us");
        report("engine.instantiate_alloc_bytes", Math.Round(bytes / (double)(InstantiateBatch * InstantiateBatches)), "B");
    }

    /// <summary>A canvas with rectangles nested seven levels below it, the innermost read over and over.</summary>
    private static void DeepPositionRead(World world, Action<string, double, string> report)
    {
        var canvas = world.CreateCanvas("Panel");
        var node = (RectNode)canvas.Node;
        for (var level = 1; level <= DeepLevels; level++)
        {
            node = world.CreateRect("Level " + level, node, new Vector2(600 - 50 * level, 400), new Vector2(10, -5));
            node.Pivot = new Vector2(0.25f, 0.75f);
        }

        var sum = 0f;
        for (var i = 0; i < 10_000; i++)
        {
            sum += node.Position.X;
        }

        var sw = Stopwatch.StartNew();
        for (var i = 0; i < DeepReads; i++)
        {
            sum += node.Position.X;
        }

        sw.Stop();
        report("engine.deep_position_read_ns", Math.Round(sw.Elapsed.TotalMilliseconds * 1e6 / DeepReads, 1), "ns");
        GC.KeepAlive(sum);
    }
}
