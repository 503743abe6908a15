using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

public static partial class MainSceneCovers
{
    /// <summary>Screen pixels per grid cell: 9 × 16 cells on the default 540 × 960 window.</summary>
    public const float GridPartCountCoef = 60f;

    /// <summary>Half a row's worth of cells a frame: a 9 × 16 grid is in within 18 frames.</summary>
    public const float GridPartsPerIterationCoef = 0.5f;

    /// <summary>Bands down the screen.</summary>
    public const float WaveCount = 8f;

    public const float WaveAnimationTime = 0.45f;

    /// <summary>Two close shades of night blue, so the grid reads as one surface with a faint checker.</summary>
    public static readonly Color RandomSquareColor = new(0.13f, 0.17f, 0.33f, 1f);
    public static readonly Color RandomSquareCheckColor = new(0.16f, 0.21f, 0.40f, 1f);

    /// <summary>Deep sea teal, checkered the same way.</summary>
    public static readonly Color WaveSquareColor = new(0.09f, 0.29f, 0.38f, 1f);
    public static readonly Color WaveSquareCheckColor = new(0.11f, 0.34f, 0.44f, 1f);

    /// <summary>Warm bands, orange and coral in turn.</summary>
    public static readonly Color WaveBandColor = new(0.96f, 0.55f, 0.22f, 1f);
    public static readonly Color WaveBandAltColor = new(0.93f, 0.39f, 0.30f, 1f);

    private static T ComposeGrid<T>(SceneComposer c, RectNode root, Color color, Color checkColor) where T : SquareGridFaderAnimation, new()
    {
        var cover = CoverObject(c, root, typeof(T).Name);
        var parent = c.CreateObject<RectNode>("Parts", cover.Node);
        UiPlacement.Stretch(parent);
        FillingLayout(parent.AddComponent<LayoutColumn>());
        var group = LoadingLabel(c, cover.Node, LoadingTextColor, out _);

        var animation = cover.AddComponent<T>();
        animation.horizontalPartTemplates.Add(CellTemplate(c.World, "Part", color));
        animation.horizontalPartTemplates.Add(CellTemplate(c.World, "CheckPart", checkColor));

        animation.verticalPartTemplate = new Template<LayoutRow>(c.World, w =>
        {
            var row = w.CreateObject<RectNode>("Row");
            FillingLayout(row.AddComponent<LayoutRow>());
            return row;
        });
        animation.partParrent = parent.Node;
        animation.partCountCoef = GridPartCountCoef;
        animation.partsPerIterationCoef = GridPartsPerIterationCoef;
        animation.loadingText = group;
        return animation;
    }

    private static FaderWaveAnimation ComposeBands(SceneComposer c, RectNode root)
    {
        var cover = CoverObject(c, root, nameof(FaderWaveAnimation));
        var parent = c.CreateObject<RectNode>("Waves", cover.Node);
        UiPlacement.Stretch(parent);
        var column = parent.AddComponent<LayoutColumn>();
        FillingLayout(column);
        var group = LoadingLabel(c, cover.Node, LoadingTextColor, out _);

        var animation = cover.AddComponent<FaderWaveAnimation>();
        animation.waveTemplates.Add(CellTemplate(c.World, "Wave", WaveBandColor));
        animation.waveTemplates.Add(CellTemplate(c.World, "AltWave", WaveBandAltColor));

        animation.waveParrent = column;
        animation.waveCount = WaveCount;
        animation.animationTime = WaveAnimationTime;
        animation.loadingText = group;
        return animation;
    }

    /// <summary>A container that shares its whole rectangle out among its children, so they tile it without gaps.</summary>
    private static void FillingLayout(LayoutGroup layout)
    {
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.Spacing = 0f;
    }

    /// <summary>A plain rectangle; its layout container gives it its size.</summary>
    private static Template<Image> CellTemplate(World world, string name, Color color) => new(world, w =>
    {
        var obj = w.CreateObject<RectNode>(name);
        ((RectNode)obj.Node).SizeDelta = Vector2.Zero;
        Solid(obj, color);
        return obj;
    });
}
