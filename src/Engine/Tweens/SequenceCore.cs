namespace Bombslide.Engine.Tweens;

/// <summary>
/// A time line of tweens, nested sequences, callbacks and pauses. Its layout is worked out when it starts, so the
/// parts may still be configured after being added; once it has started, nothing more can be added.
/// Yo-yo loops play the parts backwards on the way back (callbacks fire only forwards); incremental loops
/// restart like <see cref="LoopType.Restart"/>.
/// </summary>
internal sealed partial class SequenceCore : TweenCore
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

    /// <summary>Room for <paramref name="entries"/> parts, made before play so laying out a long sequence grows nothing.</summary>
    internal void ReserveEntries(int entries)
    {
        if (entries > _entries.Length)
        {
            Array.Resize(ref _entries, entries);
        }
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

    private protected override void OnFirstStep()
    {
        if (!_laidOut)
        {
            Layout();
        }
    }

    internal override void Goto(double time)
    {
        if (!Alive || Aborted)
        {
            return;
        }

        if (!ReachedStart(time))
        {
            return;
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
                if (!Alive || Aborted)
                {
                    return;
                }

                _pass = pass;
                StartPass();
            }
            else if (pass < _pass)
            {
                // A holding sequence plays backwards through this one's loops.
                _pass = pass;
                StartPass();
            }

            RunPass(_pass, p);
        }

        if (!Alive || Aborted)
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
        if (!Alive || Aborted)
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

        if (Alive && !Aborted)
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
}
