/// <summary>Everything the game remembers between runs, saved as one JSON text.</summary>
public sealed class SaveLoadData
{
    public GameData Game = new();

    public SettingsData Settings = new();

    /// <summary>A key of its own beside the others, so a saved text from before it reads as it always did.</summary>
    public RecordsData Records = new();

    public WardrobeData Wardrobe = new();
}
