/*
 * Draws one composed scene in a desktop window and times it under four settings, two render scales
 * each with post-processing on and off. Run opens the host, loads the scene through Compose, then
 * changes the scale and the volume on the live world, so the four runs share the same objects.
 * Each setting gets untimed warm-up frames before its measured ones and reports its own frame
 * rate, while allocated bytes are pooled into one average. When a pictures folder is set, the run
 * ends after the first warm-up and reports no figures.
 */
using System.Diagnostics;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Bench;

/// <summary>
/// Frames per second of the real window at 540 × 960 (run under xvfb-run where there is no display) for
/// 300 lit cubes, 10 spheres, 50 UI images and 20 labels, at render scale 1 and 0.5 with post-processing
/// on and off; and the managed bytes a drawn frame allocates (the target is none). With the level bench's
/// pictures folder set, only the scene at scale 1 with post-processing on is drawn, and saved there.
/// </summary>
public static class WindowBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;
    private const int PictureFrame = 30;

    public static void Run(Action<string, double, string> report)
    {
        // Without a display the method returns normally after a message on the error stream, so a
        // caller sees no figures rather than an exception.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("window benchmark: " + DisplayCheck.NoDisplayMessage);
            return;
        }

        var world = new World(new WorldOptions { Seed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        var options = new DesktopHostOptions { Width = 540, Height = 960, FixedStep = true, Unthrottled = true };
        var pictures = Environment.GetEnvironmentVariable(LevelWindowBench.PicturesVariable);
        // The picture settings go into the options before the host is built from them.
        if (!string.IsNullOrEmpty(pictures))
        {
            options.ScreenshotPath = Path.Combine(pictures, "window_scale1.png");
            options.Frames = PictureFrame;
        }

        using var host = new DesktopHost(world, options);
        host.Open();
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Bench", "bench/window", c => Compose(c.World)) });
        world.Scenes.LoadScene(0);
        // Compose creates this volume, so the lookup has to come after the scene is loaded.
        var volume = world.FindFirstOfType<PostProcessVolume>()!;

        // Summed over the four settings, 4 × 400 = 1600 frames, and counted for the calling thread
        // only.
        long allocated = 0;
        var allocFrames = 0;
        foreach (var scale in new[] { 1f, 0.5f })
        {
            foreach (var post in new[] { true, false })
            {
                world.RenderPipeline.RenderScale = scale;
                volume.Enabled = post;
                for (var i = 0; i < WarmUpFrames; i++)
                {
                    host.Step();
                }

                // Reached first with scale 1 and post-processing on, which is the setting the file
                // name stands for. WarmUpFrames must stay at or above PictureFrame, because these
                // 60 steps are the only ones a picture run makes.
                if (!string.IsNullOrEmpty(pictures))
                {
                    Console.WriteLine($"# {options.ScreenshotPath}: frame {PictureFrame}");
                    return;
                }

                var before = GC.GetAllocatedBytesForCurrentThread();
                var watch = Stopwatch.StartNew();
                for (var i = 0; i < MeasuredFrames; i++)
                {
                    host.Step();
                }

                watch.Stop();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                allocFrames += MeasuredFrames;
                // Gives names such as window.fps_scale0_5_post_off. Any scale other than 1 is
                // labelled 0_5, so another scale in the list needs its own label here.
                var name = $"window.fps_scale{(scale == 1f ? "1" : "0_5")}_post_{(post ? "on" : "off")}";
                report(name, Math.Round(MeasuredFrames / watch.Elapsed.TotalSeconds, 1), "fps");
            }
        }

        report("window.frame_alloc_bytes", Math.Round((double)allocated / allocFrames, 1), "B/frame");
    }

    private static void Compose(World world)
    {
        var cam = world.CreateObject("Camera");
        cam.Node.Position = new Vector3(0f, 16f, -14f);
        cam.Node.LocalEulerAngles = new Vector3(48f, 0f, 0f);
        cam.AddComponent<Camera>().IsMain = true;
        var sun = world.CreateObject("Sun");
        sun.Node.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>();
        world.RenderSettings.Skybox = new SkyboxMaterial();
        world.RenderSettings.Fog = true;
        world.RenderSettings.FogMode = FogMode.Linear;
        world.RenderSettings.FogStart = 15f;
        world.RenderSettings.FogEnd = 45f;
        world.CreateObject("Post").AddComponent<PostProcessVolume>();

        var materials = new[]
        {
            new Material("Wood", new Color(0.86f, 0.58f, 0.3f)) { Pattern = MaterialPattern.Planks, SecondaryColor = new Color(0.5f, 0.3f, 0.14f) },
            new Material("Metal", new Color(0.62f, 0.66f, 0.72f)) { Pattern = MaterialPattern.Rivets, SecondaryColor = new Color(0.38f, 0.4f, 0.46f) },
            new Material("Wall", new Color(0.55f, 0.6f, 0.72f)),
        };
        // A grid of 15 columns by 20 rows, x from -7 to 7 and z from -8 to 11. As 15 divides by 3,
        // a column keeps one material along its whole length, and the 300 cubes share three
        // material objects.
        for (var i = 0; i < 300; i++)
        {
            var x = i % 15 - 7;
            var z = i / 15 - 8;
            Body(world, PrimitiveMesh.Cube, new Vector3(x, 0.5f, z), materials[i % 3]);
        }

        // Unlike the cubes, each sphere has a material of its own, with green rising from 0.3 to
        // 0.75.
        for (var i = 0; i < 10; i++)
        {
            Body(world, PrimitiveMesh.Sphere, new Vector3(i - 4.5f, 1.5f, -4f), new Material("Ball", new Color(0.9f, 0.3f + i * 0.05f, 0.3f)));
        }

        var canvas = world.CreateCanvas("Canvas");
        var root = (RectNode)canvas.Node;
        var rounded = Sprite.Rounded("Rounded", 24f);
        // Seven to a row, with whole-number division picking the row: image 10 is in column 3 of
        // row 1, at (0, 740). Every fifth image shows the coin icon, ten in all, and the other
        // forty share one rounded sprite.
        for (var i = 0; i < 50; i++)
        {
            var rect = world.CreateRect("Image", root, new Vector2(150f, 90f), new Vector2(-450f + i % 7 * 150f, 850f - i / 7 * 110f));
            var image = rect.Owner.AddComponent<Image>();
            image.Sprite = i % 5 == 0 ? GameIcons.Sprite("Coin", "coin") : rounded;
            image.Color = new Color(0.2f, 0.5f, 0.9f, 0.8f);
        }

        // Two columns of ten: label 7 goes right in row 3, at (260, -510). The text mixes Latin
        // and Cyrillic letters, so both alphabets are drawn.
        for (var i = 0; i < 20; i++)
        {
            var rect = world.CreateRect("Label", root, new Vector2(500f, 70f), new Vector2(i % 2 == 0 ? -260f : 260f, -300f - i / 2 * 70f));
            var label = rect.Owner.AddComponent<Label>();
            label.Text = "Label " + i + " · Очки";
            label.FontSize = 48f;
        }
    }

    private static void Body(World world, PrimitiveMesh mesh, Vector3 position, Material material)
    {
        var obj = world.CreateObject("Body");
        obj.Node.Position = position;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }
}
