using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>The flame of a sudden death's fire shoots up as its ring reaches the cell, then burns on unchanged.</summary>
public sealed class ClosingFireFlare : Behaviour
{
    /// <summary>How small the flame starts.</summary>
    public const float StartShare = 0.2f;

    public Node flame = null!;
    public Vector3 fullScale;
    public float flareTime;

    private Tween _flare;

    protected override void OnEnabled()
    {
        flame.LocalScale = fullScale * StartShare;
        _flare = flame.TweenLocalScale(fullScale, flareTime).WithEase(Ease.OutBack);
    }

    protected override void OnDisabled() => _flare.Kill();
}
