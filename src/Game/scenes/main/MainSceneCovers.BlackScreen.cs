/*
 * Composes the plain dark cover: one coloured image with a loading label under it, both handed to
 * the animation component that is returned. The object and label come from helpers shared across
 * this partial class.
 */
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

public static partial class MainSceneCovers
{
    /// <summary>An even fade both ways, no overshoot: alpha past 1 would only be cut off.</summary>
    public const Ease BlackScreenFadeEase = Ease.InOutQuad;

    /// <summary>
    /// MainScene.FadeTime is defined as this value, so a change here changes both.
    /// </summary>
    public const float BlackScreenFadeTime = 0.5f;
    public const float BlackScreenDotsSpeed = 2f;

    public static readonly Color BlackScreenColor = new(0.08f, 0.09f, 0.13f, 1f);

    private static FaderBlackScreenAnimation ComposeBlackScreen(SceneComposer c, RectNode root)
    {
        var cover = CoverObject(c, root, "BlackScreen");
        var image = cover.AddComponent<Image>();
        image.Color = BlackScreenColor;

        // The label arrives in two pieces, its canvas group returned and its text through the out
        // parameter; the animation is given both.
        var group = LoadingLabel(c, cover.Node, LoadingTextColor, out var label);
        var animation = cover.AddComponent<FaderBlackScreenAnimation>();
        animation.fadeTime = BlackScreenFadeTime;
        animation.fadeEase = BlackScreenFadeEase;
        animation.fadeImage = image;
        animation.loadingTextCanvas = group;
        animation.loadingText = label;
        animation.loadingTextStr = LoadingTextStr;
        animation.dotsSpeed = BlackScreenDotsSpeed;
        return animation;
    }
}
