namespace Bombslide.Engine.Tweens;

/// <summary>A callback slot: a plain action, or an action with a state object so hot paths need no closure.</summary>
internal struct TweenCallback
{
    private Action? _plain;
    private Action<object?>? _withState;
    private object? _state;

    public void Set(Action? action)
    {
        _plain = action;
        _withState = null;
        _state = null;
    }

    public void Set(Action<object?>? action, object? state)
    {
        _plain = null;
        _withState = action;
        _state = state;
    }

    public void Clear() => this = default;

    public readonly void Invoke(World world)
    {
        if (_plain == null && _withState == null)
        {
            return;
        }

        try
        {
            if (_plain != null)
            {
                _plain();
            }
            else
            {
                _withState!(_state);
            }
        }
        catch (Exception e)
        {
            // One faulty callback must not stop the other tweens of the frame.
            world.Log.Exception(e);
        }
    }
}
