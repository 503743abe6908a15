/// <summary>Who plays under the autopilot.</summary>
public enum PilotKind
{
    /// <summary>Looks often, weighs every safe move and goes after the bots.</summary>
    Expert,

    /// <summary>A careful newcomer: any move it can prove safe, picked at random, at a person's pace, with no aim.</summary>
    Novice,

    /// <summary>Never touches the arena; it only answers the end screens.</summary>
    Idle,
}
