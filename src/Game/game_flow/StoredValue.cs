using Bombslide.Engine;

/// <summary>
/// One saved value that tells its listeners when it changes and asks for a save by itself.
/// Written to the saved text as {"Value":…}; its field and its listeners are not.
/// </summary>
public sealed class StoredValue<T>
{
    private T value;

    public StoredValue()
    {
        value = default!;
    }

    public StoredValue(T value)
    {
        this.value = value;
    }

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
            {
                return;
            }

            this.value = value;

            // A tree read outside a running game (a tool, a test) has nobody to save it.
            if (World.CurrentOrNull != null)
            {
                SaveLoadSystem.Instance?.Save();
            }

            OnValueChanged?.Invoke(value);
        }
    }

    public override string ToString() => value?.ToString() ?? "";
}
