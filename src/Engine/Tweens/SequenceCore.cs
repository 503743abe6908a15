namespace Bombslide.Engine.Tweens;

/// <summary>
/// A time line of tweens, nested sequences, callbacks and pauses. Its layout is worked out when it starts, so the
/// parts may still be configured after being added; once it has started, nothing more can be added.
/// Yo-yo loops play the parts backwards on the way back (callbacks fire only forwards); incremental loops
/// restart like <see cref="LoopType.Restart"/>.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private Entry[] _entries = new Entry[4];
    private int _count;
    private bool _laidOut;
    private double _length;
    private int _pass;

    internal enum EntryKind : byte
    {
        Append,
        Join,
        Callback,
        Interval,
    }

    internal override double LoopDuration
    {
        get
        {
            if (!_laidOut)
            {
                Layout();
            }

            return _length;
        }
    }

    /// <summary>False once the layout is fixed (the sequence, or one holding it, has started).</summary>
    internal bool IsOpen => Alive && !_laidOut;

    internal void Setup(TweenRunner runner) => Activate(runner);

    internal bool CanHold(TweenCore part)
    {
        if (!IsOpen || !part.Alive || part.Parent != null || part.Started || part == this || part.Runner != Runner)
        {
            return false;
        }

        // A sequence may not end up inside itself.
        for (var c = Parent; c != null; c = c.Parent)
        {
            if (c == part)
            {
                return false;
            }
        }

        return true;
    }

    internal void Add(EntryKind kind, TweenCore? part, float interval, in TweenCallback callback)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }

        if (part != null)
        {
            part.Parent = this;
        }

        _entries[_count++] = new Entry { Kind = kind, Part = part, Interval = interval, Callback = callback };
    }

    internal override void Goto(double time)
    {
        if (!Alive || TargetLost)
        {
            return;
        }

        if (!Started)
        {
            if (time < Delay - TimeEpsilon)
            {
                return;
            }

            Started = true;
            if (!_laidOut)
            {
                Layout();
            }
        }

        var t = Math.Max(0d, time - Delay);
        var len = _length;
        if (len <= TimeEpsilon)
        {
            // Everything sits at time 0: one whole pass per step.
            if (Loops < 0 && _pass > 0)
            {
                Rewind();
            }

            _pass++;
            RunForward(0d);
        }
        else
        {
            int pass;
            double p;
            if (double.IsPositiveInfinity(len))
            {
                pass = 0;
                p = t;
            }
            else
            {
                var n = t / len;
                pass = n >= int.MaxValue ? int.MaxValue - 1 : (int)Math.Floor(n + TimeEpsilon);
                if (Loops >= 0 && pass >= Loops)
                {
                    pass = Loops - 1;
                    p = len;
                }
                else
                {
                    p = Math.Clamp(t - pass * len, 0d, len);
                }
            }

            if (pass > _pass)
            {
                // Finish the pass in progress; passes skipped whole within one step are not replayed.
                RunPass(_pass, len);
                if (!Alive || TargetLost)
                {
                    return;
                }

                _pass = pass;
                StartPass();
            }

            RunPass(_pass, p);
        }

        if (!Alive || TargetLost)
        {
            return;
        }

        Updated.Invoke(World);
        if (Alive)
        {
            CompleteIfAtEnd(time);
        }
    }

    internal override void FinishLoopInProgress()
    {
        if (!Alive || TargetLost)
        {
            return;
        }

        if (!Started)
        {
            Goto(Delay);
        }

        if (double.IsPositiveInfinity(_length))
        {
            FinishEveryPart();
        }
        else
        {
            RunPass(_pass, _length);
        }

        if (Alive && !TargetLost)
        {
            Updated.Invoke(World);
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        _pass = 0;
        RewindParts();
    }

    internal override void Die()
    {
        base.Die();
        for (var i = 0; i < _count; i++)
        {
            var part = _entries[i].Part;
            if (part is { Alive: true })
            {
                part.Die();
            }
        }
    }

    internal override void Recycle()
    {
        for (var i = 0; i < _count; i++)
        {
            _entries[i].Part?.Recycle();
            _entries[i] = default;
        }

        _count = 0;
        _laidOut = false;
        _length = 0d;
        _pass = 0;
        ResetCore();
        Runner.Sequences.Return(this);
    }

    private void Layout()
    {
        double end = 0d, lastStart = 0d;
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            switch (e.Kind)
            {
                case EntryKind.Append:
                    e.Start = end;
                    lastStart = end;
                    end = Math.Max(end, e.Start + e.Part!.FullDuration);
                    break;
                case EntryKind.Join:
                    e.Start = lastStart;
                    end = Math.Max(end, e.Start + e.Part!.FullDuration);
                    break;
                case EntryKind.Callback:
                    e.Start = end;
                    break;
                case EntryKind.Interval:
                    e.Start = end;
                    end += e.Interval;
                    break;
            }
        }

        _length = end;
        _laidOut = true;
    }

    private bool IsBackward(int pass) => LoopType == LoopType.YoYo && (pass & 1) == 1;

    private void RunPass(int pass, double position)
    {
        if (IsBackward(pass))
        {
            RunBackward(_length - position);
        }
        else
        {
            RunForward(position);
        }
    }

    private void StartPass()
    {
        if (IsBackward(_pass))
        {
            for (var i = 0; i < _count; i++)
            {
                _entries[i].Resting = false;
            }
        }
        else
        {
            RewindParts();
        }
    }

    private void RewindParts()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            e.Fired = false;
            e.Resting = false;
            e.Part?.Rewind();
        }
    }

    private void RunForward(double q)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (e.Start > q + TimeEpsilon)
            {
                break;
            }

            if (e.Kind == EntryKind.Callback)
            {
                if (!e.Fired)
                {
                    e.Fired = true;
                    e.Callback.Invoke(World);
                }
            }
            else if (e.Part is { } part && (!part.PassCompleted || part.Loops < 0))
            {
                part.Goto(q - e.Start);
            }

            if (!Alive || TargetLost)
            {
                return;
            }
        }
    }

    private void RunBackward(double q)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            if (e.Part is not { Started: true } part || e.Resting)
            {
                continue;
            }

            // A part wholly before this point still stands at its end; only the one covering it may write.
            var local = q - e.Start;
            if (local >= part.FullDuration - TimeEpsilon)
            {
                continue;
            }

            if (local <= 0d)
            {
                local = 0d;
                e.Resting = true;
            }

            part.Goto(local);
            if (!Alive || TargetLost)
            {
                return;
            }
        }
    }

    private void FinishEveryPart()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (double.IsPositiveInfinity(e.Start))
            {
                break;
            }

            if (e.Kind == EntryKind.Callback)
            {
                if (!e.Fired)
                {
                    e.Fired = true;
                    e.Callback.Invoke(World);
                }
            }
            else if (e.Part is { } part)
            {
                if (!double.IsPositiveInfinity(part.FullDuration))
                {
                    part.Goto(part.FullDuration);
                }
                else
                {
                    part.FinishLoopInProgress();
                    if (part.Alive && !part.PassCompleted)
                    {
                        part.PassCompleted = true;
                        part.Completed.Invoke(World);
                    }
                }
            }

            if (!Alive || TargetLost)
            {
                return;
            }
        }
    }

    private struct Entry
    {
        public EntryKind Kind;
        public TweenCore? Part;
        public float Interval;
        public TweenCallback Callback;
        public double Start;
        public bool Fired;
        public bool Resting;
    }
}
