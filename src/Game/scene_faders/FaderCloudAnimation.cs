using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>
/// Clouds that slide in from both sides over a background that fades in. Each cloud's covering place is where
/// it was laid out; uncovered, it stands at anchored x = 0, which the layout puts just beyond its screen edge.
/// </summary>
public sealed class FaderCloudAnimation : BaseSceneFaderAnimation
{
    /// <summary>Shortest and longest cloud move, in seconds.</summary>
    public Vector2 minMaxMoveTime = new(0.4f, 0.7f);

    public List<Image> leftParts = new();

    public List<Image> rightParts = new();

    public Image bgImage = null!;

    public CanvasGroup loadingText = null!;

    public List<CloudStartPos> startLeftPartPos = new();

    public List<CloudStartPos> startRightPartPos = new();

    /// <summary>The longer of the two move times: the whole cover takes this long.</summary>
    public float LongestMove => MathF.Max(minMaxMoveTime.X, minMaxMoveTime.Y);

    private float ShortestMove => MathF.Min(minMaxMoveTime.X, minMaxMoveTime.Y);

    protected override void OnCreated()
    {
        Record(leftParts, startLeftPartPos);
        Record(rightParts, startRightPartPos);
    }

    public override void Show(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Move(true, callback));
    }

    public override void Hide(Action? callback)
    {
        StopAllRoutines();
        StartRoutine(Move(false, callback));
    }

    public override void ShowImmediately()
    {
        StopAllRoutines();
        Owner.SetActive(true);
        Place(true);
    }

    public override void HideImmediately()
    {
        StopAllRoutines();
        Place(false);
    }

    private static void Record(List<Image> clouds, List<CloudStartPos> into)
    {
        into.Clear();
        for (var i = 0; i < clouds.Count; i++)
        {
            into.Add(new CloudStartPos(clouds[i], clouds[i].GetRectTransform()!.AnchoredPosition.X));
        }
    }

    private IEnumerator Move(bool cover, Action? callback)
    {
        var target = cover ? 1f : 0f;
        var longest = LongestMove;
        var background = World.Tweens.TweenAlpha(bgImage, target, longest);
        World.Tweens.TweenAlpha(loadingText, target, longest);
        MoveAll(startLeftPartPos, cover);
        MoveAll(startRightPartPos, cover);
        yield return Wait.ForSeconds(longest);

        // Tweens take their last step after the routines in a frame. No cloud moves longer than the background
        // fades, so once that is done, everything is.
        while (background.IsPlaying)
        {
            yield return Wait.NextFrame;
        }

        callback?.Invoke();
    }

    private void MoveAll(List<CloudStartPos> clouds, bool cover)
    {
        var shortest = ShortestMove;
        var longest = LongestMove;
        for (var i = 0; i < clouds.Count; i++)
        {
            var rect = clouds[i].cloud.GetRectTransform()!;
            var x = cover ? clouds[i].startPosX : 0f;
            var time = new Vector2(shortest, longest).GetRandom();

            // A move left from an interrupted run may be the longer one and would pull the cloud back after
            // this one ends: the newest request decides where the cloud stands.
            rect.KillTweens();
            rect.TweenAnchoredPosition(new Vector2(x, rect.AnchoredPosition.Y), time);
        }
    }

    private void Place(bool cover)
    {
        var alpha = cover ? 1f : 0f;
        bgImage.SetAlpha(alpha);
        loadingText.Alpha = alpha;
        PlaceAll(startLeftPartPos, cover);
        PlaceAll(startRightPartPos, cover);
    }

    private static void PlaceAll(List<CloudStartPos> clouds, bool cover)
    {
        for (var i = 0; i < clouds.Count; i++)
        {
            var rect = clouds[i].cloud.GetRectTransform()!;
            rect.KillTweens();
            rect.AnchoredPosition = new Vector2(cover ? clouds[i].startPosX : 0f, rect.AnchoredPosition.Y);
        }
    }
}
