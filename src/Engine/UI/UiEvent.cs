using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A widget's listener list (a button's clicks). Listeners run in the order they were added, over the list
/// as it stood when the raise began, so a listener may remove itself; removing takes out the entry with the
/// same target and method. A listener that throws is logged and the others still run.
/// Raising allocates nothing: adding and removing copy the list instead.
/// </summary>
public sealed class UiEvent
{
    private readonly Component? _owner;
    private Action[] _listeners = Array.Empty<Action>();

    public UiEvent()
    {
    }

    internal UiEvent(Component owner) => _owner = owner;

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = ListenerArrays.Append(_listeners, listener);
    }

    public void RemoveListener(Action listener) => _listeners = ListenerArrays.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var snapshot = _listeners;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i]();
            }
            catch (Exception e)
            {
                ListenerArrays.Report(e, _owner);
            }
        }
    }
}
