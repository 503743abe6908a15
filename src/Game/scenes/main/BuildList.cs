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
        for (var i = 0; i < levels.Count; i++)
        {
            list.Add(LevelScene(levels, i));
        }

        return list;
    }

    /// <summary>
    /// Level <paramref name="index"/> of the list as a scene. Its level is looked up when the scene is composed, so a
    /// level swapped in the list (a live level folder's newer version) is the one the next load builds.
    /// </summary>
    public static SceneDefinition LevelScene(IReadOnlyList<LevelData> levels, int index)
    {
        var fileName = levels[index].FileName;
        return new SceneDefinition(Path.GetFileNameWithoutExtension(fileName), "levels/" + fileName,
            composer => LevelSceneBuilder.Compose(composer, levels[index]));
    }
}
