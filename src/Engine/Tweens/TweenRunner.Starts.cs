namespace Bombslide.Engine.Tweens;

/// <summary>Starting tweens that are not tied to a node: numbers, colours, alphas, fills, and sequences.</summary>
public sealed partial class TweenRunner
{
    /// <summary>Any number, from the getter's value when the tween starts to <paramref name="end"/>.</summary>
    /// <param name="target">What the tween counts as animating, for <see cref="KillTarget"/> and the destroyed-target check.</param>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Floats.Rent();
        core.Setup(this, getter, setter, end, duration, target);
        return Track(core);
    }

    /// <summary>
    /// Any number, read and written through a state object: with static lambdas
    /// (<c>To(static s => ((Bar)s!).Width, static (s, v) => ((Bar)s!).Width = v, bar, 1f, 0.2f)</c>) a start
    /// captures nothing and allocates nothing once the pool is warm.
    /// </summary>
    /// <param name="target">What the tween counts as animating, for <see cref="KillTarget"/> and the destroyed-target check.</param>
    public Tween To(Func<object?, float> getter, Action<object?, float> setter, object? state, float end, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = Floats.Rent();
        core.Setup(this, getter, setter, state, end, duration, target);
        return Track(core);
    }

    /// <summary>An empty sequence; parts are added until it starts in the next frame's tween step.</summary>
    public Sequence NewSequence()
    {
        var core = Sequences.Rent();
        core.Setup(this);
        Track(core);
        return new Sequence(core);
    }

    public Tween TweenColor(IColorTarget target, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Colors.Rent();
        core.Setup(this, target, end, duration);
        return Track(core);
    }

    /// <summary>The alpha of the target's colour; red, green and blue stay as they are at each step.</summary>
    public Tween TweenAlpha(IColorTarget target, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Colors.Rent();
        core.SetupAlpha(this, target, end, duration);
        return Track(core);
    }

    public Tween TweenAlpha(IAlphaTarget target, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Floats.Rent();
        core.Setup(this, target, end, duration);
        return Track(core);
    }

    public Tween TweenFill(IFillTarget target, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var core = Floats.Rent();
        core.Setup(this, target, end, duration);
        return Track(core);
    }
}
