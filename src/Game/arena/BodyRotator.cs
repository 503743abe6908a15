using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>Turns the body to face the direction of travel, by the shortest way, and lands exactly on the table's angles.</summary>
public sealed class BodyRotator : Behaviour
{
    public Node player = null!;
    public float rotationTime = 0.02f;
    public Curve? rotateCurve;
    public List<Rotations> rotations = new();

    private Vector3 _turningTo;
    private readonly Action _onTurned;

    public BodyRotator() => _onTurned = OnTurned;

    /// <summary>Built from <see cref="rotations"/> when the component is created; keys compare by exact value.</summary>
    public Dictionary<Vector3, Vector3> RotationsDictionary { get; set; } = new();

    protected override void OnCreated()
    {
        RotationsDictionary = new Dictionary<Vector3, Vector3>(rotations.Count);
        for (var i = 0; i < rotations.Count; i++)
        {
            RotationsDictionary.Add(rotations[i].swipeDirection, rotations[i].rotateDirection);
        }
    }

    public void RotateToward(Vector3 direction)
    {
        if (!RotationsDictionary.TryGetValue(direction, out var angles))
        {
            World.Log.Error($"The body rotator of '{Name}' has no angles for the direction {direction}.", this);
            return;
        }

        _turningTo = angles;
        var tween = player.TweenLocalRotation(angles, rotationTime, RotateMode.Shortest).WhenCompleted(_onTurned);
        if (rotateCurve != null)
        {
            tween.WithEase(rotateCurve);
        }
    }

    private void OnTurned() => player.EulerAngles = _turningTo;
}
