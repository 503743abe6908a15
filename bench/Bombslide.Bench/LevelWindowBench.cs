using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Desktop.Scene3D;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

namespace Bombslide.Bench;

/// <summary>
/// The real game in the real window at 540 × 960 on the largest level of the shipped set, with everything on
/// (shadows, outlines, post-processing), at render scale 1 and 0.5: drawn frames per second while the bots play.
/// Beside them, what one frame of the game costs without drawing, so the rest is the window's drawing.
/// </summary>
public static class LevelWindowBench
{
    private const int Width = 540;
    private const int Height = 960;
    private const int LoadFrames = 1200;

    /// <summary>Past the quality optimizer's one measurement, so it changes nothing while we measure.</summary>
    private const int SettleFrames = 90;

    private const int MeasuredFrames = 400;

    /// <summary>Everything on at both scales; then at scale 1 with one thing off at a time, to show where the time goes.</summary>
    private static readonly (float Scale, string? Off, string Name)[] Runs =
    {
        (1f, null, "window.level_fps_scale1"),
        (0.5f, null, "window.level_fps_scale0_5"),
        (1f, PostOff, "window.level_fps_scale1_post_off"),
        (1f, RenderPipelineSettings.OutlinesFeature, "window.level_fps_scale1_outlines_off"),
        (1f, RenderPipelineSettings.ShadowsFeature, "window.level_fps_scale1_shadows_off"),
        (1f, UiOff, "window.level_fps_scale1_ui_off"),
    };

    private const string PostOff = "post-processing";
    private const string UiOff = "interface";

    public static void Run(Action<string, double, string> report)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("level window benchmark: " + DisplayCheck.NoDisplayMessage);
            return;
        }

        var (number, level) = Largest();
        report("window.level_cells", level.Width * level.Height, "cells");

        var data = Path.Combine(Path.GetTempPath(), "bombslide-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var world = new World(new WorldOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height, DataFolder = data });
            using (var host = new DesktopHost(world, new DesktopHostOptions { Width = Width, Height = Height, FixedStep = true, Unthrottled = true }))
            {
                host.Open();
                StartAt(world, number);
                if (!WaitForLevel(world, () => host.Step()))
                {
                    Console.Error.WriteLine("level window benchmark: the level did not load");
                    return;
                }

                foreach (var (scale, off, name) in Runs)
                {
                    for (var i = 0; i < SettleFrames; i++)
                    {
                        host.Step();
                    }

                    EverythingOn(world, scale, off);
                    PrimitiveCounters.Reset();
                    var watch = Stopwatch.StartNew();
                    for (var i = 0; i < MeasuredFrames; i++)
                    {
                        host.Step();
                    }

                    watch.Stop();
                    report(name, Math.Round(MeasuredFrames / watch.Elapsed.TotalSeconds, 1), "fps");
                    if (off == null && scale == 1f)
                    {
                        ReportTriangles(report);
                    }
                }
            }

            report("window.level_update_ms", Math.Round(UpdateMilliseconds(number), 3), "ms/frame");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>What the scene passes sent a frame, on average: the same on a busy machine as on a quiet one.</summary>
    private static void ReportTriangles(Action<string, double, string> report)
    {
        report("window.level_body_triangles", Math.Round((double)PrimitiveCounters.BodyTriangles / MeasuredFrames), "triangles/frame");
        report("window.level_outline_triangles", Math.Round((double)PrimitiveCounters.OutlineTriangles / MeasuredFrames), "triangles/frame");
        report("window.level_shadow_triangles", Math.Round((double)PrimitiveCounters.ShadowTriangles / MeasuredFrames), "triangles/frame");
    }

    /// <summary>The same level on the headless host: the game's own share of a frame.</summary>
    private static double UpdateMilliseconds(int number)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height });
        StartAt(host.World, number);
        WaitForLevel(host.World, () => host.Step());
        host.Step(SettleFrames);
        var watch = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / MeasuredFrames;
    }

    /// <summary>The shipped level with the most cells, and its number in the set.</summary>
    private static (int Number, LevelData Level) Largest()
    {
        var world = new World();
        var levels = LevelFolder.Read(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName), world.Log);
        var best = 0;
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i].Width * levels[i].Height > levels[best].Width * levels[best].Height)
            {
                best = i;
            }
        }

        return (best + 1, levels[best]);
    }

    /// <summary>The saved progress says the level to play, so the game opens on it as a player's would.</summary>
    private static void StartAt(World world, int number)
    {
        world.Settings.SetString(SaveLoadSystem.DataKey, "{\"Game\":{\"Level\":{\"Value\":" + number + "}}}");
        new GameContent().Install(world);
    }

    private static bool WaitForLevel(World world, Action step)
    {
        for (var i = 0; i < LoadFrames; i++)
        {
            step();
            if (world.Scenes.SceneCount > 1 && GameC.Instance is { IsLevelGameOver: false })
            {
                var cover = world.FindFirstOfType<SceneFaderContoller>();
                if (cover?.GetComponent<CanvasGroup>() is { BlocksRaycasts: false })
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static void EverythingOn(World world, float scale, string? off)
    {
        var pipeline = world.RenderPipeline;
        pipeline.RenderScale = scale;
        foreach (var feature in pipeline.Renderer.Features)
        {
            feature.IsActive = feature.Name != off;
        }

        var volume = world.FindFirstOfType<PostProcessVolume>();
        if (volume != null)
        {
            volume.Enabled = off != PostOff;
        }

        var sun = world.FindFirstOfType<Light>();
        if (sun != null)
        {
            sun.Shadows = LightShadows.Soft;
        }

        // Every canvas (the cover's too, which is clear by now) on, or all of them off.
        var canvases = new List<Canvas>();
        world.FindAllOfType(canvases);
        Hidden.AddRange(canvases);
        foreach (var canvas in Hidden)
        {
            canvas.Enabled = off != UiOff;
        }
    }

    /// <summary>Canvases seen on or off so far, so the ones switched off are switched on again.</summary>
    private static readonly List<Canvas> Hidden = new();
}
