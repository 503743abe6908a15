using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>The glowing heart of a flame: it flares up when the fire appears, burns, and dies down before the fire goes.</summary>
public sealed class FireGlow : Behaviour
{
    public Node glow = null!;
    public Vector3 fullScale;
    public float flareTime;
    public float burnTime;
    public float fadeTime;

    private Sequence _flare;

    protected override void OnEnabled()
    {
        glow.LocalScale = fullScale * 0.2f;
        _flare = World.Tweens.NewSequence()
            .Then(glow.TweenLocalScale(fullScale, flareTime).WithEase(Ease.OutBack))
            .ThenWait(burnTime)
            .Then(glow.TweenLocalScale(Vector3.Zero, fadeTime).WithEase(Ease.InQuad));
    }

    protected override void OnDisabled() => _flare.Kill();
}
