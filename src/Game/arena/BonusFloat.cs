using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>Keeps a bonus's icon bobbing and turning, so a bonus on the floor catches the eye.</summary>
public sealed class BonusFloat : Behaviour
{
    public Node icon = null!;
    public float bobHeight;
    public float bobTime;
    public float turnTime;

    protected override void OnEnabled()
    {
        var start = icon.LocalPosition;
        icon.TweenLocalPosition(start + new Vector3(0f, bobHeight, 0f), bobTime).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.YoYo);
        icon.TweenRotateBy(new Vector3(0f, 360f, 0f), turnTime).WithEase(Ease.Linear).WithLoops(-1, LoopType.Restart);
    }

    protected override void OnDisabled() => icon.KillTweens();
}
