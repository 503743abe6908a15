/*
 * Registers a single scene and loads it, handing the engine a compose callback that builds the 3D
 * world first and the canvas interface second. The interface is a fixed portrait layout in canvas
 * units: a title panel, a grid with a tile for each entry of TestSceneShapes.All, three filled
 * images, a slider, an input field and a button. Nearly all the pieces come from one helper that
 * creates a rectangle and puts an image on it. After composition the only behaviour held here is
 * the button's click handler, which swaps its colour and writes a log line.
 */
using System.Numerics;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Desktop.TestScene;

/// <summary>
/// The window's own test scene (--test-scene): lit cubes and spheres on a floor under fog, with
/// shadows, particles and a 3D text; over it a label, one vector shape of each kind, fills, a slider, an input field and a
/// button that changes colour when clicked (and says so in the log).
/// </summary>
public sealed class TestSceneContent : IGameContent
{
    /// <summary>
    /// Logged on every click, whichever way the colour flips, so the line alone does not tell which
    /// colour is showing.
    /// </summary>
    public const string ClickLogLine = "Test button clicked";

    public static readonly Color ButtonColor = new(0.16f, 0.55f, 0.95f, 1f);
    public static readonly Color ClickedColor = new(0.95f, 0.3f, 0.25f, 1f);

    /// <summary>The button's centre in reference pixels from the canvas centre; tests click there.</summary>
    public static readonly Vector2 ButtonOffset = new(0f, -840f);
    /// <summary>
    /// With the centre at (0, -840) the button spans x from -260 to 260 and y from -915 to -765;
    /// its shadow reuses the same size.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(520f, 150f);

    /// <summary>The canvas scales with the window's height, so a landscape window shows the whole portrait layout.</summary>
    public const float CanvasMatchWidthOrHeight = 1f;

    public void Install(World world)
    {
        // The list must be set before the load, because index 0 refers to its sole entry.
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Test", "desktop/test", Compose) });
        world.Scenes.LoadScene(0);
    }

    private static void Compose(SceneComposer c)
    {
        TestSceneWorld.Compose(c.World);
        ComposeUi(c.World);
    }

    private static void ComposeUi(World world)
    {
        var canvas = world.CreateCanvas("Canvas");
        canvas.MatchWidthOrHeight = CanvasMatchWidthOrHeight;
        var root = (RectNode)canvas.Node;

        var title = Image(world, "Title Panel", root, new Vector2(960f, 160f), new Vector2(0f, 820f), new Color(1f, 1f, 1f, 0.82f), Sprite.Rounded("Panel", 48f));
        var label = world.CreateStretched("Title", title.Node).Owner.AddComponent<Label>();
        label.Text = "Bombslide · Тест окна";
        label.FontSize = 72f;
        label.Bold = true;
        label.Color = new Color(0.14f, 0.16f, 0.3f, 1f);

        var shapes = TestSceneShapes.All;
        for (var i = 0; i < shapes.Count; i++)
        {
            // Five tiles per row, centred on x = 0: index 7 has column 2 and row 1, giving x =
            // -432 + 432 = 0 and y = 590 - 160 = 430. The row relies on integer division.
            var x = -432f + (i % 5) * 216f;
            var y = 590f - (i / 5) * 160f;
            var tile = Image(world, "Tile " + shapes[i].Name, root, new Vector2(140f, 140f), new Vector2(x, y), new Color(0.12f, 0.14f, 0.28f, 0.55f), Sprite.Rounded("Tile", 32f));
            // A child of its tile at zero offset; 100 units inside 140 leave a 20-unit margin on
            // each side.
            Image(world, "Shape " + shapes[i].Name, tile.Node, new Vector2(100f, 100f), Vector2.Zero, IconColour(i), Sprite.Icon(shapes[i].Name, shapes[i]));
        }

        // Fills: horizontal, vertical and radial, the way bars, gauges and timers use them.
        var barBack = Image(world, "Bar", root, new Vector2(600f, 60f), new Vector2(-140f, -420f), new Color(0f, 0f, 0f, 0.35f), Sprite.Rounded("Bar", 30f));
        // Same size as its backing, so the filled share reads against the full length: 0.65 of 600
        // is 390 units.
        var bar = Image(world, "Bar Fill", barBack.Node, new Vector2(600f, 60f), Vector2.Zero, new Color(0.35f, 0.85f, 0.35f, 1f), Sprite.Rounded("Bar", 30f));
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        var timer = Image(world, "Timer", root, new Vector2(150f, 150f), new Vector2(330f, -420f), new Color(1f, 0.8f, 0.2f, 1f), Sprite.Circle("Dot"));
        timer.Type = ImageType.Filled;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillOrigin = FillOrigin.Top;
        timer.FillAmount = 0.7f;
        var gauge = Image(world, "Gauge", root, new Vector2(60f, 150f), new Vector2(460f, -420f), new Color(0.9f, 0.4f, 0.9f, 1f), Sprite.Solid("Solid"));
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillAmount = 0.4f;

        ComposeSlider(world, root);
        ComposeInputField(world, root);

        var shadow = Image(world, "Button Shadow", root, ButtonSize, ButtonOffset + new Vector2(0f, -12f), new Color(0f, 0f, 0.1f, 0.35f), Sprite.Rounded("Button", 60f));
        // The shadow overlaps nearly the whole button, so it is kept from being a raycast target
        // and competing for its clicks.
        shadow.RaycastTarget = false;
        var image = Image(world, "Test Button", root, ButtonSize, ButtonOffset, ButtonColor, Sprite.Rounded("Button", 60f));
        var caption = world.CreateStretched("Caption", image.Node).Owner.AddComponent<Label>();
        caption.Text = "Нажми / Click";
        caption.FontSize = 64f;
        caption.Bold = true;
        var button = image.Owner.AddComponent<Button>();
        button.OnClick.AddListener(() =>
        {
            // Compares with the exact colour assigned at creation, so clicks alternate between the
            // two. If anything else recolours the image, the next click returns it to ButtonColor.
            image.Color = image.Color == ButtonColor ? ClickedColor : ButtonColor;
            world.Log.Info(ClickLogLine);
        });
    }

