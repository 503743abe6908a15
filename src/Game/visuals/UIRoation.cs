using System.Numerics;
using Bombslide.Engine.Tweens;

/// <summary>Spins its node about its own z axis for as long as it is enabled, <see cref="rotationSpeed"/> degrees every second.</summary>
public sealed class UIRoation : ImprovedComponent
{
    /// <summary>Seconds of one loop of the spin; each loop adds another <see cref="rotationSpeed"/>.</summary>
    public const float LoopSeconds = 1f;

    /// <summary>Degrees per second; negative spins the other way.</summary>
    public float rotationSpeed;

    protected override void OnEnabled()
    {
        var angles = Node.LocalEulerAngles;
        Node.TweenLocalRotation(angles + new Vector3(0f, 0f, rotationSpeed), LoopSeconds, RotateMode.Beyond360)
            .WithEase(Ease.Linear)
            .WithLoops(-1, LoopType.Incremental);
    }

    protected override void OnDisabled() => Node.KillTweens();
}
