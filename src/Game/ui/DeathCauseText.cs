/// <summary>
/// What the end cards say about the death that decided the level: the lose card tells the player what caught
/// them, the win card how the bot fell, so a bot's own blunder reads differently from the player's trap.
/// </summary>
public static class DeathCauseText
{
    public const string LoseFallback = "Caught in the blast!";
    public const string WinFallback = "The bot is out!";
    public const string LoseByOwnBomb = "Caught by your own bomb!";
    public const string LoseInOwnFire = "You ran into your own fire!";
    public const string LoseInFire = "You ran into fire!";
    public const string LoseHint = " Give it another go.";
    public const string LoseInClosingFire = "The closing fire caught you!";

    /// <summary>The lose card's line, e.g. "Caught by the red bot's blast!".</summary>
    public static string ForLoseCard(DeathCause? cause)
    {
        if (cause == null || !cause.VictimIsPlayer)
        {
            return LoseFallback;
        }

        if (cause.Way == DeathWay.ArenaFire)
        {
            return LoseInClosingFire;
        }

        if (cause.ByOwnBomb)
        {
            return cause.Way == DeathWay.Ray ? LoseByOwnBomb : LoseInOwnFire;
        }

        if (cause.ByBot)
        {
            var bot = BotName(cause.BombLayer!);
            return cause.Way == DeathWay.Ray ? $"Caught by {bot}'s blast!" : $"You ran into {bot}'s fire!";
        }

        return cause.Way == DeathWay.Ray ? LoseFallback : LoseInFire;
    }

    /// <summary>The win card's line, e.g. "Your trap caught the red bot!".</summary>
    public static string ForWinCard(DeathCause? cause)
    {
        if (cause == null || cause.VictimIsPlayer)
        {
            return WinFallback;
        }

        var victim = Capitalised(BotName(cause.Victim));
        if (cause.Way == DeathWay.ArenaFire)
        {
            return $"The closing fire caught {BotName(cause.Victim)}!";
        }

        if (cause.ByPlayer)
        {
            return cause.Way == DeathWay.Ray ? $"Your trap caught {BotName(cause.Victim)}!" : $"{victim} ran into your fire!";
        }

        if (cause.ByOwnBomb)
        {
            return cause.Way == DeathWay.Ray ? $"{victim} blew itself up!" : $"{victim} ran into its own fire!";
        }

        if (cause.ByBot)
        {
            var other = BotName(cause.BombLayer!);
            return cause.Way == DeathWay.Ray ? $"{victim} was caught by {other}'s blast!" : $"{victim} ran into {other}'s fire!";
        }

        return WinFallback;
    }

    /// <summary>"the red bot", or "the bot" for one without a colour name.</summary>
    private static string BotName(Champion bot) => bot.ColourName.Length > 0 ? "the " + bot.ColourName + " bot" : "the bot";

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
