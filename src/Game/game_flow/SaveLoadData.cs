/// <summary>Everything the game remembers between runs, saved as one JSON text.</summary>
public sealed class SaveLoadData
{
    public GameData Game = new();

    public SettingsData Settings = new();
}
