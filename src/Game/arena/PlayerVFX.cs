using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>The champion's four particle effects, each played from its start; an effect not set is skipped.</summary>
public sealed class PlayerVFX : Behaviour
{
    public ParticleEffect? _jumpVfx;
    public ParticleEffect? _hitVfx;
    public ParticleEffect? _victoryVfx;
    public ParticleEffect? _deathVfx;

    public void PlayJumpVfx() => _jumpVfx?.Play();

    public void PlayHitVfx() => _hitVfx?.Play();

    public void PlayVictoryVfx() => _victoryVfx?.Play();

    public void PlayDeathVfx() => _deathVfx?.Play();
}
