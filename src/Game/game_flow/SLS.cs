/// <summary>The shortcut the game uses for its saved data.</summary>
public static class SLS
{
    public static SaveLoadData Data => SaveLoadSystem.Instance.Data;

    /// <summary>Writes the saved data now, whatever delay is running.</summary>
    public static void Save() => SaveLoadSystem.Instance.SaveData();
}
