/// <summary>Tags the arena's contacts compare against.</summary>
public static class ObjectTags
{
    /// <summary>On every champion, the player's and the bots'.</summary>
    public const string Player = "Player";

    /// <summary>On the bonuses a broken wooden box drops.</summary>
    public const string Bonus = "Bonus";

    /// <summary>On the fire objects a blast leaves.</summary>
    public const string Fire = "Fire";
}
