using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>A bonus lying on a cell: a champion that touches it gains one more bomb or one more cell of blast.</summary>
public sealed class Bonus : Behaviour
{
    /// <summary>Seconds the pick-up sparkle stays before its effect goes back to its pool.</summary>
    public const float PowerUpLifetime = 1f;

    public BonusType _bonusType;
    public Template? _PowerUpVFX;

    public BonusType BonusType => _bonusType;

    /// <summary>Sparkles and goes: the bonus leaves the scene at the end of the frame.</summary>
    public void KillBonus()
    {
        if (_PowerUpVFX != null)
        {
            PoolManager.Instance.ReuseObject(_PowerUpVFX, Node.Position, Quaternion.Identity)?.Destroy(PowerUpLifetime);
        }

        Owner.Destroy();
    }
}
