using Bombslide.Engine.Scenes;

/// <summary>Removes its own object a while after it is switched on: for effects that need no one to clear them up.</summary>
public sealed class AutoDestroy : Behaviour
{
    /// <summary>Seconds of game time.</summary>
    public float delayInSeconds = 1f;

    protected override void OnEnabled() => World.Destroy(Owner, delayInSeconds);
}
