using System.Collections;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>Small helpers the screens, faders and animators call as if they were the engine's own.</summary>
public static class Extensions
{
    public static void SetActive(this Component component) => component.Owner.SetActive(true);

    public static void SetInactive(this Component component) => component.Owner.SetActive(false);

    public static void SetActive(this SceneObject obj) => obj.SetActive(true);

    public static void SetInactive(this SceneObject obj) => obj.SetActive(false);

    /// <summary>The layout rectangle of the component's object; null for an object outside the UI.</summary>
    public static RectNode? GetRectTransform(this Component component) => component.Node as RectNode;

    /// <summary>Starts every routine at once and waits for each in turn, so it ends when the last of them has.</summary>
    public static IEnumerator WaitAll(this Behaviour host, IReadOnlyList<IEnumerator> routines)
    {
        var started = new Routine[routines.Count];
        for (var i = 0; i < started.Length; i++)
        {
            started[i] = host.StartRoutine(routines[i]);
        }

        return WaitEach(started);
    }

    private static IEnumerator WaitEach(Routine[] routines)
    {
        for (var i = 0; i < routines.Length; i++)
        {
            if (!routines[i].IsDone)
            {
                yield return Wait.For(routines[i]);
            }
        }
    }

    /// <summary>Uniform in [min, max], both included.</summary>
    public static float GetRandom(this Vector2 range) => World.Current.Random.Range(range.X, range.Y);

    /// <summary>
    /// Shuffles in place with a fresh generator, every order equally likely. The seed comes from the game clock,
    /// never the wall clock, so a headless run repeats itself.
    /// </summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        var clock = World.Current.Clock;
        var random = new Rng(unchecked(clock.FrameCount * 397 ^ (int)(clock.UnscaledTime * 1000.0)));
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }

        return list;
    }
}
