using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Routines;

/// <summary>
/// What a routine yields to say how long it waits. <c>yield return null</c> waits one frame too.
/// A wait never changes once made: keep one in a field and yield it as often as you like, from as many routines as
/// you like, and each yield waits its full time. The timed ones come from the running world's table, one per
/// duration, so asking again for a duration already asked for costs nothing. The one exception is a routine
/// body's own wait (see <see cref="RoutineBody"/>), which only that body yields and which it sets anew before each
/// yield: a routine reads what it waits for at the moment it yields, so one such wait serves all the body's yields.
/// </summary>
public sealed class Wait
{
    internal Wait(WaitKind kind, double seconds, int frames)
    {
        Kind = kind;
        Seconds = seconds;
        Frames = frames;
    }

    private Wait(IAwaitable? target)
    {
        Kind = WaitKind.Awaitable;
        Target = target;
    }

    internal Wait(RoutineCore routine, int run)
    {
        Kind = WaitKind.Routine;
        Routine = routine;
        Run = run;
    }

    private Wait(Tween tween)
    {
        Kind = WaitKind.Tween;
        Tween = tween;
    }

    /// <summary>Resume in the next frame, never in this one.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.Frames, 0, 1);

    /// <summary>Waits for something that has already ended: the routine goes on in the next frame.</summary>
    internal static Wait Done { get; } = new((IAwaitable?)null);

    internal WaitKind Kind { get; private set; }

    internal double Seconds { get; private set; }

    internal int Frames { get; }

    internal IAwaitable? Target { get; }

    internal RoutineCore? Routine { get; private set; }

    internal int Run { get; private set; }

    internal Tween Tween { get; }

    /// <summary>A wait for one routine body alone, which it sets with <see cref="Retime"/> or <see cref="Retarget"/> before each yield.</summary>
    internal static Wait Own() => new(WaitKind.Frames, 0, 1);

    internal Wait Retime(WaitKind kind, double seconds)
    {
        Kind = kind;
        Seconds = seconds;
        Routine = null;
        Run = 0;
        return this;
    }

    internal Wait Retarget(RoutineCore routine, int run)
    {
        Kind = WaitKind.Routine;
        Seconds = 0;
        Routine = routine;
        Run = run;
        return this;
    }

    /// <summary>Wait scaled seconds (stops while the time scale is 0). Zero, negative or NaN waits one frame.</summary>
    public static Wait ForSeconds(float seconds) =>
        World.CurrentOrNull?.Routines.Waits.Scaled(seconds) ?? new Wait(WaitKind.Scaled, WaitTable.Clean(seconds), 0);

    /// <summary>Wait real seconds, whatever the time scale.</summary>
    public static Wait Realtime(float seconds) =>
        World.CurrentOrNull?.Routines.Waits.Real(seconds) ?? new Wait(WaitKind.Real, WaitTable.Clean(seconds), 0);

    /// <summary>Wait a number of frames (1, or anything less, is the same as <see cref="NextFrame"/>).</summary>
    public static Wait ForFrames(int frames) =>
        frames <= 1 ? NextFrame : World.CurrentOrNull?.Routines.Waits.Frames(frames) ?? new Wait(WaitKind.Frames, 0, frames);

    /// <summary>
    /// Wait until another routine has ended, however it ends. A routine that has already ended lets the waiter go
    /// on in the next frame.
    /// </summary>
    public static Wait For(Routine routine) => routine.Live is { State: RoutineState.Running } core ? core.Completion : Done;

    /// <summary>
    /// Wait until a tween or sequence is no longer playing: it completed, was killed, or its target went away.
    /// A handle that has already ended (or is <c>default</c>) lets the waiter go on in the next frame. An endless
    /// loop ends only when it is killed.
    /// </summary>
    public static Wait For(Tween tween) => tween.IsPlaying ? new Wait(tween) : Done;

    /// <summary>
    /// Wait until an operation (a scene load, a request) has finished. Yielding the operation itself does the same
    /// without making a wait.
    /// </summary>
    public static Wait For(IAwaitable target) => target is { IsDone: false } ? new Wait(target) : Done;
}
