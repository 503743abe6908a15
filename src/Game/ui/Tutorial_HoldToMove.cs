using System.Numerics;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A hand that presses down, slides to one side and across to the other while held, comes back to the middle
/// and lets go; a pause, and again.
/// </summary>
public class Tutorial_HoldToMove : TutorialItem
{
    public const float PressedScale = 0.8f;

    public RectNode hand = null!;
    public float moveTime;
    public float pressTime;
    public float interval;

    private readonly CoroutineTemplate.Settings _eased = new() { curve = CoroutineTemplate.EaseInOutCurve };
    private Action<int>? _cycle;
    private Action<float>? _setPivotX;
    private Action<Vector3>? _setScale;

    /// <summary>Starts from the hand at rest, wherever a stop caught the last cycle.</summary>
    public override void Play()
    {
        base.Play();
        hand.Pivot = new Vector2(0.5f, 0.5f);
        hand.LocalScale = Vector3.One;
        _cycle ??= Cycle;
        CoroutineTemplate.RepeatCoroutine(this, interval + 2f * moveTime + 2f * pressTime, _cycle);
    }

    private void Cycle(int index)
    {
        _setPivotX ??= x => hand.Pivot = new Vector2(x, 0.5f);
        _setScale ??= s => hand.LocalScale = s;
        var pressed = Vector3.One * PressedScale;
        var head = CoroutineTemplate.LerpCoroutine(this, pressTime, hand.LocalScale, pressed, _setScale, null, null, chainHead: true);
        head.Then(CoroutineTemplate.LerpCoroutine(this, moveTime / 2f, 0.5f, 0f, _setPivotX, null, _eased, chainHead: false))
            .Then(CoroutineTemplate.LerpCoroutine(this, moveTime, 0f, 1f, _setPivotX, null, _eased, chainHead: false))
            .Then(CoroutineTemplate.LerpCoroutine(this, moveTime / 2f, 1f, 0.5f, _setPivotX, null, _eased, chainHead: false))
            .Then(CoroutineTemplate.LerpCoroutine(this, pressTime, pressed, Vector3.One, _setScale, null, null, chainHead: false));
    }
}
