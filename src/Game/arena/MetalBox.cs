using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// A box no blast breaks: a ray that meets it makes it hop where it stands and flash, and it puffs smoke as it
/// lands. Rays that meet it while it still reacts are ignored. It always stops the fire.
/// </summary>
public sealed class MetalBox : Behaviour, IUnkillable
{
    /// <summary>Seconds the smoke stays before its effect goes back to its pool.</summary>
    public const float SmokeLifetime = 1f;

    public MeshRenderer _currMesh = null!;
    public float _animationDuration;
    public float jumpPower;
    public Curve? _curve;
    public Template? _boxSmokeVFX;
    public readonly Color _defaultColor = new(1f, 0.769f, 0.599f, 0f);
    public readonly Color _ticColor = new(1f, 0.769f, 0.599f, 0.5f);

    private bool _isInteracting;
    private Sequence _blinkSequence;
    private Action? _spawnSmoke;
    private Action? _hideHighlight;
    private Action? _endInteraction;

    public bool IsInteracting => _isInteracting;

    /// <summary>The highlight's flash is running.</summary>
    public bool IsFlashing => _blinkSequence.IsPlaying;

    protected override void OnFirstFrame() => _currMesh.Enabled = false;

    public void InteractWithBomb()
    {
        if (_isInteracting)
        {
            return;
        }

        // With reduced motion the box only hops: its highlight would flash.
        _currMesh.Enabled = !AccessOptions.Current.ReducedMotion;
        _isInteracting = true;
        GameSounds.MetalHop();

        var hop = Node.Jump(Node.Position, jumpPower, 1, _animationDuration).WhenCompleted(_spawnSmoke ??= SpawnSmoke);
        if (_curve != null)
        {
            hop.WithEase(_curve);
        }

        var tweens = World.Tweens;
        var highlight = _currMesh.Material!;
        var half = _animationDuration * 0.5f;
        _blinkSequence = tweens.NewSequence()
            .Then(tweens.TweenColor(highlight, _ticColor, half))
            .Then(tweens.TweenColor(highlight, _defaultColor, half))
            .WhenCompleted(_hideHighlight ??= HideHighlight)
            .WhenEnded(_endInteraction ??= EndInteraction);
    }

    public void SpawnSmoke()
    {
        if (_boxSmokeVFX != null)
        {
            PoolManager.Instance.ReuseObject(_boxSmokeVFX, Node.Position, Quaternion.Identity)?.Destroy(SmokeLifetime);
        }
    }

    private void HideHighlight() => _currMesh.Enabled = false;

    private void EndInteraction() => _isInteracting = false;
}
