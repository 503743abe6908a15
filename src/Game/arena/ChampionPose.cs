using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// The champion's animation controller: it follows the animator's parameters with poses of the body's pose
/// node. While "Push" is set the body leans into the slide; "Death" tips it over onto its face.
/// </summary>
public sealed class ChampionPose : Behaviour
{
    public Animator animator = null!;
    public Node pose = null!;

    /// <summary>Degrees the body leans forward while pushed.</summary>
    public float leanAngle;

    public float leanTime;

    /// <summary>Degrees the body tips over when it dies.</summary>
    public float fallAngle;

    public float fallTime;

    private int _push;
    private int _death;
    private bool _fallen;
    private Action<Animator, int>? _onParameter;

    protected override void OnCreated()
    {
        _push = Animator.StringToHash("Push");
        _death = Animator.StringToHash("Death");
    }

    protected override void OnEnabled() => animator.ParameterChanged += _onParameter ??= OnParameterChanged;

    protected override void OnDisabled() => animator.ParameterChanged -= _onParameter;

    private void OnParameterChanged(Animator source, int hash)
    {
        if (hash == _death && source.ConsumeTrigger(_death))
        {
            _fallen = true;
            pose.KillTweens();
            pose.TweenLocalRotation(new Vector3(fallAngle, 0f, 0f), fallTime).WithEase(Ease.OutBounce);
        }
        else if (hash == _push && !_fallen)
        {
            var angle = source.GetBool(_push) ? leanAngle : 0f;
            pose.KillTweens();
            pose.TweenLocalRotation(new Vector3(angle, 0f, 0f), leanTime).WithEase(Ease.OutBack);
        }
    }
}
