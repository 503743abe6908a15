using System.Numerics;
using Bombslide.Engine.Routines;

namespace Ostrel.UI;

/// <summary>
/// One burst of an icon animator written out step by step, so the animator reuses the same few bursts: the delay
/// in real seconds, then every icon's flight started at once, each one frame after the one before, then a wait for
/// each flight in turn and the callback once the last has landed. With no icon to fly the callback comes a frame
/// after the delay.
/// </summary>
internal sealed class IconBurst<T> : RoutineBody
    where T : FlyingIconAnimator<T>
{
    private readonly FlyingIconAnimator<T> _animator;
    private readonly List<Routine> _flights = new();
    private int _count;
    private Vector3 _spawn;
    private Action? _onComplete;
    private Phase _phase;
    private int _next;

    public IconBurst(FlyingIconAnimator<T> animator) => _animator = animator;

    private enum Phase
    {
        Delay,
        Flying,
        Landed,
    }

    public IconBurst<T> Begin(int count, Vector3 spawn, Action? onComplete)
    {
        _count = count;
        _spawn = spawn;
        _onComplete = onComplete;
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        if (first)
        {
            _phase = Phase.Delay;
            return WaitFor(Wait.Realtime(_animator.delayTime));
        }

        if (_phase == Phase.Delay)
        {
            Launch();
            _phase = Phase.Flying;
            _next = 0;
            if (WaitForNextFlight())
            {
                return true;
            }

            // Nothing was left to wait for: the burst still ends a frame later, never in the step that launched it.
            _phase = Phase.Landed;
            return WaitFor(Wait.NextFrame);
        }

        if (_phase == Phase.Flying)
        {
            _next++;
            if (WaitForNextFlight())
            {
                return true;
            }
        }

        _flights.Clear();
        var done = _onComplete;
        _onComplete = null;
        done?.Invoke();
        return End();
    }

    private void Launch()
    {
        _flights.Clear();
        var pools = PoolManager.Instance;
        for (var i = 0; i < _count; i++)
        {
            // A template with no pool is reported by the pools; the burst flies what it has and still calls back.
            var icon = pools.ReuseObject(_animator.iconTemplate, _animator.target);
            if (icon == null)
            {
                continue;
            }

            _flights.Add(_animator.StartRoutine(_animator.ProcessCoinRoutine(icon, _spawn, i + 1)));
        }
    }

    private bool WaitForNextFlight()
    {
        for (; _next < _flights.Count; _next++)
        {
            if (!_flights[_next].IsDone)
            {
                return WaitFor(_flights[_next]);
            }
        }

        return false;
    }
}
