using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>Turns its node by a set amount once it is created, on top of any other turning, once or over and over.</summary>
public sealed class ObjectRotateControl : Behaviour
{
    public bool _isLoop;

    public Ease _rotateEaseType = Ease.Linear;

    /// <summary>Degrees about each axis.</summary>
    public Vector3 _rotateValue;

    /// <summary>Seconds one turn takes.</summary>
    public float _rotateSpeed = 1f;

    public Sequence _rotateSequence;

    protected override void OnCreated()
    {
        _rotateSequence = World.Tweens.NewSequence()
            .Then(Node.TweenRotateBy(_rotateValue, _rotateSpeed).WithEase(_rotateEaseType));
        if (_isLoop)
        {
            _rotateSequence = _rotateSequence.WithLoops(-1, LoopType.Restart);
        }
    }
}
