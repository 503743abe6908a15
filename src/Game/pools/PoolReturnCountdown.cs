using Bombslide.Engine.Routines;

/// <summary>A pooled instance's delayed return: one wait of game time, then back to its pool. Reused by the instance.</summary>
internal sealed class PoolReturnCountdown : RoutineBody
{
    private readonly PoolObject _instance;
    private float _seconds;
    private bool _begun;

    public PoolReturnCountdown(PoolObject instance) => _instance = instance;

    public PoolReturnCountdown Begin(float seconds)
    {
        _seconds = seconds;
        _begun = false;
        Current = null;
        return this;
    }

    public override bool MoveNext()
    {
        if (!_begun)
        {
            _begun = true;
            Current = Wait.ForSeconds(_seconds);
            return true;
        }

        Current = null;
        _instance.Destroy();
        return false;
    }
}
