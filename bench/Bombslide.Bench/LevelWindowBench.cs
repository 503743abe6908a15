using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Host;
using Bombslide.Engine.Desktop.Scene3D;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.UI;
using Ostrel.DeveloperUtilities;
using Ostrel.SceneFaders;

namespace Bombslide.Bench;

/// <summary>
/// The real game in the real window at 540 × 960 on the largest level of the shipped set, with everything on
/// (shadows, outlines, post-processing) and the high quality preset pinned, at render scale 1 and 0.5: drawn frames
/// per second while the bots play. Beside them the limit (one captured frame's draw list replayed alone) and what
/// one frame of the game costs without drawing. With BOMBSLIDE_BENCH_PICTURES set to a folder, nothing is timed:
/// the level at scale 1 is saved there at a fixed frame, to compare two builds' pictures.
/// </summary>
public static class LevelWindowBench
{
    private const int Width = 540;
    private const int Height = 960;
    private const int LoadFrames = 1200;
    private const int SettleFrames = 90;
    private const int MeasuredFrames = 400;

    /// <summary>Far enough in for the preset to be chosen and blended in on any machine that draws 3 fps or more.</summary>
    private const int PictureFrame = 900;

    public const string PicturesVariable = "BOMBSLIDE_BENCH_PICTURES";

    /// <summary>Everything on at both scales; then at scale 1 with one thing off at a time, to show where the time goes.</summary>
    private static readonly (float Scale, string? Off, string Name)[] Runs =
    {
        (1f, null, "window.level_fps_scale1"),
        (0.5f, null, "window.level_fps_scale0_5"),
        (1f, LevelParts.PostOff, "window.level_fps_scale1_post_off"),
        (1f, RenderPipelineSettings.OutlinesFeature, "window.level_fps_scale1_outlines_off"),
        (1f, RenderPipelineSettings.ShadowsFeature, "window.level_fps_scale1_shadows_off"),
        (1f, LevelParts.UiOff, "window.level_fps_scale1_ui_off"),
    };

