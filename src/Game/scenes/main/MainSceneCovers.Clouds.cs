using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

public static partial class MainSceneCovers
{
    /// <summary>
    /// The cloud cover is laid out across the 1080-pixel reference width, so the two banks of clouds meet in the
    /// middle of any window, however wide; a tall window only spreads the rows further apart.
    /// </summary>
    public const float CloudCanvasMatchWidthOrHeight = 0f;

    public const float CloudShortestMove = 0.45f;
    public const float CloudLongestMove = 0.75f;

    /// <summary>Rows of clouds on each side, the right bank half a row lower than the left.</summary>
    public const int CloudRows = 6;

    public const float CloudWidth = 860f;
    public const float CloudHeight = 360f;

    /// <summary>How far in from its own edge a cloud's leading end reaches when it covers.</summary>
    public const float CloudReach = 700f;

    /// <summary>Every other row reaches a little less far, so the banks meet along a ragged line.</summary>
    public const float CloudStagger = 70f;

    public static readonly Sprite CloudBodySprite = Sprite.Rounded("CloudBody", CloudHeight * 0.5f);
    public static readonly Sprite CloudPuffSprite = Sprite.Circle("CloudPuff");

    public static readonly Color CloudSkyColor = new(0.55f, 0.78f, 0.96f, 1f);
    public static readonly Color CloudColor = new(1f, 1f, 1f, 1f);
    public static readonly Color CloudShadeColor = new(0.91f, 0.95f, 1f, 1f);
    public static readonly Color CloudTextColor = new(0.16f, 0.25f, 0.45f, 1f);

    /// <summary>The puffs on a cloud's back, from its trailing end to its leading one: centre offset and diameter.</summary>
    private static readonly (Vector2 Offset, float Diameter)[] CloudPuffs =
    {
        (new Vector2(-230f, 120f), 300f),
        (new Vector2(20f, 160f), 380f),
        (new Vector2(250f, 110f), 270f),
    };

    private static FaderCloudAnimation ComposeClouds(SceneComposer c, RectNode root, Canvas canvas)
    {
        canvas.FitInside = false;
        canvas.MatchWidthOrHeight = CloudCanvasMatchWidthOrHeight;
        var cover = CoverObject(c, root, nameof(FaderCloudAnimation));
        var sky = c.CreateObject<RectNode>("Sky", cover.Node);
        UiPlacement.Stretch(sky);
        var background = Solid(sky, CloudSkyColor);

        var animation = cover.AddComponent<FaderCloudAnimation>();
        for (var row = 0; row < CloudRows; row++)
        {
            var even = row % 2 == 0;
            var leftReach = even ? CloudReach : CloudReach - CloudStagger;
            var rightReach = even ? CloudReach - CloudStagger : CloudReach;
            var colour = even ? CloudColor : CloudShadeColor;
            animation.leftParts.Add(Cloud(c, cover.Node, "LeftCloud " + row, left: true, (row + 0.25f) / CloudRows, leftReach, colour));
            animation.rightParts.Add(Cloud(c, cover.Node, "RightCloud " + row, left: false, (row + 0.75f) / CloudRows, rightReach, colour));
        }

        animation.bgImage = background;
        animation.loadingText = LoadingLabel(c, cover.Node, CloudTextColor, out _);
        animation.minMaxMoveTime = new Vector2(CloudShortestMove, CloudLongestMove);
        return animation;
    }

    /// <summary>
    /// A cloud anchored on its own edge of the screen with its trailing end as pivot, so anchored x = 0 holds it
    /// just off the screen; it is laid out where it covers, <paramref name="reach"/> in from that edge.
    /// </summary>
    private static Image Cloud(SceneComposer c, Node parent, string name, bool left, float height, float reach, Color colour)
    {
        var obj = c.CreateObject<RectNode>(name, parent);
        var rect = (RectNode)obj.Node;
        var edge = left ? 0f : 1f;
        rect.SetAnchors(new Vector2(edge, height), new Vector2(edge, height));
        rect.Pivot = new Vector2(left ? 1f : 0f, 0.5f);
        rect.SizeDelta = new Vector2(CloudWidth, CloudHeight);
        rect.AnchoredPosition = new Vector2(left ? reach : -reach, 0f);
        var body = Solid(obj, colour);
        body.Sprite = CloudBodySprite;

        var mirror = left ? 1f : -1f;
        for (var i = 0; i < CloudPuffs.Length; i++)
        {
            var (offset, diameter) = CloudPuffs[i];
            var puff = c.CreateObject<RectNode>("Puff " + i, rect);
            UiPlacement.Place(puff, new Vector2(0.5f, 0.5f), new Vector2(offset.X * mirror, offset.Y), new Vector2(diameter, diameter));
            Solid(puff, colour).Sprite = CloudPuffSprite;
        }

        return body;
    }
}
