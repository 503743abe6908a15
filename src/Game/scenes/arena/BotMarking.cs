/// <summary>What a bot wears on its head or body besides its colour, so bots are told apart by shape too.</summary>
public enum BotMarking
{
    /// <summary>Two horns leaning out from the top of the head.</summary>
    Horns,

    /// <summary>A fin along the top of the head, from brow to nape.</summary>
    Crest,

    /// <summary>A white band round the body, a little above its middle.</summary>
    Band,
}
