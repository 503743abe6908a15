/*
 * Places the entries of a sequence on a time line and plays them one pass at a time. Layout fixes
 * the start times and the length that the passes rely on. Goto then calls StartPass when the pass
 * changes and RunPass to move the parts, forwards or mirrored. Fired and Resting hold progress
 * within a pass, so they are cleared between passes. Callbacks may end the sequence, so the
 * playing loops check Alive and Aborted after each entry they run.
 */
namespace Bombslide.Engine.Tweens;

/// <summary>The time line of a sequence: laying its parts out and playing them forwards or backwards.</summary>
internal sealed partial class SequenceCore
{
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
                    // A longer joined part pushes the end out: append 2 s, join 3 s, append 1 s
                    // gives starts 0, 0 and 3, and length 4.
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
            // Mirrors the position: 1 s into a backward pass of length 4 plays the parts at 3.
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
                // Parts are not rewound here, since a backward pass needs them started and
                // standing at their ends.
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
                    // Set before the call, so running the entries again from inside the callback
                    // cannot fire it twice.
                    e.Fired = true;
                    e.Callback.Invoke(World);
                }
            }
            else if (e.Part is { } part && (!part.PassCompleted || part.Loops < 0))
            {
                // Time is relative to the part's start: at 3.5, a part starting at 3 goes to 0.5.
                // Finished parts are skipped, so they do not write over later ones; endless parts
                // keep running.
                part.Goto(q - e.Start);
            }

            if (!Alive || Aborted)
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
                // The part is written once at its start, then left alone for the rest of the pass,
                // so it cannot overwrite earlier parts driving the same value.
                e.Resting = true;
            }

            part.Goto(local);
            if (!Alive || Aborted)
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
            // An infinite start means the entry follows an endless part, so its turn never comes
            // and its callback does not fire.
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
                        // An endless part has no end time to go to, so its completion is marked
                        // and reported by hand, once per pass.
                        part.PassCompleted = true;
                        part.Completed.Invoke(World);
                    }
                }
            }

            if (!Alive || Aborted)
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
