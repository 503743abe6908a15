/// <summary>The named looks a level can ask for; each is a set of visual settings (sky, fog, light, water, materials).</summary>
public enum LevelLook
{
    Meadow,
    Sunset,
    Frost,
    Desert,
    Night,
    Lava,
    Winter,
}
