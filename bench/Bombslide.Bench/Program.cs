using System.Globalization;
using Bombslide.Bench;

// Benchmarks print one "name value unit" line per figure, so a script can read them.
//   dotnet run -c Release --project bench/Bombslide.Bench -- engine
//   xvfb-run -a dotnet run -c Release --project bench/Bombslide.Bench -- window
//   xvfb-run -a dotnet run -c Release --project bench/Bombslide.Bench -- level   (only the real level in the window)
//   BOMBSLIDE_BENCH_PICTURES=DIR xvfb-run -a ... -- window   (times nothing: saves each window bench's picture in DIR)
//   dotnet run -c Release --project bench/Bombslide.Bench -- arena   (or arena-blast-profile [blasts], sudden-death: parts of it)
//   dotnet run -c Release --project bench/Bombslide.Bench -- levels [--seeds N] [--plot FILE.png] [--levels GLOB] [--folder DIR]
//   dotnet run -c Release --project bench/Bombslide.Bench -- soak   (a thousand levels of the headless autopilot)
//   dotnet run -c Release --project bench/Bombslide.Bench -- all    (every suite, and the game's start-up and memory)
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var suite = args.Length > 0 ? args[0] : "engine";

static void Report(string name, double value, string unit) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value} {unit}"));

switch (suite)
{
    case "engine":
        EngineBench.Run(Report);
        TweenBench.Run(Report);
        TweenStartBench.Run(Report);
        LogBench.Run(Report);
        StoreBench.Run(Report);
        RoutineBench.Run(Report);
        RaycastBench.Run(Report);
        UiBench.Run(Report);
        SceneBench.Run(Report);
        RenderRegistryBench.Run(Report);
        ScreensBench.Run(Report);
        ArenaRoutineBench.Run(Report);
        break;
    case "window":
        WindowBench.Run(Report);
        LevelWindowBench.Run(Report);
        break;
    case "level":
        LevelWindowBench.Run(Report);
        break;
    case "arena-profile":
        // Under a profiler: arena-profile [frames] [large]
        ArenaBench.Profile(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 100_000, args.Length > 2 && args[2] == "large");
        break;
    case "arena-blast-profile":
        // Under a profiler: arena-blast-profile [blasts]
        ArenaBench.ProfileBlasts(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000);
        break;
    case "sudden-death":
        // Once unreported first: alone, the first pass times code the runtime has not yet optimised.
        SuddenDeathBench.Run((_, _, _) => { });
        SuddenDeathBench.Run(Report);
        break;
    case "arena":
        ArenaBench.Run(Report);
        SuddenDeathBench.Run(Report);
        break;
    case "levels":
        return LevelLab.Run(args, Report);
    case "soak":
        return SoakBench.Run(Report);
    case "level-load":
        LevelLoadBench.Run(Report, 10);
        break;
    case "all":
        return AllSuites.Run(args, Report);
    default:
        Console.Error.WriteLine($"unknown suite '{suite}': use engine, window, level, arena, levels, soak or all");
        return 2;
}

return 0;
