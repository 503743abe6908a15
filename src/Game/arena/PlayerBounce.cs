using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>A squash-and-stretch pulse of the body; a pulse asked for while one runs is dropped.</summary>
public sealed class PlayerBounce : Behaviour
{
    public Node player = null!;
    public bool bounceEnable = true;
    public float bounceTime = 0.2f;
    public int bounceNumbers = 2;
    public Vector3 targetScale = Vector3.One;
    public Curve? bounceCurve;

    private Vector3 startScale;
    private readonly Action _onBounced;

    public PlayerBounce() => _onBounced = OnBounced;

    protected override void OnCreated()
    {
        startScale = player.LocalScale;
    }

    public void Bounce()
    {
        // With reduced motion the body does not pulse after a slide.
        if (!bounceEnable || AccessOptions.Current.ReducedMotion)
        {
            return;
        }

        bounceEnable = false;
        startScale = player.LocalScale;
        var tween = player.TweenLocalScale(targetScale, bounceTime).WithLoops(bounceNumbers, LoopType.YoYo).WhenCompleted(_onBounced);
        if (bounceCurve != null)
        {
            tween.WithEase(bounceCurve);
        }
    }

    public void ResetScale() => player.LocalScale = startScale;

    private void OnBounced()
    {
        bounceEnable = true;
        player.LocalScale = startScale;
    }
}
