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

    /// <summary>
    /// Makes <paramref name="count"/> more cores now and keeps room for them all, so they can be out at once and
    /// come back without the pool growing in play.
    /// </summary>
    public void Reserve(int count, Action<T>? prepare = null)
    {
        _free.EnsureCapacity(_free.Count + count);
        for (var i = 0; i < count; i++)
        {
            var core = new T();
            prepare?.Invoke(core);
            Return(core);
        }
    }

    public void Return(T core)
    {
        core.Pooled = true;
        _free.Push(core);
    }
}
