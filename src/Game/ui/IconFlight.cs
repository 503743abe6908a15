using System.Numerics;
using Bombslide.Engine.Routines;

namespace Ostrel.UI;

/// <summary>
/// One icon's flight written out step by step, so an animator reuses the same few for every icon: its frames of
/// waiting, the burst out of the spawn point, the bounce as the flight to the counter starts, and back to its pool
/// on landing.
/// </summary>
internal sealed class IconFlight<T> : RoutineBody
    where T : FlyingIconAnimator<T>
{
    private readonly FlyingIconAnimator<T> _animator;
    private PoolObject? _icon;
    private Vector3 _spawn;
    private int _waitFrames;
    private int _step;

    public IconFlight(FlyingIconAnimator<T> animator) => _animator = animator;

    public IconFlight<T> Begin(PoolObject icon, Vector3 spawn, int waitFrames)
    {
        _icon = icon;
        _spawn = spawn;
        _waitFrames = waitFrames;
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        _step = first ? 0 : _step + 1;
        var icon = _icon!;
        switch (_step)
        {
            case 0:
                return WaitFor(Wait.ForFrames(_waitFrames));
            case 1:
                return WaitFor(Wait.ForSeconds(_animator.BurstOut(icon, _spawn)));
            case 2:
                _animator.BounceBack(icon);
                return WaitForSeconds(_animator.FlyToTarget(icon));
            default:
                _icon = null;
                icon.Destroy();
                return End();
        }
    }
}
