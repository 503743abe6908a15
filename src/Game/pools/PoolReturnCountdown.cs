using Bombslide.Engine.Routines;

/// <summary>A pooled instance's delayed return: one wait of game time, then back to its pool. Reused by the instance.</summary>
internal sealed class PoolReturnCountdown : RoutineBody
{
    private readonly PoolObject _instance;
    private float _seconds;

    public PoolReturnCountdown(PoolObject instance) => _instance = instance;

    public PoolReturnCountdown Begin(float seconds)
    {
        _seconds = seconds;
        Rewind();
        return this;
    }

    protected override bool Step(bool first)
    {
        if (first)
        {
            return WaitFor(Wait.ForSeconds(_seconds));
        }

        _instance.Destroy();
        return End();
    }
}
