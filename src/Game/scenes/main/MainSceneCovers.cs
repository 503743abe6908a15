using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

/// <summary>
/// The covers the main scene can run level changes behind, by their type names; the scene composes one of them
/// under the fader. A short form of each name (the part between "Fader" and "Animation", in any case) is
/// accepted too, so <c>--cover circle</c> picks <see cref="FaderCircleAnimation"/>.
/// </summary>
public static partial class MainSceneCovers
{
    /// <summary>The cover a run uses unless told otherwise.</summary>
    public const string Default = nameof(FaderBlackScreenAnimation);

    private const string NamePrefix = "Fader";
    private const string NameSuffix = "Animation";

    public const string LoadingTextStr = "Loading";
    public const float LoadingFontSize = 72f;

    /// <summary>Where the loading label sits, below the centre of the cover.</summary>
    public static readonly Vector2 LoadingTextPosition = new(0f, -160f);
    public static readonly Vector2 LoadingTextSize = new(900f, 140f);

    public static readonly Color LoadingTextColor = new(1f, 1f, 1f, 1f);

    /// <summary>Every cover, in the order the help text lists them.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        nameof(FaderBlackScreenAnimation),
        nameof(FaderRandomSquareAnimation),
        nameof(FaderWaveSquareAnimation),
        nameof(FaderWaveAnimation),
        nameof(FaderCloudAnimation),
        nameof(FaderUpToDownAnimation),
        nameof(FaderCircleAnimation),
        nameof(FaderLogosScaleAnimation),
    };

    /// <summary>The type name a given name stands for (the type name itself or its short form, any case), or null.</summary>
    public static string? Find(string name)
    {
        var wanted = name.Trim();
        foreach (var candidate in Names)
        {
            if (string.Equals(candidate, wanted, StringComparison.OrdinalIgnoreCase) ||
                string.Equals(ShortName(candidate), wanted, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>"FaderCircleAnimation" as "circle".</summary>
    public static string ShortName(string typeName) =>
        typeName[NamePrefix.Length..^NameSuffix.Length].ToLowerInvariant();

    /// <summary>The covers' names for a message: each type name with its short form.</summary>
    public static string Describe()
    {
        var parts = new string[Names.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = $"{Names[i]} ({ShortName(Names[i])})";
        }

        return string.Join(", ", parts);
    }

    /// <summary>Composes the named cover under the fader's root and returns its animation.</summary>
    public static BaseSceneFaderAnimation Compose(SceneComposer c, RectNode root, string name)
    {
        var canvas = root.Owner.GetComponent<Canvas>()!;
        return (Find(name) ?? Default) switch
        {
            nameof(FaderRandomSquareAnimation) => ComposeGrid<FaderRandomSquareAnimation>(c, root, RandomSquareColor, RandomSquareCheckColor),
            nameof(FaderWaveSquareAnimation) => ComposeGrid<FaderWaveSquareAnimation>(c, root, WaveSquareColor, WaveSquareCheckColor),
            nameof(FaderWaveAnimation) => ComposeBands(c, root),
            nameof(FaderCloudAnimation) => ComposeClouds(c, root, canvas),
            nameof(FaderUpToDownAnimation) => ComposeCurtains(c, root, canvas),
            nameof(FaderCircleAnimation) => ComposeCircles(c, root),
            nameof(FaderLogosScaleAnimation) => ComposeLogos(c, root),
            _ => ComposeBlackScreen(c, root),
        };
    }

    /// <summary>The plain fade the fader turns to under reduced motion, or none when the named cover is that fade already.</summary>
    public static BaseSceneFaderAnimation? ComposeCalm(SceneComposer c, RectNode root, string name) =>
        (Find(name) ?? Default) == nameof(FaderBlackScreenAnimation) ? null : ComposeBlackScreen(c, root);

    /// <summary>A full-screen object under the fader's root, to carry one cover.</summary>
    private static SceneObject CoverObject(SceneComposer c, RectNode root, string name)
    {
        var obj = c.CreateObject<RectNode>(name, root);
        UiPlacement.Stretch(obj);
        return obj;
    }

    /// <summary>The "Loading" label in a group of its own, so a cover can fade it. Shown, as every cover is composed.</summary>
    private static CanvasGroup LoadingLabel(SceneComposer c, Node parent, Color color, out Label label) =>
        LoadingLabel(c, parent, color, new Vector2(0.5f, 0.5f), LoadingTextPosition, out label);

    /// <summary>The label at a chosen place of its parent (a curtain taller than the screen, say).</summary>
    private static CanvasGroup LoadingLabel(SceneComposer c, Node parent, Color color, Vector2 anchor, Vector2 position, out Label label)
    {
        var groupObject = c.CreateObject<RectNode>("LoadingTextCanvas", parent);
        UiPlacement.Stretch(groupObject);
        var group = groupObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var textObject = c.CreateObject<RectNode>("LoadingText", groupObject.Node);
        UiPlacement.Place(textObject, anchor, position, LoadingTextSize);
        label = textObject.AddComponent<Label>();
        label.FontSize = LoadingFontSize;
        label.Color = color;
        label.Bold = true;
        label.Alignment = Alignment.Center;
        label.Text = LoadingTextStr;
        return group;
    }

    private static Image Solid(SceneObject obj, Color color)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
