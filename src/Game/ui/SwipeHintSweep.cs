using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tweens;

namespace Ostrel.UI;

/// <summary>
/// One cycle of the swipe hint: the progress 0 … 1 over the cycle's time, the first frame at 0 and the last at 1,
/// as the lerp routines deliver it. The hint repeats for as long as a level waits for its first touch, so its
/// cycles reuse these bodies instead of making a routine each time.
/// </summary>
internal sealed class SwipeHintSweep : RoutineBody
{
    private readonly World _world;
    private readonly Curve _curve;
    private readonly Action<float> _step;
    private float _time;
    private float _elapsed;
    private bool _delivered;

    public SwipeHintSweep(World world, Curve curve, Action<float> step)
    {
        _world = world;
        _curve = curve;
        _step = step;
    }

    public SwipeHintSweep Begin(float time)
    {
        _time = time;
        _elapsed = 0f;
        _delivered = false;
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        if (_delivered)
        {
            return End();
        }

        if (!first)
        {
            _elapsed += _world.Clock.DeltaTime;
        }

        if (_elapsed < _time)
        {
            _step(_curve.Evaluate(_elapsed / _time));
            return WaitFor(Wait.NextFrame);
        }

        _step(_curve.Evaluate(1f));
        _delivered = true;
        return WaitFor(Wait.ForSeconds(0f));
    }
}
