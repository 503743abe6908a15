using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Bench;

/// <summary>
/// A pool of fire objects going back at once in a big arena: the fires' renderers leave the list the window
/// draws while every floor cell, wall and box stays in it. Time per fire sent back (and brought out again).
/// </summary>
public static class RenderRegistryBench
{
    // A 61 × 61 arena's floor, walls and boxes, and the fire of a few long blasts.
    private const int StaticRenderers = 61 * 61 + 1200;
    private const int Fires = 400;
    private const int Spacing = (StaticRenderers + Fires) / Fires;
    private const int WarmUpRounds = 20;
    private const int MeasuredRounds = 200;

    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("RenderBench", "code:render-bench", _ => { }) });
        world.Scenes.LoadScene(0);
        host.Step();

        var material = new Material("Bench");
        var fires = new SceneObject[Fires];
        for (var i = 0; i < StaticRenderers + Fires; i++)
        {
            var obj = world.CreateObject("Renderer");
            obj.AddComponent<MeshRenderer>().SharedMaterial = material;
            // The fires are spread through the list, as pooled objects made at different times are.
            if (i % Spacing == 0 && i / Spacing < Fires)
            {
                fires[i / Spacing] = obj;
            }
        }

        for (var i = 0; i < WarmUpRounds; i++)
        {
            Round(world, fires);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredRounds; i++)
        {
            Round(world, fires);
        }

        sw.Stop();
        var after = GC.GetAllocatedBytesForCurrentThread();
        if (world.Rendering.MeshRenderers.Count != StaticRenderers + Fires)
        {
            throw new InvalidOperationException("The registry lost renderers.");
        }

        report("engine.render_fire_return_us", Math.Round(sw.Elapsed.TotalMicroseconds / (MeasuredRounds * (double)Fires), 3), "us/fire");
        report("engine.render_fire_return_alloc_bytes", Math.Round((after - before) / (MeasuredRounds * (double)Fires), 2), "B/fire");
    }

    /// <summary>Every fire back into the pool, the window reads what is left, then they all come out again.</summary>
    private static void Round(World world, SceneObject[] fires)
    {
        for (var i = 0; i < fires.Length; i++)
        {
            fires[i].SetActive(false);
        }

        _ = world.Rendering.MeshRenderers.Count;
        for (var i = 0; i < fires.Length; i++)
        {
            fires[i].SetActive(true);
        }

        _ = world.Rendering.MeshRenderers.Count;
    }
}
