/// <summary>The fire a blast leaves on each free half cell for a moment: a pooled object with the "Fire" tag and a contact collider.</summary>
public sealed class FireExplosion : PoolObject
{
    /// <summary>Who laid the bomb whose blast left this fire: a champion that runs into it dies by that bomb.</summary>
    public Champion? LaidBy { get; set; }

    /// <summary>The frame the blast lit it: a champion it lands on in that frame was caught by the blast itself.</summary>
    public int LitFrame { get; set; } = -1;

    /// <summary>Fire of a sudden death, closing in from the walls: it stays, and a death in it is nobody's bomb.</summary>
    public bool Closing { get; set; }
}
