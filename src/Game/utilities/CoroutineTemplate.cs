using System.Collections;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// Ready-made timed routines: an action on the next frame, after a wait, repeated; value interpolation; moves,
/// scales, rotations and colour fades. The operations that take a host start the routine there and return its
/// handle; those without a host return the bare routine.
/// </summary>
public static partial class CoroutineTemplate
{
    /// <summary>(0, 0) to (1, 1) in a straight line; a new curve at each read.</summary>
    public static Curve LinearCurve => Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>(0, 0) to (1, 1) with flat ends, 3x² − 2x³; a new curve at each read.</summary>
    public static Curve EaseInOutCurve => Curve.EaseInOut(0f, 0f, 1f, 1f);

    public static CoroutineItem DoAfterNextFrameCoroutine(Behaviour host, Action action) =>
        new(host, DoAfterNextFrame(action));

    public static CoroutineChainItem DoAfterNextFrameCoroutine(Behaviour host, Action action, bool chainHead = false) =>
        new(host, DoAfterNextFrame(action), chainHead);

    public static IEnumerator DoAfterNextFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    public static CoroutineItem WaitAndDoCoroutine(Behaviour host, float time, Action action) =>
        new(host, WaitAndDo(time, action));

    public static CoroutineChainItem WaitAndDoCoroutine(Behaviour host, float time, Action action, bool chainHead = false) =>
        new(host, WaitAndDo(time, action), chainHead);

    /// <summary>Waits scaled seconds (a paused game pauses it), then acts.</summary>
    public static IEnumerator WaitAndDo(float time, Action action)
    {
        yield return Wait.ForSeconds(time);
        action();
    }

    public static CoroutineItem WaitAndDoCoroutineUnscaled(Behaviour host, float time, Action action) =>
        new(host, WaitAndDoUnscaled(time, action));

    public static CoroutineChainItem WaitAndDoCoroutineUnscaled(Behaviour host, float time, Action action, bool chainHead = false) =>
        new(host, WaitAndDoUnscaled(time, action), chainHead);

    /// <summary>Waits real seconds, at least a millisecond, whatever the time scale, then acts.</summary>
    public static IEnumerator WaitAndDoUnscaled(float time, Action action)
    {
        yield return Wait.Realtime(MathF.Max(time, 0.001f));
        action();
    }

    /// <summary>For i = 0 … repetitions − 1: wait the interval, then action(i); then onEnd.</summary>
    public static CoroutineItem RepeatCoroutine(Behaviour host, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        new(host, Repeat(repetitions, interval, action, onEnd));

    /// <summary>For i = 0 … repetitions − 1: action(i), then wait a random time in the range (min, max); then onEnd.</summary>
    public static CoroutineItem RepeatCoroutine(Behaviour host, int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null) =>
        new(host, Repeat(host.World, repetitions, interval, action, onEnd));

    /// <summary>Forever: action(i) with i = 0, 1, 2, …, then wait the interval.</summary>
    public static CoroutineItem RepeatCoroutine(Behaviour host, float interval, Action<int> action) =>
        new(host, Repeat(interval, action));

    /// <summary>Forever: action(i), then wait a random time in the range (min, max).</summary>
    public static CoroutineItem RepeatCoroutine(Behaviour host, Vector2 interval, Action<int> action) =>
        new(host, Repeat(host.World, interval, action));

    public static IEnumerator Repeat(int repetitions, float interval, Action<int> action, Action? onEnd = null)
    {
        for (var i = 0; i < repetitions; i++)
        {
            yield return Wait.ForSeconds(interval);
            action(i);
        }

        onEnd?.Invoke();
    }

    public static IEnumerator Repeat(World world, int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null)
    {
        for (var i = 0; i < repetitions; i++)
        {
            action(i);
            yield return Wait.ForSeconds(world.Random.Range(interval.X, interval.Y));
        }

        onEnd?.Invoke();
    }

    public static IEnumerator Repeat(float interval, Action<int> action)
    {
        for (var i = 0; ; i++)
        {
            action(i);
            yield return Wait.ForSeconds(interval);
        }
    }

    public static IEnumerator Repeat(World world, Vector2 interval, Action<int> action)
    {
        for (var i = 0; ; i++)
        {
            action(i);
            yield return Wait.ForSeconds(world.Random.Range(interval.X, interval.Y));
        }
    }
}
