using Bombslide.Engine.Input;

/// <summary>Keys and actions as the settings card writes them: "7" rather than D7, "Num 8" for the number pad.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Keypad2 => "Num 2",
        Key.Keypad4 => "Num 4",
        Key.Keypad6 => "Num 6",
        Key.Keypad8 => "Num 8",
        Key.Escape => "Esc",
        Key.Minus => "-",
        _ => key.ToString(),
    };

    public static string Of(SteerAction action) => action switch
    {
        SteerAction.Up => "Up",
        SteerAction.Left => "Left",
        SteerAction.Down => "Down",
        SteerAction.Right => "Right",
        _ => "Bomb",
    };
}
