/// <summary>How a champion met its end.</summary>
public enum DeathWay
{
    /// <summary>Caught by a blast as it spread.</summary>
    Ray,

    /// <summary>Ran into fire a blast had left burning.</summary>
    Fire,

    /// <summary>Reached by the fire of a sudden death, closing in from the walls; nobody's bomb.</summary>
    ArenaFire,
}
