using Bombslide.Engine;
using Bombslide.Engine.Hosting;

/// <summary>The game as the host sees it: the build's scene list and the main scene loaded at start.</summary>
public sealed class GameContent : IGameContent
{
    public const string LevelsFolderName = "levels";

    private readonly string? _levelsFolder;
    private readonly IReadOnlyList<LevelData>? _levels;

    /// <summary>The level files shipped beside the binary.</summary>
    public GameContent()
        : this(Path.Combine(AppContext.BaseDirectory, LevelsFolderName))
    {
    }

    public GameContent(string levelsFolder) => _levelsFolder = levelsFolder;

    /// <summary>Levels made elsewhere (tests build their own).</summary>
    public GameContent(IReadOnlyList<LevelData> levels) => _levels = levels;

    /// <summary>The cover the level changes run behind, by one of <see cref="MainSceneCovers.Names"/>.</summary>
    public string Cover { get; init; } = MainSceneCovers.Default;

    /// <summary>The folder is a designer's: files saved while the game runs are read again and their level replayed.</summary>
    public bool Live { get; init; }

    public void Install(World world)
    {
        IReadOnlyList<LevelData> levels = _levels ?? LevelFolder.Read(_levelsFolder!, world.Log);
        if (levels.Count == 0)
        {
            levels = new[] { BuiltInLevels.Fallback() };
        }

        var set = new LevelSet { LiveFolder = Live ? _levelsFolder : null };
        set.Levels.AddRange(levels);
        world.Services.Set(set);
        world.Scenes.SetBuildList(BuildList.Create(set.Levels, Cover));
        world.Scenes.LoadScene(0);
    }
}
