using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

public static partial class MainSceneCovers
{
    /// <summary>The circles' size as laid out, in reference pixels, before any scaling.</summary>
    public const float CircleDiameter = 200f;

    /// <summary>
    /// Scale at which a circle covers the screen: 6400 reference pixels across, more than the diagonal of any
    /// window up to three times as wide as it is tall (the canvas is 1920 high there) or as tall as it is wide.
    /// </summary>
    public const float CircleCoverScale = 32f;

    public const float CircleShowScaleDuration = 0.55f;
    public const float CircleHideScaleDuration = 0.7f;
    public const float CircleShowFadeDuration = 0.15f;
    public const float CircleHideFadeDuration = 0.7f;

    /// <summary>The halo grows ahead of the circle and flashes in and out as it goes.</summary>
    public const float HaloShowScaleDuration = 0.35f;
    public const float HaloShowFadeDuration = 0.35f;
    public const float HaloHideFadeDuration = 0.3f;

    /// <summary>
    /// Fast first: a circle bursts over the screen, and a hiding one is soon inside the screen's corners and is
    /// seen closing in to a dot for most of its time.
    /// </summary>
    public const Ease CircleScaleEase = Ease.OutQuad;

    /// <summary>The fade holds back, so a shrinking circle stays solid until it is small.</summary>
    public const Ease CircleFadeEase = Ease.InQuart;

    public const float CircleLogoSize = 260f;

    public static readonly Sprite CircleSprite = Sprite.Circle("Circle");
    public static readonly Sprite CircleLogoSprite = GameIcons.Sprite("BombLogo", "bomb");

    public static readonly Color CircleColor = new(0.10f, 0.13f, 0.24f, 1f);
    public static readonly Color CircleHaloColor = new(0.36f, 0.62f, 0.98f, 1f);
    public static readonly Color CircleLogoColor = new(0.96f, 0.55f, 0.22f, 1f);

    private static FaderCircleAnimation ComposeCircles(SceneComposer c, RectNode root)
    {
        var cover = CoverObject(c, root, nameof(FaderCircleAnimation));

        // The halo lies under the circle: it shows only as a ring while it is ahead, and never over the cover.
        var halo = new AnimationData
        {
            image = CircleImage(c, cover.Node, "Halo", CircleHaloColor),
            showScaleSize = CircleCoverScale,
            hideScaleSize = 0f,
            showScaleDuration = HaloShowScaleDuration,
            hideScaleDuration = CircleHideScaleDuration,
            showFadeDuration = HaloShowFadeDuration,
            hideFadeDuration = HaloHideFadeDuration,
            showFadeOut = true,
            scaleEase = CircleScaleEase,
            fadeEase = CircleFadeEase,
        };
        var circle = new AnimationData
        {
            image = CircleImage(c, cover.Node, "Circle", CircleColor),
            showScaleSize = CircleCoverScale,
            hideScaleSize = 0f,
            showScaleDuration = CircleShowScaleDuration,
            hideScaleDuration = CircleHideScaleDuration,
            showFadeDuration = CircleShowFadeDuration,
            hideFadeDuration = CircleHideFadeDuration,
            scaleEase = CircleScaleEase,
            fadeEase = CircleFadeEase,
        };

        // The animation only ever puts the logo at scale 0 (when the cover is shown at once) and never grows it,
        // so it is laid out folded away too: the game's emblem sits in the middle, and is never seen.
        var logoObject = c.CreateObject<RectNode>("Logo", cover.Node);
        UiPlacement.Place(logoObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CircleLogoSize, CircleLogoSize));
        logoObject.Node.LocalScale = Vector3.Zero;
        var logo = Solid(logoObject, CircleLogoColor);
        logo.Sprite = CircleLogoSprite;
        logo.PreserveAspect = true;

        var animation = cover.AddComponent<FaderCircleAnimation>();
        animation.animationItems = new[] { halo, circle };
        animation.logo = logo;
        return animation;
    }

    /// <summary>A circle at the centre, laid out at its covering scale.</summary>
    private static Image CircleImage(SceneComposer c, Node parent, string name, Color colour)
    {
        var obj = c.CreateObject<RectNode>(name, parent);
        UiPlacement.Place(obj, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CircleDiameter, CircleDiameter));
        obj.Node.LocalScale = new Vector3(CircleCoverScale);
        var image = Solid(obj, colour);
        image.Sprite = CircleSprite;
        return image;
    }
}
