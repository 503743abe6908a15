namespace Bombslide.Game.Tests.Replay;

/// <summary>The level files shipped beside the game, read as the game reads them.</summary>
internal static class ShippedLevels
{
    public static List<LevelData> All() =>
        LevelFolder.Read(Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName), new Bombslide.Engine.Platform.Log());
}
