using Bombslide.Engine.UI.Shapes;

/// <summary>
/// The game's icons by name. The scene's composition asks here for every icon it shows, so a name that is
/// not one of them stops the composition with the name and the list of the known ones, instead of showing
/// something else.
/// </summary>
public static class GameIcons
{
    private static readonly Dictionary<string, VectorShape> ByName = Build();

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    public static VectorShape Get(string name)
    {
        if (ByName.TryGetValue(name, out var shape))
        {
            return shape;
        }

        throw new ArgumentException($"no icon is called \"{name}\"; the icons are: {string.Join(", ", ByName.Keys)}", nameof(name));
    }

    /// <summary>A sprite showing the icon <paramref name="iconName"/>.</summary>
    public static Bombslide.Engine.UI.Sprite Sprite(string spriteName, string iconName, float aspect = 1f) =>
        Bombslide.Engine.UI.Sprite.Icon(spriteName, Get(iconName), aspect);

    private static Dictionary<string, VectorShape> Build()
    {
        var byName = new Dictionary<string, VectorShape>(StringComparer.Ordinal);
        foreach (var family in new[] { HudIcons.All(), ControlIcons.All(), GuideIcons.All(), ProgressIcons.All(), RecordIcons.All(), WardrobeIcons.All(), MapIcons.All() })
        {
            foreach (var shape in family)
            {
                byName.Add(shape.Name, shape);
            }
        }

        return byName;
    }
}
