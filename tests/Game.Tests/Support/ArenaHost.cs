using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;

namespace Bombslide.Game.Tests.Support;

/// <summary>
/// The whole game on a headless host playing one level written in the test, stepped until its champions have run
/// their first frame and the cover has lifted. Cell positions are the level's: column x, row counted from the bottom z.
/// </summary>
internal sealed class ArenaHost : IDisposable
{
    public const int LoadFrames = 600;

    public ArenaHost(string grid, string header = "", int seed = 12345, bool waitForCover = true, Difficulty difficulty = Difficulty.Normal)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = seed });
        var parsed = LevelFileParser.Parse("01_arena_test.level", "name: Arena Test\n" + header + "\ngrid:\n" + grid);
        Assert.True(parsed.IsValid, string.Join("\n", parsed.Errors));
        Level = parsed.Level!;
        new GameContent(new[] { Level }).Install(World);
        SLS.Data.Settings.Difficulty.Value = difficulty;
        var loaded = false;
        Game.OnLevelLoaded += _ => loaded = true;
        Assert.True(Host.StepUntil(() => loaded, LoadFrames), "the level did not load");

        // One more frame: the level's components run their first frame. Then the cover lifts and lets presses through.
        Host.Step();
        if (!waitForCover)
        {
            return;
        }

        LiftCover();

        // The bots take their first decision in the frame after the cover has let go.
        Host.Step();
    }

    /// <summary>Steps until the cover lets presses through; the bots decide first in the frame after.</summary>
    public void LiftCover()
    {
        var cover = World.FindFirstOfType<Ostrel.SceneFaders.SceneFaderContoller>()!;
        Assert.True(Host.StepUntil(() => !cover.BlocksTouches, LoadFrames), "the cover did not lift");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public LevelData Level { get; }

    public GameC Game => GameC.Instance;

    public PoolManager Pools => PoolManager.Instance;

    public ArenaTemplates Templates => World.FindFirstOfType<ArenaTemplates>()!;

    public Player Player => World.FindFirstOfType<Player>()!;

    public List<BotAI> Bots => All<BotAI>();

    public BotAI Bot => Bots[0];

    public float Time => (float)World.Clock.Time;

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames = 1200, float frame = HeadlessHost.DefaultStep) =>
        Host.StepUntil(condition, maxFrames, frame);

    /// <summary>Every active component of a type in the loaded scenes.</summary>
    public List<T> All<T>() where T : class
    {
        var list = new List<T>();
        World.FindAllOfType(list);
        return list;
    }

    /// <summary>Fire objects out now, by where they burn (x, z).</summary>
    public List<Vector2> Fires()
    {
        var list = new List<Vector2>();
        foreach (var fire in All<FireExplosion>())
        {
            list.Add(new Vector2(fire.Node.Position.X, fire.Node.Position.Z));
        }

        list.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        return list;
    }

    public SceneObject? ObjectAt(string namePrefix, float x, float z)
    {
        var scene = World.Scenes.GetSceneAt(1);
        for (var r = 0; r < scene.RootCount; r++)
        {
            var root = scene.GetRoot(r);
            for (var i = 0; i < root.Node.ChildCount; i++)
            {
                var child = root.Node.GetChild(i).Owner;
                var p = child.Node.Position;
                if (child.Name.StartsWith(namePrefix, StringComparison.Ordinal) && !child.IsDestroying && !child.IsDestroyed
                    && MathF.Abs(p.X - x) < 0.01f && MathF.Abs(p.Z - z) < 0.01f)
                {
                    return child;
                }
            }
        }

        return null;
    }

    public static Vector2 Cell(Champion champion) => new(champion.Node.Position.X, champion.Node.Position.Z);

    /// <summary>A swipe as the swipe system sends it.</summary>
    public void Swipe(SwipeDirection direction) => Player.FindPosition(new SwipeData(Vector2.Zero, Vector2.Zero, direction));

    public void Dispose() => Host.Dispose();
}
