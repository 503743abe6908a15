using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A hand that swipes out to one side and then the other, fading as it goes: each half of the cycle starts at the
/// centre, fully visible, and slides half the hand's rectangle away by its pivot.
/// </summary>
public class Tutorial_Swipe : TutorialItem
{
    public Image hand = null!;
    public float moveTime;

    private static readonly Curve EaseInOut = CoroutineTemplate.EaseInOutCurve;
    private readonly CoroutineTemplate.Settings _linear = new();
    private Action<int>? _cycle;
    private RoutineBodies<SwipeHintSweep>? _sweeps;

    public override void Play()
    {
        base.Play();
        _cycle ??= Cycle;
        CoroutineTemplate.RepeatCoroutine(this, moveTime, _cycle);
    }

    /// <summary>One run over the whole cycle; its two halves are the two eased swipes.</summary>
    private void Cycle(int index)
    {
        // A cycle's last frame can meet the next one's first, so two bodies take turns.
        _sweeps ??= new(() => new SwipeHintSweep(World, _linear.curve, Step));
        _sweeps.Prepare(2);
        StartRoutine(_sweeps.Take().Begin(moveTime));
    }

    private void Step(float f)
    {
        var rect = hand.GetRectTransform()!;
        if (f < 0.5f)
        {
            var p = 1f - EaseInOut.Evaluate(2f * f);
            rect.Pivot = new Vector2(p / 2f, 0.5f);
            hand.SetAlpha(p);
        }
        else
        {
            var p = EaseInOut.Evaluate(2f * f - 1f);
            rect.Pivot = new Vector2(0.5f + p / 2f, 0.5f);
            hand.SetAlpha(1f - p);
        }
    }
}
