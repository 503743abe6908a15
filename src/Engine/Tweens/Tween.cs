using System.Numerics;

namespace Bombslide.Engine.Tweens;

/// <summary>
/// A handle to a running tween (or, through <see cref="Sequence"/>, a sequence). Tweens are pooled and reused,
/// so a handle remembers which use it was given for: once the tween has ended every call on the handle does
/// nothing and <see cref="IsPlaying"/> is false. <c>default</c> is a handle to no tween.
/// Settings return the handle, so they chain: <c>node.TweenLocalScale(1f, 0.3f).WithEase(Ease.OutBack).WithDelay(0.1f)</c>.
/// Unless told otherwise a tween runs once, on scaled time, with the default ease <see cref="Ease.OutQuad"/>.
/// Once added to a sequence a tween belongs to it: it follows the sequence's clock (scaled or real), its delay and
/// loops can change only until the sequence starts, and it ends with the sequence (a kill on it does nothing).
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    /// <summary>The ease of every tween that is given none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>True from the start call until the tween completes or is killed (its delay included).</summary>
    public bool IsPlaying => Live != null;

    internal TweenCore? Live => _core != null && _core.Version == _version && _core.Alive ? _core : null;

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    public Tween WithEase(Ease ease)
    {
        if (Live is Tweener t)
        {
            t.Ease = ease;
            t.Curve = null;
        }

        return this;
    }

    /// <summary>Eases by a keyframed curve, evaluated over progress 0..1.</summary>
    public Tween WithEase(Curve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live is Tweener t)
        {
            t.Curve = curve;
        }

        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public Tween WithDelay(float seconds)
    {
        if (Live is { IsConfigurable: true } c)
        {
            c.Delay = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
        }

        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (−1: endlessly, never completing by itself).</summary>
    public Tween WithLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { IsConfigurable: true } c)
        {
            c.Loops = count < 0 ? -1 : Math.Max(1, count);
            c.LoopType = type;
        }

        return this;
    }

    /// <summary>Runs on real time, so a time scale of 0 does not hold it.</summary>
    public Tween UseRealTime(bool realTime = true)
    {
        if (Live is { } c)
        {
            c.RealTime = realTime;
        }

        return this;
    }

    /// <summary>Sets the start value now (it is written to the target at once) instead of reading it at the start.</summary>
    public Tween StartingFrom(float value)
    {
        if (Live is Tweener { Started: false } t)
        {
            t.StartFrom(value);
        }

        return this;
    }

    /// <inheritdoc cref="StartingFrom(float)"/>
    public Tween StartingFrom(Vector3 value)
    {
        if (Live is Tweener { Started: false } t)
        {
            t.StartFrom(value);
        }

        return this;
    }

    /// <inheritdoc cref="StartingFrom(float)"/>
    public Tween StartingFrom(Vector2 value)
    {
        if (Live is Tweener { Started: false } t)
        {
            t.StartFrom(value);
        }

        return this;
    }

    /// <inheritdoc cref="StartingFrom(float)"/>
    public Tween StartingFrom(Color value)
    {
        if (Live is Tweener { Started: false } t)
        {
            t.StartFrom(value);
        }

        return this;
    }

    /// <summary>Runs after every step that moved the tween.</summary>
    public Tween WhenUpdated(Action callback)
    {
        Live?.Updated.Set(callback);
        return this;
    }

    public Tween WhenUpdated(Action<object?> callback, object? state)
    {
        Live?.Updated.Set(callback, state);
        return this;
    }

    /// <summary>Runs when the tween reaches its end (inside a sequence: each time the sequence passes its end).</summary>
    public Tween WhenCompleted(Action callback)
    {
        Live?.Completed.Set(callback);
        return this;
    }

    public Tween WhenCompleted(Action<object?> callback, object? state)
    {
        Live?.Completed.Set(callback, state);
        return this;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public Tween WhenEnded(Action callback)
    {
        Live?.Ended.Set(callback);
        return this;
    }

    public Tween WhenEnded(Action<object?> callback, object? state)
    {
        Live?.Ended.Set(callback, state);
        return this;
    }

    /// <summary>
    /// Ends the tween now. Without <paramref name="complete"/> values stay where they are and only the end callback
    /// runs; with it the tween first jumps to its end and runs its completion. Nothing happens to an ended tween
    /// or to a part of a sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c)
        {
            c.Runner.Kill(c, complete);
        }
    }

    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
