namespace Bombslide.Engine.Scenes;

/// <summary>
/// Where a behaviour stands: what its owner asked for (<see cref="Enabled"/>) and how far the lifecycle has taken
/// it. The owner's wish and the lifecycle part ways while the object is inactive or the behaviour is not created
/// yet; the lifecycle brings them together at the next sync.
/// </summary>
[Flags]
internal enum BehaviourState : byte
{
    None = 0,

    /// <summary>The behaviour's own enabled flag, whatever its object's state.</summary>
    Enabled = 1,

    /// <summary>Its enable step ran and no disable step since: it is on the update list and its callbacks run.</summary>
    Live = 2,

    /// <summary>Waiting in the queue for its first-frame step.</summary>
    FirstFrameQueued = 4,

    /// <summary>Its first-frame step has run; it never runs again.</summary>
    Started = 8,
}
