/// <summary>The named looks a level can ask for; the visual settings give each its sky, fog, light and materials.</summary>
public enum LevelLook
{
    Meadow,
    Sunset,
    Frost,
    Desert,
}
