using System.Text.Json;

namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>The level and coins a data folder's store holds, read the way a player's next start reads them.</summary>
internal sealed record SavedProgress(int Level, long Coins)
{
    public const string StoreFileName = "prefs.json";

    /// <summary>What a game that never saved starts with.</summary>
    public static readonly SavedProgress Fresh = new(1, 0);

    /// <summary>Reads the store of a folder; a folder with no store yet holds the fresh progress. Throws when the store does not parse.</summary>
    public static SavedProgress Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, StoreFileName);
        if (!File.Exists(path))
        {
            return Fresh;
        }

        using var store = JsonDocument.Parse(File.ReadAllBytes(path));
        if (!store.RootElement.TryGetProperty("Data", out var data))
        {
            return Fresh;
        }

        // The progress is kept as one JSON text inside the store's "Data" key.
        using var progress = JsonDocument.Parse(data.GetString()!);
        var game = progress.RootElement.GetProperty("Game");
        return new SavedProgress(
            game.TryGetProperty("Level", out var level) ? level.GetProperty("Value").GetInt32() : Fresh.Level,
            game.TryGetProperty("Coins", out var coins) ? coins.GetProperty("Value").GetInt64() : Fresh.Coins);
    }
}
