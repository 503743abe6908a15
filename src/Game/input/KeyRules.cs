using System.Globalization;
using Bombslide.Engine.Input;

/// <summary>
/// Which keys a steering action may take, and the message when one may not: a key does one thing, and the keys
/// that already do something else (the demonstration's arrows and T, the pause menu's Esc, Enter for fields,
/// the number pad's fixed slides, full screen) stay theirs.
/// </summary>
public static class KeyRules
{
    public const string TakenFormat = "{0} is already used for {1}";
    public const string ReservedFormat = "{0} is kept for {1}";
    public const string BoundFormat = "{0} is now {1}";

    public static bool IsReserved(Key key) => ReservedUse(key) != null;

    /// <summary>Null when <paramref name="key"/> may go to <paramref name="action"/>; otherwise why not, in a player's words.</summary>
    public static string? Refusal(KeyBindings bindings, SteerAction action, Key key)
    {
        if (ReservedUse(key) is { } use)
        {
            return string.Format(CultureInfo.CurrentCulture, ReservedFormat, KeyNames.Of(key), use);
        }

        for (var i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var other = KeyBindings.Actions[i];
            if (other != action && bindings.KeyFor(other) == key)
            {
                return string.Format(CultureInfo.CurrentCulture, TakenFormat, KeyNames.Of(key), KeyNames.Of(other));
            }
        }

        return null;
    }

    private static string? ReservedUse(Key key) => key switch
    {
        Key.None => "nothing",
        Key.Up or Key.Down or Key.Left or Key.Right or Key.T => "the demonstration",
        Key.Escape => "the pause menu",
        Key.Enter or Key.Backspace or Key.Tab or Key.Delete => "typing",
        Key.Keypad2 or Key.Keypad4 or Key.Keypad6 or Key.Keypad8 => "the number pad's slides",
        >= Key.F1 and <= Key.F12 => "the window",
        _ => null,
    };
}
