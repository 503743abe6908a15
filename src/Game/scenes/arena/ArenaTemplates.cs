using Bombslide.Engine;
using Bombslide.Engine.Scenes;

/// <summary>
/// The arena's templates and shared settings, made once with the main scene: the pools are built from them and
/// every level scene's champions and boxes refer to them, so a template is one pool whichever level uses it.
/// </summary>
public sealed class ArenaTemplates : Component
{
    public PlayersSettings Settings { get; private set; } = null!;

    public Template<FireExplosion> Fire { get; private set; } = null!;

    public Template<Bomb> Bomb { get; private set; } = null!;

    /// <summary>The fire of a sudden death, one a cell.</summary>
    public Template<FireExplosion> ClosingFire { get; private set; } = null!;

    public Template<WoodenBoxVFX> BoxBreak { get; private set; } = null!;

    public Template<PoolObject> BoxSmoke { get; private set; } = null!;

    public Template<PoolObject> PowerUp { get; private set; } = null!;

    /// <summary>A floor cell a ticking bomb will burn, tinted while the danger preview is on.</summary>
    public Template<PoolObject> DangerTile { get; private set; } = null!;

    public Template<Bonus> BombBonus { get; private set; } = null!;

    public Template<Bonus> RangeBonus { get; private set; } = null!;

    /// <summary>Makes every template of the arena into this component.</summary>
    public void Build(World world)
    {
        Settings = new PlayersSettings { MoveSpeed = ArenaTuning.MoveSpeed, SkinOffset = ArenaTuning.SkinOffset };
        Fire = FireTemplate.Create(world);
        Bomb = BombTemplate.Create(world, Fire);
        ClosingFire = ClosingFireTemplate.Create(world);
        BoxBreak = EffectTemplates.BoxBreak(world);
        BoxSmoke = EffectTemplates.BoxSmoke(world);
        PowerUp = EffectTemplates.PowerUp(world);
        DangerTile = DangerTileTemplate.Create(world);
        BombBonus = BonusTemplates.BombBonus(world, PowerUp);
        RangeBonus = BonusTemplates.RangeBonus(world, PowerUp);
    }

    /// <summary>The main scene's set; a level composed with no main scene around (a tool, say) gets a set of its own.</summary>
    public static ArenaTemplates Of(World world, SceneObject fallbackHost)
    {
        var found = world.FindFirstOfType<ArenaTemplates>();
        if (found != null)
        {
            return found;
        }

        var own = fallbackHost.AddComponent<ArenaTemplates>();
        own.Build(world);
        return own;
    }
}
