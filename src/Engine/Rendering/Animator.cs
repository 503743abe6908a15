using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// Animation parameters by hashed name: booleans that hold their value and triggers that stay set until
/// they are consumed or reset. The window's animation layer reads them (a champion leaning while pushed,
/// falling when dead) and consumes triggers it acts on.
/// </summary>
public sealed class Animator : Behaviour
{
    // Sized for a few parameters when the animator is made, so the first value set in play makes nothing.
    private readonly Dictionary<int, bool> _bools = new(4);
    private readonly HashSet<int> _triggers = new(4);
    private readonly Dictionary<int, string> _names = new();

    /// <summary>Raised with the parameter's hash whenever a value or a trigger changes.</summary>
    public event Action<Animator, int>? ParameterChanged;

    /// <summary>
    /// A stable hash of a parameter name (32-bit FNV-1a over its UTF-16 code units): the same on every run
    /// and machine, so hashes can be kept in constants.
    /// </summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ (byte)c) * 16777619u;
            hash = (hash ^ (byte)(c >> 8)) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public void SetBool(int hash, bool value)
    {
        if (_bools.TryGetValue(hash, out var old) && old == value)
        {
            return;
        }

        _bools[hash] = value;
        ParameterChanged?.Invoke(this, hash);
    }

    public void SetBool(string name, bool value) => SetBool(Remember(name), value);

    /// <summary>The boolean's value; false when it was never set.</summary>
    public bool GetBool(int hash) => _bools.TryGetValue(hash, out var v) && v;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public void SetTrigger(int hash)
    {
        if (_triggers.Add(hash))
        {
            ParameterChanged?.Invoke(this, hash);
        }
    }

    public void SetTrigger(string name) => SetTrigger(Remember(name));

    public void ResetTrigger(int hash)
    {
        if (_triggers.Remove(hash))
        {
            ParameterChanged?.Invoke(this, hash);
        }
    }

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public bool IsTriggerSet(int hash) => _triggers.Contains(hash);

    public bool IsTriggerSet(string name) => IsTriggerSet(StringToHash(name));

    /// <summary>True, once, if the trigger was set: it is reset by this call, as an animation that fired on it would.</summary>
    public bool ConsumeTrigger(int hash) => _triggers.Remove(hash);

    /// <summary>The name a hash was set by through a name, or null; for logs and debugging views.</summary>
    public string? NameOf(int hash) => _names.TryGetValue(hash, out var name) ? name : null;

    protected override void OnEnabled() => World.Rendering.Add(this);

    protected override void OnDisabled() => World.Rendering.Remove(this);

    private int Remember(string name)
    {
        var hash = StringToHash(name);
        _names.TryAdd(hash, name);
        return hash;
    }
}
