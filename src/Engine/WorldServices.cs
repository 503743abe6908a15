namespace Bombslide.Engine;

/// <summary>
/// One object per type for one world: where code without a world of its own (static facades, singleton slots)
/// keeps its state, found through <see cref="World.Current"/>. Two worlds never share anything here, so games on
/// different threads (tests side by side) cannot see each other's state. Looking a type up allocates nothing.
/// </summary>
public sealed class WorldServices
{
    private static int _typeCount;

    private object?[] _slots = new object?[16];

    /// <summary>The object kept for <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        var index = Key<T>.Index;
        return index < _slots.Length ? (T?)_slots[index] : null;
    }

    /// <summary>Keeps <paramref name="value"/> for <typeparamref name="T"/> (null forgets it).</summary>
    public void Set<T>(T? value) where T : class
    {
        var index = Key<T>.Index;
        if (index >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        }

        _slots[index] = value;
    }

    /// <summary>The object kept for <typeparamref name="T"/>, made the first time it is asked for.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        var held = Get<T>();
        if (held == null)
        {
            held = new T();
            Set(held);
        }

        return held;
    }

    // Every type gets its slot number once for the whole process; the slots themselves are per world.
    private static class Key<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typeCount) - 1;
    }
}
