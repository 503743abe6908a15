using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

public static partial class MainSceneCovers
{
    public const float CurtainCanvasMatchWidthOrHeight = 1f;

    /// <summary>Seconds of a show or a hide; each curtain travels for half of it.</summary>
    public const float CurtainAnimationTime = 0.9f;

    /// <summary>The lighter hem on each curtain's moving edge, in reference pixels; it stays off the screen when the curtain covers.</summary>
    public const float CurtainHemHeight = 40f;

    public static readonly Color CurtainColor = new(0.35f, 0.15f, 0.42f, 1f);
    public static readonly Color CurtainHemColor = new(0.62f, 0.36f, 0.70f, 1f);

    /// <summary>
    /// The upper curtain hangs from the top edge (its pivot at its hem), the lower one stands on the bottom edge
    /// (its pivot at its hem), so anchored y = 0 holds each just beyond its edge. Both are laid out covering the
    /// screen, in the very same place and look, so the hand-over from one to the other cannot be seen.
    /// </summary>
    private static FaderUpToDownAnimation ComposeCurtains(SceneComposer c, RectNode root, Canvas canvas)
    {
        // The curtains are as tall as the reference height, so the canvas keeps that height in every window.
        canvas.FitInside = false;
        canvas.MatchWidthOrHeight = CurtainCanvasMatchWidthOrHeight;
        var cover = CoverObject(c, root, nameof(FaderUpToDownAnimation));
        var height = Canvas.ReferenceHeight + CurtainHemHeight;
        var up = Curtain(c, cover.Node, "UpCurtain", top: true, height);
        var down = Curtain(c, cover.Node, "DownCurtain", top: false, height);

        var animation = cover.AddComponent<FaderUpToDownAnimation>();
        animation.upImage = up;
        animation.downImage = down;
        animation.animationTime = CurtainAnimationTime;
        return animation;
    }

    private static RectNode Curtain(SceneComposer c, Node parent, string name, bool top, float height)
    {
        var obj = c.CreateObject<RectNode>(name, parent);
        var rect = (RectNode)obj.Node;
        var edge = top ? 1f : 0f;
        rect.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
        rect.Pivot = new Vector2(0.5f, top ? 0f : 1f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, top ? -height : height);
        Solid(obj, CurtainColor);

        // The hem runs along the edge that leads on the way down: the upper curtain's bottom, the lower one's top.
        var hem = c.CreateObject<RectNode>("Hem", rect);
        var hemRect = (RectNode)hem.Node;
        var hemEdge = top ? 0f : 1f;
        hemRect.SetAnchors(new Vector2(0f, hemEdge), new Vector2(1f, hemEdge));
        hemRect.Pivot = new Vector2(0.5f, hemEdge);
        hemRect.SizeDelta = new Vector2(0f, CurtainHemHeight);
        Solid(hem, CurtainHemColor);

        // The label at the screen's own place on either curtain: the screen's centre is half a screen from the
        // curtain's far edge.
        var half = Canvas.ReferenceHeight * 0.5f;
        var labelAnchor = new Vector2(0.5f, top ? 1f : 0f);
        var labelPosition = new Vector2(0f, (top ? -half : half) + LoadingTextPosition.Y);
        LoadingLabel(c, rect, LoadingTextColor, labelAnchor, labelPosition, out _);
        return rect;
    }
}
