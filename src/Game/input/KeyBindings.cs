using Bombslide.Engine.Input;

/// <summary>
/// The keys the player steers with, saved with the settings by their names ({"Up":"W",…}), so the saved text
/// reads plainly and survives the key list growing. A name that is no key gives that action its usual key.
/// Treated as a value: a change makes a new set (see <see cref="With"/>), so the stored value sees it change.
/// </summary>
public sealed class KeyBindings
{
    public const Key DefaultUp = Key.W;
    public const Key DefaultLeft = Key.A;
    public const Key DefaultDown = Key.S;
    public const Key DefaultRight = Key.D;
    public const Key DefaultBomb = Key.Space;

    /// <summary>Every action in the order the settings card lists them.</summary>
    public static readonly SteerAction[] Actions = { SteerAction.Up, SteerAction.Left, SteerAction.Down, SteerAction.Right, SteerAction.Bomb };

    public string Up { get; set; } = DefaultUp.ToString();

    public string Left { get; set; } = DefaultLeft.ToString();

    public string Down { get; set; } = DefaultDown.ToString();

    public string Right { get; set; } = DefaultRight.ToString();

    public string Bomb { get; set; } = DefaultBomb.ToString();

    /// <summary>The settings' bindings; a saved text that held none (or null) gets the usual keys.</summary>
    public static KeyBindings Of(SettingsData settings)
    {
        settings.Keys ??= new StoredValue<KeyBindings>(new KeyBindings());
        if (settings.Keys.Value == null)
        {
            settings.Keys.Value = new KeyBindings();
        }

        return settings.Keys.Value;
    }

    public Key KeyFor(SteerAction action) => Parse(NameFor(action), DefaultFor(action));

    /// <summary>A copy with that action on that key; the other actions keep theirs.</summary>
    public KeyBindings With(SteerAction action, Key key)
    {
        var copy = new KeyBindings { Up = Up, Left = Left, Down = Down, Right = Right, Bomb = Bomb };
        var name = key.ToString();
        switch (action)
        {
            case SteerAction.Up: copy.Up = name; break;
            case SteerAction.Left: copy.Left = name; break;
            case SteerAction.Down: copy.Down = name; break;
            case SteerAction.Right: copy.Right = name; break;
            default: copy.Bomb = name; break;
        }

        return copy;
    }

    public static Key DefaultFor(SteerAction action) => action switch
    {
        SteerAction.Up => DefaultUp,
        SteerAction.Left => DefaultLeft,
        SteerAction.Down => DefaultDown,
        SteerAction.Right => DefaultRight,
        _ => DefaultBomb,
    };

    private string? NameFor(SteerAction action) => action switch
    {
        SteerAction.Up => Up,
        SteerAction.Left => Left,
        SteerAction.Down => Down,
        SteerAction.Right => Right,
        _ => Bomb,
    };

    private static Key Parse(string? name, Key fallback) =>
        Enum.TryParse<Key>(name, ignoreCase: false, out var key) && key != Key.None && Enum.IsDefined(key) && !KeyRules.IsReserved(key)
            ? key
            : fallback;
}
