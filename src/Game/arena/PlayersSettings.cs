/// <summary>Movement settings shared by every champion that refers to them.</summary>
public sealed class PlayersSettings
{
    /// <summary>World units per second of a slide.</summary>
    public float MoveSpeed;

    /// <summary>How far short of the obstacle ahead a slide stops; also the least free distance for a direction to be open.</summary>
    public float SkinOffset;
}
