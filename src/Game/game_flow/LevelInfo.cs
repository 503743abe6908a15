using Bombslide.Engine.Scenes;

/// <summary>Sits on a level scene's root and says which level it was built from.</summary>
public sealed class LevelInfo : Component
{
    public LevelData Level { get; set; } = null!;
}
