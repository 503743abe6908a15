/*
 * Drives a callback with values that travel from a start to an end over a set time. The typed
 * overloads wrap the caller's action in a lambda that turns a progress factor into a number,
 * colour, vector or rotation, then hand it to the one Base overload that holds the loop.
 * LerpCoroutine wraps the resulting enumerator in an item bound to the host, and the colour and
 * alpha fades are built on LerpCoroutine. Start values are read when a routine is requested, while
 * the loop's body first runs when the enumerator is first advanced, so a delay does not refresh
 * them.
 */
using System.Collections;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

public static partial class CoroutineTemplate
{
    /// <summary>Delivers the eased progress 0 … 1 (the callback may be absent: the routine still takes its time).</summary>
    public static CoroutineItem LerpCoroutine(Behaviour host, float time, Action<float>? action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(host.World, time, action, onEnd, settings));

    /// <summary>
    /// chainHead has no default here, so passing it, along with explicit onEnd and settings, is
    /// what selects the chain item over the plain one. The interpolation is the same in both.
    /// </summary>
    public static CoroutineChainItem LerpCoroutine(Behaviour host, float time, Action<float>? action, Action? onEnd, Settings? settings, bool chainHead) =>
        new(host, Base(host.World, time, action, onEnd, settings), chainHead);

    /// <summary>
    /// Unlike the progress overload, action is required: the wrapping lambda calls it without a
    /// null check.
    /// </summary>
    public static CoroutineItem LerpCoroutine(Behaviour host, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Behaviour host, float time, float from, float to, Action<float> action, Action? onEnd, Settings? settings, bool chainHead) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Behaviour host, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Behaviour host, float time, Color from, Color to, Action<Color> action, Action? onEnd, Settings? settings, bool chainHead) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Behaviour host, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Behaviour host, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd, Settings? settings, bool chainHead) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Behaviour host, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Behaviour host, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd, Settings? settings, bool chainHead) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Behaviour host, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Behaviour host, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd, Settings? settings, bool chainHead) =>
        new(host, Base(host.World, time, from, to, action, onEnd, settings), chainHead);

    /// <summary>
    /// The factor is not clamped: from 2 to 10, a factor of 0.25 gives 4 and an overshooting 1.1
    /// gives 10.8.
    /// </summary>
    public static IEnumerator Base(World world, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        Base(world, time, f => action(from + (to - from) * f), onEnd, settings);

    /// <summary>
    /// Blending is left to Color.Lerp, so that method decides what a factor outside 0 … 1 does to a
    /// colour.
    /// </summary>
    public static IEnumerator Base(World world, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        Base(world, time, f => action(Color.Lerp(from, to, f)), onEnd, settings);

    public static IEnumerator Base(World world, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        Base(world, time, f => action(from + (to - from) * f), onEnd, settings);

    public static IEnumerator Base(World world, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        Base(world, time, f => action(from + (to - from) * f), onEnd, settings);

    /// <summary>Normalised, unclamped: a curve that overshoots carries the rotation past its end.</summary>
    public static IEnumerator Base(World world, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        Base(world, time, f => action(Quaternion.Lerp(from, to, f)), onEnd, settings);

    /// <summary>
    /// The interpolation loop every lerp, fade and transform routine runs. A run always delivers the curve at 0
    /// first and at 1 last (at 0 last when it goes there and back), whatever the frame durations; a time of 0
    /// or less delivers only the final value.
    /// </summary>
    public static IEnumerator Base(World world, float time, Action<float>? action, Action? onEnd = null, Settings? settings = null)
    {
        // The defaults mean one run forward, no delay, no repeat, a zero interval and a linear
        // curve.
        settings ??= new Settings();
        // The curve is taken once, so replacing it on the settings object later does not affect a
        // running routine. pingPong, interval and repeat are read again in each run and do react
        // to changes.
        var curve = settings.curve;
        // The delay stands outside the repeat loop, so it happens once and not before later runs.
        // A delay of 0 or less also skips the early delivery.
        if (settings.delay > 0f)
        {
            if (settings.invokeOnceBeforeDelay)
            {
                // Puts the target in its starting state during the wait; without it the target
                // keeps its old look until the delay ends.
                action?.Invoke(curve.Evaluate(0f));
            }

            yield return Wait.ForSeconds(settings.delay);
        }

        do
        {
            var k = 0f;
            // With a time of 1 and frames of 0.4 this delivers progress 0, 0.4 and 0.8, then
            // leaves at 1.2. A time of 0 or less never enters, which also keeps the division below
            // away from zero.
            while (k < time)
            {
                action?.Invoke(curve.Evaluate(k / time));
                yield return Wait.NextFrame;
                // Added after the yield, so the step uses the duration of the frame the routine
                // resumed in.
                k += world.Clock.DeltaTime;
            }

            if (!settings.pingPong)
            {
                // The loop leaves before reaching progress 1, so the end value needs its own
                // delivery.
                action?.Invoke(curve.Evaluate(1f));
            }
            else
            {
                // Drops the forward overshoot, so the way back opens at exactly progress 1 and the
                // turning point is always delivered when time is positive. With a time of 1 and
                // frames of 0.4 it gives 1, 0.6 and 0.2, then 0 below.
                k = time;
                while (k > 0f)
                {
                    action?.Invoke(curve.Evaluate(k / time));
                    yield return Wait.NextFrame;
                    k -= world.Clock.DeltaTime;
                }

                action?.Invoke(curve.Evaluate(0f));
            }

            // Called once per run, before the interval, so a repeating routine calls it again each
            // time round. A routine stopped midway does not get here.
            onEnd?.Invoke();
            // repeat is checked only after this wait, so clearing it during the interval still
            // prevents the next run.
            yield return Wait.ForSeconds(settings.interval);
        }
        while (settings.repeat);
    }

    /// <summary>From the graphic's colour at the call to <paramref name="to"/>.</summary>
    public static CoroutineItem ChangeColor(Behaviour host, float time, IColorTarget graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        LerpCoroutine(host, time, graphic.Color, to, c => graphic.Color = c, onEnd, settings);

    /// <summary>
    /// Each step writes the whole colour, alpha included, so a second fade on the same graphic at
    /// the same time would compete with this one.
    /// </summary>
    public static CoroutineChainItem ChangeColor(Behaviour host, float time, IColorTarget graphic, Color to, Action? onEnd, Settings? settings, bool chainHead) =>
        LerpCoroutine(host, time, graphic.Color, to, c => graphic.Color = c, onEnd, settings, chainHead);

    /// <summary>Fades the alpha; red, green and blue stay as they are at the call.</summary>
    public static CoroutineItem ChangeAlpha(Behaviour host, float time, IColorTarget graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        ChangeColor(host, time, graphic, graphic.Color.WithAlpha(to), onEnd, settings);

    /// <summary>
    /// Start and target share red, green and blue, so only alpha varies, yet all four are written
    /// at each step and override colour changes made meanwhile.
    /// </summary>
    public static CoroutineChainItem ChangeAlpha(Behaviour host, float time, IColorTarget graphic, float to, Action? onEnd, Settings? settings, bool chainHead) =>
        ChangeColor(host, time, graphic, graphic.Color.WithAlpha(to), onEnd, settings, chainHead);
}
