/*
 * Calls its listeners in array order with one value; adding and removing swap in a new array
 * rather than edit the one a raise may be walking.
 */
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>A widget's listener list with a value (a slider's value, an input field's text); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    /// <summary>
    /// Stays null when the event is made with the public constructor; it is read only when a
    /// listener's exception is reported.
    /// </summary>
    private readonly Component? _owner;
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public UiEvent()
    {
    }

    internal UiEvent(Component owner) => _owner = owner;

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = ListenerArrays.Append(_listeners, listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners = ListenerArrays.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        // If the first listener removes the second during this raise, the second still gets the
        // value; one added meanwhile waits for the next raise.
        var snapshot = _listeners;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                ListenerArrays.Report(e, _owner);
            }
        }
    }
}
