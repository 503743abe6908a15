namespace Bombslide.Engine.Routines;

/// <summary>
/// What a routine yields to say how long it waits. <c>yield return null</c> waits one frame too.
/// Timed waits are recycled once yielded: yield each one once, do not keep it.
/// </summary>
public sealed class Wait
{
    private static readonly Stack<Wait> Pool = new();

    private Wait(WaitKind kind) => Kind = kind;

    /// <summary>Resume in the next frame, never in this one.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.Frames) { Frames = 1 };

    internal WaitKind Kind { get; private set; }

    internal double Seconds { get; private set; }

    internal int Frames { get; private set; }

    internal IAwaitable? Target { get; private set; }

    /// <summary>Wait scaled seconds (stops while the time scale is 0).</summary>
    public static Wait ForSeconds(float seconds) => Rent(WaitKind.Scaled, seconds, 0, null);

    /// <summary>Wait real seconds, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) => Rent(WaitKind.Real, seconds, 0, null);

    /// <summary>Wait a number of frames (1 is the same as <see cref="NextFrame"/>).</summary>
    public static Wait ForFrames(int frames) => Rent(WaitKind.Frames, 0, Math.Max(1, frames), null);

    /// <summary>Wait until another routine or operation has finished.</summary>
    public static Wait For(IAwaitable target) => Rent(WaitKind.Awaitable, 0, 0, target);

    private static Wait Rent(WaitKind kind, double seconds, int frames, IAwaitable? target)
    {
        var w = Pool.Count > 0 ? Pool.Pop() : new Wait(kind);
        w.Kind = kind;
        w.Seconds = seconds;
        w.Frames = frames;
        w.Target = target;
        return w;
    }

    internal static void Return(Wait w)
    {
        if (ReferenceEquals(w, NextFrame))
        {
            return;
        }

        w.Target = null;
        Pool.Push(w);
    }
}

internal enum WaitKind
{
    Frames,
    Scaled,
    Real,
    Awaitable,
}
