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

    /// <summary>One icon, on a routine of this animator.</summary>
    public void Animate(Vector3 spawnPosition, Action? onComplete) => StartRoutine(AnimateRoutine(1, spawnPosition, onComplete));

    public IEnumerator AnimateRoutine(int count, Vector3 spawnPosition, Action? onComplete)
    {
        yield return Wait.Realtime(delayTime);
        var flights = new IEnumerator[Math.Max(0, count)];
        for (var i = 0; i < flights.Length; i++)
        {
            flights[i] = ProcessCoinRoutine(PoolManager.Instance.ReuseObject(iconTemplate, target)!, spawnPosition, i + 1);
        }

        yield return this.WaitAll(flights);
        onComplete?.Invoke();
    }

    public IEnumerator ProcessCoinRoutine(PoolObject coin, Vector3 spawnPosition, int waitFrames)
    {
        yield return Wait.ForFrames(waitFrames);
        yield return PopUpCoinRoutine(coin, spawnPosition);
        yield return MoveToDestinationRoutine(coin);
        coin.Destroy();
    }

    public IEnumerator PopUpCoinRoutine(PoolObject coin, Vector3 spawnPosition)
    {
        var point = World.Random.InsideUnitCircle();
        var reach = radius * GetScreenCoef();
        var offset = new Vector3(point.X * reach, point.Y * reach, 0f);
        coin.Node.TweenPosition(spawnPosition + offset, popUpTime).StartingFrom(spawnPosition).WithEase(popupEase);
        yield return Wait.ForSeconds(popUpTime);

        // The bounce goes on while the flight starts.
        coin.Node.TweenLocalScale(1f, 2f * popUpTime).StartingFrom(new Vector3(BounceStartScale)).WithEase(Ease.OutElastic);
    }

    public IEnumerator MoveToDestinationRoutine(PoolObject coin)
    {
        var end = target.Position;
        var distance = Vector3.Distance(coin.Node.Position, end);
        var duration = distance / (moveSpeed * GetScreenCoef());
        coin.Node.TweenPosition(end, duration).WithEase(moveEase).WithDelay(moveDelay);
        yield return Wait.ForSeconds(duration + moveDelay);
    }

    /// <summary>Screen pixels per reference pixel: the window's width over 1080.</summary>
    public float GetScreenCoef() => World.Screen.Width / ReferenceScreenWidth;
}
