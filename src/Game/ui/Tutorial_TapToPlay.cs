using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>A hand that taps, with a circle flashing under its fingertip as it presses; a pause, and again.</summary>
public class Tutorial_TapToPlay : TutorialItem
{
    public const float PressedScale = 0.9f;
    public const float CircleDelayShare = 0.65f;
    public const float CircleFlashShare = 0.35f;

    public RectNode hand = null!;
    public Image circle = null!;
    public float moveTime;
    public float interval;

    private Action<int>? _cycle;

    /// <summary>Starts from the hand at rest, wherever a stop caught the last cycle.</summary>
    public override void Play()
    {
        base.Play();
        hand.LocalScale = Vector3.One;
        circle.Color = Color.White.WithAlpha(0f);
        _cycle ??= Cycle;
        CoroutineTemplate.RepeatCoroutine(this, 2f * moveTime + interval, _cycle);
    }

    private void Cycle(int index)
    {
        var press = new CoroutineTemplate.Settings { pingPong = true, curve = CoroutineTemplate.EaseInOutCurve };
        CoroutineTemplate.ScaleTo(this, hand, Vector3.One * PressedScale, moveTime, settings: press);

        // With reduced motion the circle under the fingertip stays lit instead of flashing.
        if (AccessOptions.Current.ReducedMotion)
        {
            circle.Color = Color.White;
            return;
        }

        var flash = new CoroutineTemplate.Settings { pingPong = true, delay = CircleDelayShare * moveTime };
        CoroutineTemplate.ChangeAlpha(this, CircleFlashShare * moveTime, circle, 1f, null, flash);
    }
}
