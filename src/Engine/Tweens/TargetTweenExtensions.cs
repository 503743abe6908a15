namespace Bombslide.Engine.Tweens;

/// <summary>
/// Tweens of colour, alpha and fill targets. A target that is a component runs on its own world; any other
/// target (a material, say) on the current world, or pass a runner to the <see cref="TweenRunner"/> methods.
/// </summary>
public static class TargetTweenExtensions
{
    public static Tween TweenColor(this IColorTarget target, Color end, float duration) =>
        RunnerOf(target).TweenColor(target, end, duration);

    /// <summary>The alpha of the colour only; red, green and blue are kept.</summary>
    public static Tween TweenAlpha(this IColorTarget target, float end, float duration) =>
        RunnerOf(target).TweenAlpha(target, end, duration);

    public static Tween TweenAlpha(this IAlphaTarget target, float end, float duration) =>
        RunnerOf(target).TweenAlpha(target, end, duration);

    public static Tween TweenFill(this IFillTarget target, float end, float duration) =>
        RunnerOf(target).TweenFill(target, end, duration);

    private static TweenRunner RunnerOf(object target) =>
        target is Scenes.Component component ? component.World.Tweens : World.Current.Tweens;
}