    private static void ComposeSlider(World world, RectNode root)
    {
        var track = Image(world, "Slider", root, new Vector2(700f, 40f), new Vector2(0f, -560f), new Color(0f, 0f, 0f, 0.3f), Sprite.Rounded("Track", 20f));
        var fillArea = world.CreateStretched("Fill Area", track.Node);
        // Created with zero size; no extent is set for it here, only the link to the slider below.
        var fill = world.CreateRect("Fill", fillArea, new Vector2(0f, 0f));
        var fillImage = fill.Owner.AddComponent<Image>();
        fillImage.Color = new Color(1f, 0.62f, 0.2f, 1f);
        fillImage.Sprite = Sprite.Rounded("Track", 20f);
        var handleArea = world.CreateStretched("Handle Area", track.Node);
        var handle = world.CreateRect("Handle", handleArea, new Vector2(80f, 80f));
        var handleImage = handle.Owner.AddComponent<Image>();
        handleImage.Sprite = Sprite.Circle("Knob");
        var slider = track.Owner.AddComponent<Slider>();
        // Both rectangles are linked before the value is assigned, so they are already in place
        // when it changes.
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Value = 0.6f;
    }

    private static void ComposeInputField(World world, RectNode root)
    {
        var box = Image(world, "Input", root, new Vector2(700f, 110f), new Vector2(0f, -680f), Color.White, Sprite.Rounded("Box", 24f));
        var text = world.CreateStretched("Text", box.Node).Owner.AddComponent<Label>();
        text.FontSize = 54f;
        text.Color = new Color(0.1f, 0.1f, 0.2f, 1f);
        var field = box.Owner.AddComponent<InputField>();
        // The label gets font and colour but no text of its own; the string goes to the field,
        // after the label is linked.
        field.TextLabel = text;
        field.Text = "Привет, 2024!";
    }

    /// <summary>
    /// Uses the same remainder as the grid's columns, so tiles in one column share a colour:
    /// indices 2 and 7 are both orange.
    /// </summary>
    private static Color IconColour(int i) => (i % 5) switch
    {
        0 => new Color(1f, 0.78f, 0.2f, 1f),
        1 => new Color(0.25f, 0.25f, 0.32f, 1f),
        2 => new Color(1f, 0.45f, 0.15f, 1f),
        3 => new Color(1f, 0.86f, 0.25f, 1f),
        _ => new Color(0.95f, 0.35f, 0.45f, 1f),
    };

    /// <summary>
    /// Shares its name with the component type: a call with arguments binds to this method, while
    /// the type argument and return type still mean the component.
    /// </summary>
    private static Image Image(World world, string name, Node parent, Vector2 size, Vector2 position, Color color, Sprite sprite)
    {
        var rect = world.CreateRect(name, parent, size, position);
        var image = rect.Owner.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }
}