    public static void Run(Action<string, double, string> report)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("level window benchmark: " + DisplayCheck.NoDisplayMessage);
            return;
        }

        var (number, level) = Largest();
        var pictures = Environment.GetEnvironmentVariable(PicturesVariable);
        if (string.IsNullOrEmpty(pictures))
        {
            report("window.level_cells", level.Width * level.Height, "cells");
        }

        var data = Path.Combine(Path.GetTempPath(), "bombslide-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            var world = new World(new WorldOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height, DataFolder = data });
            var options = new DesktopHostOptions { Width = Width, Height = Height, FixedStep = true, Unthrottled = true };
            if (!string.IsNullOrEmpty(pictures))
            {
                options.ScreenshotPath = Path.Combine(pictures, "level_scale1.png");
                options.Frames = PictureFrame;
            }

            var preset = new PresetWatch(world.Log);
            using (var host = new DesktopHost(world, options))
            {
                host.Open();
                StartAt(world, number);
                if (!WaitForLevel(world, () => host.Step()) || !WaitForPreset(preset, () => host.Step()))
                {
                    Console.Error.WriteLine("level window benchmark: the level did not load, or no preset was chosen");
                    return;
                }

                var parts = new LevelParts(world);
                if (!string.IsNullOrEmpty(pictures))
                {
                    parts.Apply(1f, null);
                    while (host.FramesDrawn < PictureFrame)
                    {
                        host.Step();
                    }

                    Console.WriteLine($"# {options.ScreenshotPath}: frame {PictureFrame}, the {preset.Chosen} preset");
                    return;
                }

                foreach (var (scale, off, name) in Runs)
                {
                    parts.Apply(scale, off);
                    Step(host, SettleFrames);
                    if (!parts.IsAsAsked(scale, off))
                    {
                        Console.Error.WriteLine($"level window benchmark: something changed the picture of {name} while it settled");
                    }

                    if (off == null && scale == 1f)
                    {
                        MeasureAgainstLimit(world, host, report, name);
                    }
                    else
                    {
                        var watch = Stopwatch.StartNew();
                        Step(host, MeasuredFrames);
                        watch.Stop();
                        report(name, Math.Round(MeasuredFrames / watch.Elapsed.TotalSeconds, 1), "fps");
                    }

                    Console.WriteLine($"# {name}: drawn with the {preset.Chosen} preset");
                    parts.Restore();
                }
            }

            report("window.level_update_ms", Math.Round(UpdateMilliseconds(number), 3), "ms/frame");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The game's frame and the limit's in turns, half the frames each at a time, so a load that comes and goes on
    /// the machine falls on both alike.
    /// </summary>
    private static void MeasureAgainstLimit(World world, DesktopHost host, Action<string, double, string> report, string name)
    {
        using var limit = new LevelLimitReplay(world);
        limit.Measure(SettleFrames);
        var half = MeasuredFrames / 2;
        var gameMs = 0d;
        var limitMs = 0d;
        PrimitiveCounters.Reset();
        for (var turn = 0; turn < 2; turn++)
        {
            var watch = Stopwatch.StartNew();
            Step(host, half);
            watch.Stop();
            gameMs += watch.Elapsed.TotalMilliseconds / half / 2;
            if (turn == 0)
            {
                ReportTriangles(report, half);
            }

            limitMs += limit.Measure(half) / 2;
        }

        report(name, Math.Round(1000d / gameMs, 1), "fps");
        report("window.level_ms_scale1", Math.Round(gameMs, 3), "ms/frame");
        report("window.limit_level_ms", Math.Round(limitMs, 3), "ms/frame");
        report("window.level_vs_limit", Math.Round(gameMs / limitMs, 3), "ratio");
    }

    private static void Step(DesktopHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Step();
        }
    }

    /// <summary>What the scene passes sent a frame, on average: the same on a busy machine as on a quiet one.</summary>
    private static void ReportTriangles(Action<string, double, string> report, int frames)
    {
        report("window.level_body_triangles", Math.Round((double)PrimitiveCounters.BodyTriangles / frames), "triangles/frame");
        report("window.level_outline_triangles", Math.Round((double)PrimitiveCounters.OutlineTriangles / frames), "triangles/frame");
        report("window.level_shadow_triangles", Math.Round((double)PrimitiveCounters.ShadowTriangles / frames), "triangles/frame");
    }

    /// <summary>The same level on the headless host: the game's own share of a frame.</summary>
    private static double UpdateMilliseconds(int number)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1, ScreenWidth = Width, ScreenHeight = Height });
        StartAt(host.World, number);
        if (!WaitForLevel(host.World, () => host.Step()))
        {
            Console.Error.WriteLine("level window benchmark: the level did not load on the headless host");
            return double.NaN;
        }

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

    /// <summary>
    /// Steps until the level is playable. The quality optimizer is pinned to the high preset as soon as it exists:
    /// it measures once in real time, and a busy machine would otherwise draw the low preset's picture.
    /// </summary>
    private static bool WaitForLevel(World world, Action step)
    {
        var pinned = false;
        for (var i = 0; i < LoadFrames; i++)
        {
            step();
            if (!pinned && world.FindFirstOfType<PerfomanceOptimizator>() is { } optimizer)
            {
                optimizer.requiredFPSHighQuality = float.NegativeInfinity;
                pinned = true;
            }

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

    /// <summary>Steps until the optimizer has chosen, then until its render-scale blend (real time) is over.</summary>
    private static bool WaitForPreset(PresetWatch preset, Action step)
    {
        for (var i = 0; i < LoadFrames && preset.Chosen == PresetWatch.NotYet; i++)
        {
            step();
        }

        var blend = Stopwatch.StartNew();
        while (blend.Elapsed.TotalSeconds < PerfomanceOptimizator.RenderScaleBlendTime * 1.5f)
        {
            step();
        }

        return preset.Chosen != PresetWatch.NotYet;
    }

    /// <summary>The preset the optimizer last chose, read from its log line.</summary>
    private sealed class PresetWatch
    {
        public const string NotYet = "unchosen";

        public PresetWatch(Log log) => log.Written += entry =>
        {
            if (entry.Message == PerfomanceOptimizator.HighQualityLine)
            {
                Chosen = "high";
            }
            else if (entry.Message == PerfomanceOptimizator.LowQualityLine)
            {
                Chosen = "low";
            }
        };

        public string Chosen { get; private set; } = NotYet;
    }
}
