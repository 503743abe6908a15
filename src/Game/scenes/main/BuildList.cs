using Bombslide.Engine.Scenes;

/// <summary>The build's scene list: the main scene at index 0, then one scene per level, in file-name order.</summary>
public static class BuildList
{
    public const string MainSceneName = "Main";
    public const string MainScenePath = "scenes/MainScene";

    /// <summary>The list, with the main scene running its level changes behind the named cover.</summary>
    public static List<SceneDefinition> Create(IReadOnlyList<LevelData> levels, string cover = MainSceneCovers.Default)
    {
        var looks = new LevelLook[levels.Count];
        for (var i = 0; i < looks.Length; i++)
        {
            looks[i] = levels[i].Look;
        }

        var list = new List<SceneDefinition>(levels.Count + 1)
        {
            new(MainSceneName, MainScenePath, composer => MainScene.Compose(composer, cover, looks)),
        };
        foreach (var level in levels)
        {
            list.Add(new SceneDefinition(Path.GetFileNameWithoutExtension(level.FileName), "levels/" + level.FileName,
                composer => LevelSceneBuilder.Compose(composer, level)));
        }

        return list;
    }
}
