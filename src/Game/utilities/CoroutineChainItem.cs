using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

/// <summary>
/// A timed routine that starts the next one of its chain when it has finished: head.Then(b).Then(c).
/// Only a chain head starts when it is made. Stopping an item stops its chain runner, so the items after it never
/// start; the step the runner had started runs to its end.
/// </summary>
public class CoroutineChainItem : CoroutineItem
{
    private CoroutineChainItem? nextCoroutine;
    private CoroutineChainItem? parrentCoroutine;

    public CoroutineChainItem(Behaviour host, IEnumerator routine, bool head)
        : base(host, routine, head)
    {
    }

    public CoroutineChainItem(CoroutineItem other)
        : base(other)
    {
    }

    public CoroutineChainItem? ParrentCoroutine => parrentCoroutine;

    public CoroutineChainItem? NextCoroutine => nextCoroutine;

    public override void Start() => coroutine = host.StartRoutine(ChainRunner());

    /// <summary>
    /// Links a copy of <paramref name="next"/> after this item and returns the copy: later links go on the
    /// returned item. <paramref name="next"/> itself is stopped if it had been started.
    /// </summary>
    public CoroutineChainItem Then(CoroutineItem next)
    {
        next.Stop();
        var item = new CoroutineChainItem(next) { parrentCoroutine = this };
        nextCoroutine = item;
        return item;
    }

    private IEnumerator ChainRunner()
    {
        yield return Wait.For(host.StartRoutine(routine));
        nextCoroutine?.Start();
    }
}
