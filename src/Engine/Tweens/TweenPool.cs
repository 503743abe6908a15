namespace Bombslide.Engine.Tweens;

/// <summary>Ended cores of one kind, kept for reuse so starting a tween in steady state allocates nothing.</summary>
internal sealed class TweenPool<T>
    where T : TweenCore, new()
{
    private readonly Stack<T> _free = new();

    public int FreeCount => _free.Count;

    public T Rent()
    {
        var core = _free.Count > 0 ? _free.Pop() : new T();
        core.Pooled = false;
        return core;
    }

    public void Return(T core)
    {
        core.Pooled = true;
        _free.Push(core);
    }
}
