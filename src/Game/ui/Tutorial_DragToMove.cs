using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Ostrel.UI;

/// <summary>
/// A hand that traces a figure-eight whose lobes reach the two infinity centres. The figure is drawn around where
/// the hand stood when it first played, so a hint stopped halfway round starts again from the same place.
/// </summary>
public class Tutorial_DragToMove : TutorialItem
{
    public Node hand = null!;
    public Node leftInfinityCenter = null!;
    public Node rightInfinityCenter = null!;
    public float moveTime;

    private Vector3? _centre;

    public override void Play()
    {
        base.Play();
        StartRoutine(Move());
    }

    public override void Stop()
    {
        StopAllRoutines();
        base.Stop();
    }

    private IEnumerator Move()
    {
        _centre ??= hand.LocalPosition;
        var c = Vector3.Distance(leftInfinityCenter.LocalPosition, rightInfinityCenter.LocalPosition) / 2f;
        var points = BernoulliLemniscate.GeneratePoint(new Vector2(_centre.Value.X, _centre.Value.Y), c);
        var step = moveTime / points.Length;
        while (Owner.ActiveSelf)
        {
            for (var i = 0; i < points.Length; i++)
            {
                hand.TweenLocalPosition(new Vector3(points[i].X, points[i].Y, 0f), step).WithEase(Ease.Linear);
                yield return Wait.ForSeconds(step);
            }

            yield return Wait.NextFrame;
        }
    }
}
