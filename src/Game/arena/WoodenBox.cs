using System.Numerics;
using Bombslide.Engine.Scenes;

/// <summary>
/// A box a blast breaks. It leaves splinters and, on a roll of 0 to 99 that comes out at most
/// <see cref="_bonusDropChance"/>, one of its bonuses: a chance of c drops with probability (c + 1) / 100, so 0
/// still drops one time in a hundred, 99 always does and a negative chance never does.
/// </summary>
public sealed class WoodenBox : Behaviour, IKillable
{
    /// <summary>Height of the splinters' burst above the floor.</summary>
    public const float BreakEffectHeight = 0.5f;

    /// <summary>Seconds the splinters stay before their effect goes back to its pool.</summary>
    public const float BreakEffectLifetime = 1f;

    /// <summary>One more than the highest roll.</summary>
    public const int RollRange = 100;

    public Template<WoodenBoxVFX>? _woodenBoxVFX;
    public int _bonusDropChance;
    public List<Template<Bonus>> _bonusTemplates = new();

    public void Kill()
    {
        GameSounds.BoxBreak();
        Splinter();
        SpawnBonus();
        Owner.Destroy();
    }

    /// <summary>
    /// Taken by the fire of a sudden death: no bonus, since none could be reached through that fire, and no
    /// splinters once their pool has none waiting, since a whole ring of boxes may go at once and the fire covers them.
    /// </summary>
    public void Burn()
    {
        if (_woodenBoxVFX != null && PoolManager.Instance.WaitingCount(_woodenBoxVFX) > 0)
        {
            Splinter();
        }

        Owner.Destroy();
    }

    private void Splinter()
    {
        if (_woodenBoxVFX == null)
        {
            return;
        }

        var position = Node.Position;
        PoolManager.Instance.ReuseObject(_woodenBoxVFX, new Vector3(position.X, BreakEffectHeight, position.Z), Quaternion.Identity)
            ?.Destroy(BreakEffectLifetime);
    }

    /// <summary>
    /// The dropped bonus is made beside the box, under the same level root, so it leaves with the level whatever
    /// scene happens to be active.
    /// </summary>
    public void SpawnBonus()
    {
        var random = LevelRandom.Of(World);
        if (random.Range(0, RollRange) > _bonusDropChance || _bonusTemplates.Count == 0)
        {
            return;
        }

        var template = _bonusTemplates[random.Range(0, _bonusTemplates.Count)];
        template.Instantiate(Node.Position, Quaternion.Identity, Node.Parent);
    }
}
