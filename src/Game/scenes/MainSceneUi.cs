/*
 * Builds the HUD in code: a canvas, a bomb counter and a fire counter, and an animator for each
 * that flies icons to its counter. Compose is the way in; it sets up the canvas and passes the
 * root node to ComposeCounters. Each Pill call yields two things used later: the number label,
 * which goes to BombsAndFireUI, and the icon node, which becomes the animator's target. The pills
 * must therefore exist before Wire runs. The constants and sprites at the top are shared by both
 * counters, so a change to one alters both.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The main scene's user interface: the HUD over the arena, the flying icons and the demonstration finger.
/// Sizes are reference pixels of the 1080-wide canvas; nothing a player presses is under 120 of them.
/// </summary>
public static partial class MainSceneUi
{
    public const int HudSortOrder = 10;

    public const float PillHeight = 120f;
    public const float PillWidth = 250f;
    public const float PillIconSize = 96f;
    public const float PillFontSize = 64f;
    public const float PillCornerRadius = 60f;
    public const float HudMargin = 36f;
    public const float HudGap = 24f;

    /// <summary>The counters' row sits below the level label's band.</summary>
    public const float CounterRowTop = 200f;

    /// <summary>
    /// Equal to PillIconSize, so a flying icon matches the size set for the icon it flies to;
    /// change the two together.
    /// </summary>
    public const float FlyingIconSize = 96f;

    /// <summary>A short burst, a blink of a pause, then a flight that gathers speed into the counter.</summary>
    public const float IconBurstRadius = 110f;
    public const float IconDelayTime = 0f;
    public const float IconPopUpTime = 0.25f;
    public const float IconMoveDelay = 0.08f;
    /// <summary>
    /// OutCubic is quick at first and then slows: at half its time it has covered 1 - 0.5³ = 0.875
    /// of the way. InQuad does the reverse, with only 0.5² = 0.25 covered at half time.
    /// </summary>
    public const Ease IconPopupEase = Ease.OutCubic;
    public const Ease IconMoveEase = Ease.InQuad;
    public const float IconMoveSpeed = 1600f;

    public static readonly Color PillColor = new(1f, 1f, 1f, 0.92f);
    public static readonly Color PillTextColor = new(0.12f, 0.16f, 0.25f, 1f);
    public static readonly Color BombIconColor = new(0.2f, 0.22f, 0.3f, 1f);
    public static readonly Color FireIconColor = new(1f, 0.5f, 0.12f, 1f);

    public static readonly Sprite PillSprite = Sprite.Rounded("Pill", PillCornerRadius);
    public static readonly Sprite BombSprite = Sprite.Icon("Bomb", "bomb");
    public static readonly Sprite FireSprite = Sprite.Icon("Flame", "fire");

    public static void Compose(SceneComposer c)
    {
        var hud = c.CreateObject<RectNode>("HudCanvas");
        var canvas = hud.AddComponent<Canvas>();
        canvas.SortOrder = HudSortOrder;
        // Read from MainScene rather than set here, so a change to that constant rescales the HUD
        // too.
        canvas.MatchWidthOrHeight = MainScene.CanvasMatchWidthOrHeight;
        Stretch(hud);
        ComposeCounters(c, hud.Node);
    }

    private static void ComposeCounters(SceneComposer c, Node hud)
    {
        var bombs = Pill(c, hud, "BombsCounter", BombSprite, BombIconColor, out var bombIcon);
        PlaceTopLeft(bombs.Owner, new Vector2(HudMargin, -CounterRowTop), new Vector2(PillWidth, PillHeight));
        var fires = Pill(c, hud, "FiresCounter", FireSprite, FireIconColor, out var fireIcon);
        PlaceTopLeft(fires.Owner, new Vector2(HudMargin + PillWidth + HudGap, -CounterRowTop), new Vector2(PillWidth, PillHeight));

        // Sits on the canvas object itself and gets the labels, not the pills, because only the
        // numbers change.
        var counters = hud.Owner.AddComponent<BombsAndFireUI>();
        counters._bombs = bombs;
        counters._fires = fires;

        var bombAnimator = c.CreateObject("BombUIAnimator", hud).AddComponent<BombUIAnimator>();
        Wire(bombAnimator, bombIcon, IconTemplate(c.World, "FlyingBomb", BombSprite, BombIconColor));
        var fireAnimator = c.CreateObject("FireUIAnimator", hud).AddComponent<FireUIAnimator>();
        Wire(fireAnimator, fireIcon, IconTemplate(c.World, "FlyingFlame", FireSprite, FireIconColor));
    }

    /// <summary>
    /// The constraint lets one method set up both animator types, with T inferred from the
    /// argument. Only the target and the icon template differ between them; the timings, eases and
    /// speed are the same.
    /// </summary>
    private static void Wire<T>(FlyingIconAnimator<T> animator, Node target, Template icon) where T : FlyingIconAnimator<T>
    {
        animator.target = target;
        animator.iconTemplate = icon;
        animator.radius = IconBurstRadius;
        animator.delayTime = IconDelayTime;
        animator.popUpTime = IconPopUpTime;
        animator.moveDelay = IconMoveDelay;
        animator.popupEase = IconPopupEase;
        animator.moveEase = IconMoveEase;
        animator.moveSpeed = IconMoveSpeed;
    }

    /// <summary>
    /// The lambda captures the name, sprite and colour, so each icon built from one template looks
    /// the same.
    /// </summary>
    private static Template IconTemplate(World world, string name, Sprite sprite, Color color) => new(world, w =>
    {
        // Made without a parent, unlike the HUD's own pieces, which are given one as they are
        // created.
        var obj = w.CreateObject<RectNode>(name);
        ((RectNode)obj.Node).SizeDelta = new Vector2(FlyingIconSize, FlyingIconSize);
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        // An icon in flight must not catch presses meant for what lies under it.
        image.RaycastTarget = false;
        return obj;
    });

    /// <summary>A rounded pill with an icon at its left end and a bold number filling the rest; returns the number.</summary>
    private static Label Pill(SceneComposer c, Node parent, string name, Sprite icon, Color iconColor, out Node iconNode)
    {
        var pill = c.CreateObject<RectNode>(name, parent);
        var back = pill.AddComponent<Image>();
        back.Sprite = PillSprite;
        back.Color = PillColor;
        back.RaycastTarget = false;

        var iconObject = c.CreateObject<RectNode>(name + "Icon", pill.Node);
        var iconRect = (RectNode)iconObject.Node;
        // Both anchors are the same point, the middle of the pill's left edge, so SizeDelta below
        // is the icon's full size and the position is measured from that edge: 120 * 0.5 = 60 to
        // the right.
        iconRect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        iconRect.AnchoredPosition = new Vector2(PillHeight * 0.5f, 0f);
        iconRect.SizeDelta = new Vector2(PillIconSize, PillIconSize);
        var image = iconObject.AddComponent<Image>();
        image.Sprite = icon;
        image.Color = iconColor;
        image.RaycastTarget = false;
        iconNode = iconRect;

        var textObject = c.CreateObject<RectNode>(name + "Text", pill.Node);
        var textRect = (RectNode)textObject.Node;
        textRect.SetAnchors(Vector2.Zero, Vector2.One);
        textRect.SizeDelta = new Vector2(-PillHeight, 0f);
        textRect.AnchoredPosition = new Vector2(PillHeight * 0.5f, 0f);
        var label = textObject.AddComponent<Label>();
        label.FontSize = PillFontSize;
        label.Bold = true;
        label.Color = PillTextColor;
        return label;
    }

    /// <summary>
    /// Anchors and pivot are all the top left corner, so the position runs from the parent's corner
    /// to this one's. Up is positive, so a drop is negative: (36, -200) means 36 right and 200
    /// down. The object must have been created with a RectNode, or the cast throws.
    /// </summary>
    private static void PlaceTopLeft(SceneObject obj, Vector2 position, Vector2 size)
    {
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>
    /// With the anchors on opposite corners, SizeDelta is added to the parent's size, so zero means
    /// exactly as large as the parent, and the rect follows when the parent resizes.
    /// </summary>
    private static void Stretch(SceneObject obj)
    {
        var rect = (RectNode)obj.Node;
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
