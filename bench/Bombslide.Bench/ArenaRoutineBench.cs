using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Ostrel.Analytics;
using Ostrel.UI;

namespace Bombslide.Bench;

/// <summary>
/// The arena's own garbage once it has warmed up, on scripted play with no level change: the player sliding round
/// an open yard (every slide a turn, a bounce, a flash at its end, a bomb and its slot whenever one is free, and
/// those bombs' blasts), and bombs laid among metal boxes (countdown, pulses, blast rings, fire, hops and smoke).
/// </summary>
public static class ArenaRoutineBench
{
    // The player laps the yard's corners; the bot sits in a pocket of its own and never moves.
    private const string Yard = """
        name: Yard
        bonuses: none
        grid:
        ###########
        #P......#B#
        #.......###
        #.......###
        #.......###
        #.......###
        #.......###
        #.......###
        ###########
        """;

    // Bombs go off in the middle of a ring of metal boxes, out of the player's reach.
    private const string Foundry = """
        name: Foundry
        bonuses: none
        grid:
        #########
        #B#.....#
        ###.m...#
        #..m.m..#
        #...m...#
        #.......#
        #P......#
        #########
        """;

    private const string SavedProgress =
        "{\"Game\":{\"Level\":{\"Value\":10},\"Coins\":{\"Value\":0}},\"Settings\":{\"SoundEnabled\":{\"Value\":true},\"VibrationEnabled\":{\"Value\":true}}}";

    private static readonly SwipeDirection[] Lap = { SwipeDirection.Right, SwipeDirection.Down, SwipeDirection.Left, SwipeDirection.Up };

    // A lap of four slides outlasts a bomb's timer and its fire, so the player never comes back to a live corner.
    private const float SecondsPerSlide = 1.2f;

    // Pools hand out their oldest instance first, and an instance's first hand-out makes its own copy of its
    // material: the warm-up lays every bomb of the pool at least once before anything is counted.
    private const int WarmLaps = 40;
    private const int MeasuredLaps = 25;

    private const float SecondsPerBomb = 2f;
    private const int WarmBombs = ArenaPoolList.Bombs + 2;
    private const int MeasuredBombs = 60;
    private static readonly Vector3 FoundryCentre = new(4f, 0f, 4f);

    public static void Run(Action<string, double, string> report)
    {
        report("engine.arena_slide_alloc_bytes", Play(Yard, Slides), "B/slide");
        report("engine.arena_bomb_life_alloc_bytes", Play(Foundry, BombLives), "B/bomb");
        report("engine.arena_icon_flight_alloc_bytes", Play(Yard, IconFlights), "B/flight");
    }

    // Every icon of the counter's pool has flown once before anything is counted (its first hand-out copies its look).
    private const int WarmFlights = 40;
    private const int MeasuredFlights = 40;
    private const float SecondsPerFlight = 1.5f;

    private static double Play(string levelText, Func<HeadlessHost, double> script)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bombslide-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new WorldOptions { Seed = 1, DataFolder = folder });

            // Past its ten minutes the play-time counter writes nothing: the figures are the arena's alone.
            host.Settings.SetInt(PlaytimeAnalytics.PlaytimeKey, PlaytimeAnalytics.ReportedSeconds + 1);

            // A level past the first ones, which show tutorial hints.
            host.Settings.SetString(SaveLoadSystem.DataKey, SavedProgress);
            var level = LevelFileParser.Parse("01_bench.level", levelText).Level!;
            new GameContent(new[] { level }).Install(host.World);
            var loaded = false;
            GameC.Instance.OnLevelLoaded += _ => loaded = true;
            if (!host.StepUntil(() => loaded, 600))
            {
                throw new InvalidOperationException("The bench level did not load.");
            }

            // The cover lifts in its own time.
            host.StepSeconds(2f);
            return script(host);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A folder that cannot go now is the system's to clean.
            }
        }
    }

    private static double Slides(HeadlessHost host)
    {
        var player = host.World.FindFirstOfType<Player>()!;
        void Laps(int laps)
        {
            for (var lap = 0; lap < laps; lap++)
            {
                foreach (var way in Lap)
                {
                    player.FindPosition(new SwipeData(Vector2.Zero, Vector2.Zero, way));
                    host.StepSeconds(SecondsPerSlide);
                }
            }
        }

        Laps(WarmLaps);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Laps(MeasuredLaps);
        var after = GC.GetAllocatedBytesForCurrentThread();

        if (player.IsDead || GameC.Instance.IsLevelGameOver)
        {
            throw new InvalidOperationException("The player was caught on its lap; the figure would not be the arena's steady state.");
        }

        return Math.Round((after - before) / (double)(MeasuredLaps * Lap.Length), 1);
    }

    private static double BombLives(HeadlessHost host)
    {
        var templates = host.World.FindFirstOfType<ArenaTemplates>()!;
        void Lay(int bombs)
        {
            for (var i = 0; i < bombs; i++)
            {
                PoolManager.Instance.ReuseObject(templates.Bomb, FoundryCentre, Quaternion.Identity)!.InitBomb(1, 3);
                host.StepSeconds(SecondsPerBomb);
            }
        }

        Lay(WarmBombs);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Lay(MeasuredBombs);
        var after = GC.GetAllocatedBytesForCurrentThread();

        if (GameC.Instance.IsLevelGameOver)
        {
            throw new InvalidOperationException("A blast reached a champion; the figure would not be the arena's steady state.");
        }

        return Math.Round((after - before) / (double)MeasuredBombs, 1);
    }

    /// <summary>A bonus's icon bursting out of the arena and flying into the HUD's bomb counter, again and again.</summary>
    private static double IconFlights(HeadlessHost host)
    {
        var animator = BombUIAnimator.Instance;
        var landed = 0;
        Action onLanded = () => landed++;
        var spawn = new Vector3(host.World.Screen.Width / 2f, host.World.Screen.Height / 3f, 0f);
        void Fly(int flights)
        {
            for (var i = 0; i < flights; i++)
            {
                animator.StartRoutine(animator.AnimateRoutine(1, spawn, onLanded));
                host.StepSeconds(SecondsPerFlight);
            }
        }

        Fly(WarmFlights);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fly(MeasuredFlights);
        var after = GC.GetAllocatedBytesForCurrentThread();

        if (landed != WarmFlights + MeasuredFlights)
        {
            throw new InvalidOperationException($"{landed} of {WarmFlights + MeasuredFlights} icons landed; the figure would not be a flight's.");
        }

        return Math.Round((after - before) / (double)MeasuredFlights, 1);
    }
}
