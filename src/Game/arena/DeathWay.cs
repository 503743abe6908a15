/// <summary>How a champion met its end.</summary>
public enum DeathWay
{
    /// <summary>Caught by a blast as it spread.</summary>
    Ray,

    /// <summary>Ran into fire a blast had left burning.</summary>
    Fire,
}
