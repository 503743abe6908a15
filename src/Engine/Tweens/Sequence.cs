namespace Bombslide.Engine.Tweens;

/// <summary>
/// A handle to a sequence: parts laid one after another (<see cref="Then(Tween)"/>), together with the previous
/// part (<see cref="With(Tween)"/>), callbacks and pauses. Parts are added in the frame the sequence is made; it
/// starts in the next tween step, and an empty one simply completes there. Like <see cref="Tween"/>, the handle
/// goes stale when the sequence ends, and <c>default</c> is no sequence. When the target of any part is destroyed
/// the whole sequence ends quietly, without completing.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _handle;

    internal Sequence(SequenceCore core) => _handle = new Tween(core);

    private Sequence(Tween handle) => _handle = handle;

    public bool IsPlaying => _handle.IsPlaying;

    private SequenceCore? Open
    {
        get
        {
            if (_handle.Live is not SequenceCore s)
            {
                return null;
            }

            if (!s.IsOpen)
            {
                s.World.Log.Warning("A sequence that has started takes no more parts.");
                return null;
            }

            return s;
        }
    }

    public static implicit operator Tween(Sequence sequence) => sequence._handle;

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Then(Tween part) => Add(SequenceCore.EntryKind.Append, part);

    public Sequence Then(Sequence part) => Add(SequenceCore.EntryKind.Append, part._handle);

    /// <summary>Adds a tween that starts together with the part added last.</summary>
    public Sequence With(Tween part) => Add(SequenceCore.EntryKind.Join, part);

    public Sequence With(Sequence part) => Add(SequenceCore.EntryKind.Join, part._handle);

    /// <summary>Adds a callback that runs when the sequence reaches this point.</summary>
    public Sequence ThenCall(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var cb = default(TweenCallback);
        cb.Set(callback);
        Open?.Add(SequenceCore.EntryKind.Callback, null, 0f, cb);
        return this;
    }

    public Sequence ThenCall(Action<object?> callback, object? state)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var cb = default(TweenCallback);
        cb.Set(callback, state);
        Open?.Add(SequenceCore.EntryKind.Callback, null, 0f, cb);
        return this;
    }

    /// <summary>Adds a pause of this many seconds after everything added so far.</summary>
    public Sequence ThenWait(float seconds)
    {
        Open?.Add(SequenceCore.EntryKind.Interval, null, float.IsNaN(seconds) || seconds < 0f ? 0f : seconds, default);
        return this;
    }

    public Sequence WithDelay(float seconds) => new(_handle.WithDelay(seconds));

    /// <inheritdoc cref="Tween.WithLoops"/>
    public Sequence WithLoops(int count, LoopType type = LoopType.Restart) => new(_handle.WithLoops(count, type));

    public Sequence UseRealTime(bool realTime = true) => new(_handle.UseRealTime(realTime));

    public Sequence WhenUpdated(Action callback) => new(_handle.WhenUpdated(callback));

    public Sequence WhenUpdated(Action<object?> callback, object? state) => new(_handle.WhenUpdated(callback, state));

    public Sequence WhenCompleted(Action callback) => new(_handle.WhenCompleted(callback));

    public Sequence WhenCompleted(Action<object?> callback, object? state) => new(_handle.WhenCompleted(callback, state));

    public Sequence WhenEnded(Action callback) => new(_handle.WhenEnded(callback));

    public Sequence WhenEnded(Action<object?> callback, object? state) => new(_handle.WhenEnded(callback, state));

    /// <inheritdoc cref="Tween.Kill"/>
    public void Kill(bool complete = false) => _handle.Kill(complete);

    public bool Equals(Sequence other) => _handle.Equals(other._handle);

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => _handle.GetHashCode();

    private Sequence Add(SequenceCore.EntryKind kind, Tween part)
    {
        var sequence = Open;
        var core = part.Live;
        if (sequence == null || core == null)
        {
            return this;
        }

        if (!sequence.CanHold(core))
        {
            sequence.World.Log.Warning("A tween that has started, or already belongs to a sequence, cannot be added to one.");
            return this;
        }

        sequence.Add(kind, core, 0f, default);
        return this;
    }
}
