using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// The champion's animation controller: it follows the animator's parameters with poses of the body's pose
/// node. While "Push" is set the body leans into the slide; "Death" tips it over sideways, to the screen's right
/// whichever way it faced, so the fall reads from the camera behind the arena.
/// </summary>
public sealed class ChampionPose : Behaviour
{
    public Animator animator = null!;
    public Node pose = null!;

    /// <summary>The node that turns to face the way of travel, the pose's parent.</summary>
    public Node body = null!;

    /// <summary>Degrees the body leans forward while pushed.</summary>
    public float leanAngle;

    public float leanTime;

    /// <summary>Degrees the body tips over when it dies, about the world's forward axis (negative tips it to the right).</summary>
    public float fallAngle;

    public float fallTime;

    /// <summary>Height of the pose node once the body lies on its side (the pose node sits at the body's middle).</summary>
    public float lyingHeight;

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
            var fall = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fallAngle * (MathF.PI / 180f));
            var facing = body.Rotation;
            var local = Quaternion.Inverse(facing) * fall * facing;
            pose.TweenLocalRotation(EulerMath.ToEuler(local), fallTime).WithEase(Ease.OutBounce);
            var at = pose.LocalPosition;
            pose.TweenLocalPosition(new Vector3(at.X, lyingHeight, at.Z), fallTime).WithEase(Ease.OutBounce);
        }
        else if (hash == _push && !_fallen)
        {
            var angle = source.GetBool(_push) ? leanAngle : 0f;
            pose.KillTweens();
            pose.TweenLocalRotation(new Vector3(angle, 0f, 0f), leanTime).WithEase(Ease.OutBack);
        }
    }
}
