using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The demonstration finger: a hand that swipes across the arena for the arrow keys and taps the bomb button for
/// T (a click on the button lays one as well). The swipes cross the middle of the arena; the bomb button waits below it (beside it in a wide window) and
/// wears a small "T" so the key is not a secret.
/// </summary>
public static partial class MainSceneUi
{
    public const float FingerSize = 220f;

    /// <summary>The middle of the swipe cross, a little below the canvas centre where the arena's middle is.</summary>
    public static readonly Vector2 SwipeCentre = new(0f, -60f);
    public const float SwipeReach = 300f;
    public const float ArrowSize = 260f;

    public const float BombButtonSize = 210f;
    public const float BombButtonIconSize = 130f;
    public const float BombButtonBottom = 60f;
    public const float KeyBadgeSize = 76f;
    public const float KeyBadgeFontSize = 48f;
    public const float KeyBadgeCornerRadius = 20f;
    public const string BombKeyCaption = "T";

    public const float FingerFadeDuration = 0.15f;
    public const float FingerScaleDuration = 0.2f;
    public const float FingerSwipeDuration = 0.35f;
    public const float ArrowFadeDuration = 0.15f;
    public const float ClickButtonDuration = 0.3f;

    /// <summary>A lifted finger looks a little larger, nearer the eye.</summary>
    public const float FingerScaleModifier = 1.3f;

    /// <summary>Opaque: the arrow is drawn in overlapping strokes, which would show through one another.</summary>
    public const float ArrowsAlpha = 1f;
    public const Ease PutOnFingerEase = Ease.OutQuad;
    public const Ease PutOffFingerEase = Ease.InQuad;
    public const Ease ShowArrowEase = Ease.OutQuad;

    public static readonly Color KeyBadgeColor = new(0.13f, 0.16f, 0.27f, 0.9f);

    public static readonly Sprite HandSprite = GameIcons.Sprite("Hand", "hand");
    public static readonly Sprite KeyBadgeSprite = Sprite.Rounded("KeyBadge", KeyBadgeCornerRadius);

    private static void ComposeFinger(World world, RectNode canvas, HudLayout layout)
    {
        var finger = world.CreateObject("FingerUI", canvas).AddComponent<FingerUI>();
        var cross = Rect(world, "SwipeCross", canvas, Centre, SwipeCentre, new Vector2(2f * SwipeReach, 2f * SwipeReach));
        finger._upDownPosition = Rect(world, "UpperPoint", cross, Centre, new Vector2(0f, SwipeReach), Vector2.Zero);
        finger._downUpPosition = Rect(world, "LowerPoint", cross, Centre, new Vector2(0f, -SwipeReach), Vector2.Zero);
        finger._leftRightPosition = Rect(world, "LeftPoint", cross, Centre, new Vector2(-SwipeReach, 0f), Vector2.Zero);
        finger._rightLeftPosition = Rect(world, "RightPoint", cross, Centre, new Vector2(SwipeReach, 0f), Vector2.Zero);

        finger._arrowUpImage = Picture(world, "ArrowUp", cross, GameIcons.Sprite("ArrowUp", "arrow-up"), Color.White, Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
        finger._arrowDownImage = Picture(world, "ArrowDown", cross, GameIcons.Sprite("ArrowDown", "arrow-down"), Color.White, Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
        finger._arrowLeftImage = Picture(world, "ArrowLeft", cross, GameIcons.Sprite("ArrowLeft", "arrow-left"), Color.White, Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
        finger._arrowRightImage = Picture(world, "ArrowRight", cross, GameIcons.Sprite("ArrowRight", "arrow-right"), Color.White, Centre, Vector2.Zero, new Vector2(ArrowSize, ArrowSize));
        finger._arrowUp = finger._arrowUpImage.Node;
        finger._arrowDown = finger._arrowDownImage.Node;
        finger._arrowLeft = finger._arrowLeftImage.Node;
        finger._arrowRight = finger._arrowRightImage.Node;

        var size = new Vector2(BombButtonSize, BombButtonSize);
        var button = Rect(world, "BombButton", canvas, BottomCentre, Vector2.Zero, size);
        AddSlot(layout, button, BottomCentre, new Vector2(0f, BombButtonBottom), BottomRight, new Vector2(-HudMargin, HudMargin));
        var face = Raised(world, "BombButtonFace", button, RoundSprite, Color.White, Centre, Vector2.Zero, size);
        Picture(world, "BombButtonIcon", face.Node, BombSprite, BombIconColor, Centre, Vector2.Zero, new Vector2(BombButtonIconSize, BombButtonIconSize));
        var badge = Picture(world, "BombKeyBadge", button, KeyBadgeSprite, KeyBadgeColor, TopRight, Vector2.Zero, new Vector2(KeyBadgeSize, KeyBadgeSize));
        Text(world, "BombKeyText", badge.Node, BombKeyCaption, KeyBadgeFontSize, Color.White, Centre, Vector2.Zero, new Vector2(KeyBadgeSize, KeyBadgeSize));
        finger._buttonPlace = Rect(world, "BombButtonPlace", button, Centre, Vector2.Zero, Vector2.Zero);
        finger._buttonToClickImage = face;

        // A real click lays a bomb too; the face takes the press, so it never reaches the swipe surface below.
        face.RaycastTarget = true;
        button.Owner.AddComponent<BombButtonUI>().button = button.Owner.AddComponent<Button>();

        // Made last, so the hand is drawn over the arrows and the button.
        finger._fingerImage = Picture(world, "Finger", canvas, HandSprite, Color.White, Centre, Vector2.Zero, new Vector2(FingerSize, FingerSize));
        ((RectNode)finger._fingerImage.Node).Pivot = TopCentre;
        finger._finger = finger._fingerImage.Node;

        finger._putOnFingerEase = PutOnFingerEase;
        finger._putOffFingerEase = PutOffFingerEase;
        finger._showArrowEase = ShowArrowEase;
        finger._fingerFadeDuration = FingerFadeDuration;
        finger._fingerScaleDuration = FingerScaleDuration;
        finger._swipeDuration = FingerSwipeDuration;
        finger._arrowFadeDuration = ArrowFadeDuration;
        finger._clickButtonDuration = ClickButtonDuration;
        finger._fingerScaleModifier = FingerScaleModifier;
        finger._arrowsAlfa = ArrowsAlpha;
        finger._transparentWhite = FingerUI.DefaultTransparentWhite;
        finger._clickedButtonColor = FingerUI.DefaultClickedButtonColor;
    }
}
