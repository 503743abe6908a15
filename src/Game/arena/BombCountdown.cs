using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// A bomb's life written out step by step, so the same object counts down every time the bomb is laid: the
/// ticks, one second each, then the blast's centre and ring after ring, each after the spread delay, and back to
/// the pool. Laying a bomb makes nothing.
/// </summary>
internal sealed class BombCountdown : RoutineBody
{
    private readonly Bomb _bomb;
    private Node _pulsing = null!;

    // The second on show while counting; the last ring sent out once the blast has started (0 before it).
    private int _second;
    private int _ring;

    public BombCountdown(Bomb bomb) => _bomb = bomb;

    /// <summary>Sets the body up for a new life; the bomb's timer and range are read as it runs.</summary>
    public BombCountdown Begin()
    {
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        if (first)
        {
            // The pulses scale the visible part: the solid collider keeps its one cell, so slides stay on the grid.
            _bomb.BeginLife();
            _pulsing = _bomb._bombVisual.Node;
            _second = _bomb._timer;
            _ring = 0;
        }
        else if (_ring == 0)
        {
            // A tick's second is over.
            _pulsing.KillTweens();
            _second--;
        }

        if (_ring == 0)
        {
            if (_second >= 1)
            {
                _bomb.ShowSecond(_second);
                return WaitFor(Wait.ForSeconds(Bomb.TickSeconds));
            }

            _bomb.StartBlast();
        }

        _ring++;
        if (_bomb._maxRange + 1 > _ring)
        {
            _bomb.SendRing(_ring);
            return WaitFor(Wait.ForSeconds(_bomb._fireSpreadDelay));
        }

        _bomb.Destroy();
        return End();
    }
}
