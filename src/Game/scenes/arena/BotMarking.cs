/// <summary>What a bot wears on its head or body besides its colour, so bots are told apart by shape too.</summary>
public enum BotMarking
{
    /// <summary>Two horns leaning out from the top of the head.</summary>
    Horns,

    /// <summary>One tall horn standing straight up in the middle.</summary>
    Crest,

    /// <summary>A dark band round the middle of the body.</summary>
    Band,
}
