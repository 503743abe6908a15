using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Ostrel.UI;

/// <summary>Makes the coin icons jump and spring out whenever the coins grow; a fall does not pulse.</summary>
public class CoinsPulseUI : Behaviour
{
    public static readonly Vector2 DefaultPulseMinMax = new(1f, 1.25f);
    public const float DefaultPulseDuration = 0.5f;

    public Node[] pulseObjects = Array.Empty<Node>();

    /// <summary>x: the scale every icon jumps to at once; y: the scale it springs out to.</summary>
    public Vector2 pulseMinMax = DefaultPulseMinMax;

    public float pulseDuration = DefaultPulseDuration;
    public int previousCoinsCount;
    public Sequence sequence;

    protected override void OnFirstFrame()
    {
        var coins = SLS.Data.Game.Coins;
        coins.OnValueChanged += Coins_OnValueChanged;
        previousCoinsCount = coins.Value;
    }

    public void Coins_OnValueChanged(int coinsCount)
    {
        if (coinsCount > previousCoinsCount)
        {
            Pulse();
        }

        previousCoinsCount = coinsCount;
    }

    private void Pulse()
    {
        sequence.Kill();
        if (AccessOptions.Current.ReducedMotion)
        {
            return;
        }

        sequence = World.Tweens.NewSequence();
        for (var i = 0; i < pulseObjects.Length; i++)
        {
            var pulse = pulseObjects[i].TweenLocalScale(pulseMinMax.Y, pulseDuration)
                .StartingFrom(new Vector3(pulseMinMax.X))
                .WithEase(Ease.OutElastic);
            sequence.With(pulse);
        }
    }
}
