using Bombslide.Engine.Routines;

/// <summary>
/// One bomb slot of a champion, used from the laying for the champion's bomb timer: the count goes down, the wait,
/// the count comes back. A champion keeps as many of these as it has had bombs out at once and reuses them.
/// </summary>
internal sealed class BombSlotCountdown : RoutineBody
{
    private readonly Champion _champion;
    private Action? _changed;

    public BombSlotCountdown(Champion champion) => _champion = champion;

    /// <summary>Sets the body up for a laid bomb; <paramref name="changed"/> runs after each change of the count.</summary>
    public BombSlotCountdown Begin(Action? changed)
    {
        _changed = changed;
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        if (first)
        {
            _champion._currentBombCount--;
            _changed?.Invoke();
            return WaitFor(Wait.ForSeconds(_champion._bombTimer));
        }

        _champion._currentBombCount++;
        _changed?.Invoke();
        return End();
    }
}
