using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Ostrel.UI;

/// <summary>
/// Bursts icons out of a screen point and flies them into a HUD counter, then calls back. The coin, bomb and
/// fire animators are this one component under three names; each is wired to its own counter and icon.
/// Distances and speeds are reference pixels of a 1080-wide screen, scaled with the real width, so a flight
/// takes as long on any window. The icons come from their pool and go back to it when they land.
/// </summary>
public abstract class FlyingIconAnimator<T> : MonoSingleton<T> where T : FlyingIconAnimator<T>
{
    public const float ReferenceScreenWidth = 1080f;
    public const float DefaultMoveSpeed = 1000f;

    /// <summary>The bounce after the burst starts this large and springs back to 1.</summary>
    public const float BounceStartScale = 1.25f;

    /// <summary>The counter's icon: where flights end, and the parent of the flying icons.</summary>
    public Node target = null!;

    /// <summary>The icon that flies; it has a pool of its own.</summary>
    public Template<PoolObject> iconTemplate = null!;

    public float radius;
    public float delayTime;
    public float popUpTime;
    public float moveDelay;
    public Ease popupEase = Ease.OutQuad;
    public Ease moveEase = Ease.OutQuad;
    public float moveSpeed = DefaultMoveSpeed;

    private RoutineBodies<IconBurst<T>>? _bursts;
    private RoutineBodies<IconFlight<T>>? _flights;

    private RoutineBodies<IconBurst<T>> Bursts => _bursts ??= new(() => new IconBurst<T>(this));

    private RoutineBodies<IconFlight<T>> Flights => _flights ??= new(() => new IconFlight<T>(this));

    /// <summary>One icon, on a routine of this animator.</summary>
    public void Animate(Vector3 spawnPosition, Action? onComplete) => StartRoutine(AnimateRoutine(1, spawnPosition, onComplete));

    /// <summary>
    /// After <see cref="delayTime"/> real seconds, <paramref name="count"/> icons fly from the spawn point, each a
    /// frame after the one before, and <paramref name="onComplete"/> runs once the last has landed. Start it as a
    /// routine of this animator: its body is reused from burst to burst.
    /// </summary>
    public IEnumerator AnimateRoutine(int count, Vector3 spawnPosition, Action? onComplete) =>
        Bursts.Take().Begin(count, spawnPosition, onComplete);

    /// <summary>
    /// One icon's flight after <paramref name="waitFrames"/> frames: the burst, the flight, and back to its pool.
    /// Start it as a routine of this animator: its body is reused from flight to flight.
    /// </summary>
    public IEnumerator ProcessCoinRoutine(PoolObject coin, Vector3 spawnPosition, int waitFrames) =>
        Flights.Take().Begin(coin, spawnPosition, waitFrames);

    /// <summary>The burst on its own: the icon springs out of the spawn point, then its bounce starts.</summary>
    public IEnumerator PopUpCoinRoutine(PoolObject coin, Vector3 spawnPosition)
    {
        yield return Wait.ForSeconds(BurstOut(coin, spawnPosition));
        BounceBack(coin);
    }

    /// <summary>The flight on its own: the icon flies from where it is into the counter.</summary>
    public IEnumerator MoveToDestinationRoutine(PoolObject coin)
    {
        yield return Wait.ForSeconds(FlyToTarget(coin));
    }

    /// <summary>Starts the icon's burst to a random point round the spawn point; the seconds it takes.</summary>
    internal float BurstOut(PoolObject coin, Vector3 spawnPosition)
    {
        var point = World.Random.InsideUnitCircle();
        var reach = radius * GetScreenCoef();
        var offset = new Vector3(point.X * reach, point.Y * reach, 0f);
        coin.Node.TweenPosition(spawnPosition + offset, popUpTime).StartingFrom(spawnPosition).WithEase(popupEase);
        return popUpTime;
    }

    /// <summary>The bounce after the burst, which goes on while the flight starts.</summary>
    internal void BounceBack(PoolObject coin) =>
        coin.Node.TweenLocalScale(1f, 2f * popUpTime).StartingFrom(new Vector3(BounceStartScale)).WithEase(Ease.OutElastic);

    /// <summary>Starts the icon's flight into the counter; the seconds until it lands, its delay included.</summary>
    internal float FlyToTarget(PoolObject coin)
    {
        var end = target.Position;
        var distance = Vector3.Distance(coin.Node.Position, end);
        var duration = distance / (moveSpeed * GetScreenCoef());
        coin.Node.TweenPosition(end, duration).WithEase(moveEase).WithDelay(moveDelay);
        return duration + moveDelay;
    }

    /// <summary>A burst and a flight are ready before the first icon flies.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        Bursts.Prepare(1);
        Flights.Prepare(1);
    }

    /// <summary>Screen pixels per reference pixel: the window's width over 1080.</summary>
    public float GetScreenCoef() => World.Screen.Width / ReferenceScreenWidth;
}
