namespace Bombslide.Engine.Tweens;

/// <summary>Advances every running tween and sequence once per frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world) => _world = world;

    /// <summary>Step 5 of the frame.</summary>
    internal void Advance(float scaledDelta, float realDelta)
    {
        _ = _world;
        _ = scaledDelta;
        _ = realDelta;
    }

    /// <summary>Kills every running tween; with <paramref name="complete"/> each jumps to its end and completes first.</summary>
    public void KillAll(bool complete)
    {
        _ = complete;
    }
}
