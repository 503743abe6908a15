using System.Collections;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

/// <summary>
/// What every champion shares, the player's and the bots': its slides to the first obstacle, the bomb it lays
/// where a slide ends, its bombs and blast range, its contacts with other champions, bonuses and fire, and its
/// death. The first death decides the level: the base ends it as lost two seconds later, a bot's as won.
/// </summary>
public class Champion : Behaviour, IKillable, ITriggerListener
{
    /// <summary>Seconds from the deciding death to the end of the level.</summary>
    public const float FinishGameDelaySeconds = 2f;

    /// <summary>Seconds the body takes to fade to <see cref="_becameWhite"/> when it dies.</summary>
    public const float DeathFadeSeconds = 1f;

    /// <summary>Bomb slots made with the champion beyond its own bombs, for bonus bombs it may pick up.</summary>
    private const int BonusBombSlotsPrepared = 2;

    public int _bombTimer = 3;
    public Template<Bomb>? _bombTemplate;
    public PlayerAnimator _playerAnimator = null!;
    public LayerMask _layerMask;
    public PlayerBounce _playerBounce = null!;
    public PlayerVFX _playerVFX = null!;
    public float _blinkDuration = 0.2f;
    public MeshRenderer _currMesh = null!;
    public Material? _defaultMaterial;
    public Material? _blinkMaterial;
    public int _blinksCount;
    public readonly Color _becameWhite = new(0.5f, 0.5f, 0.5f, 1f);
    public int _bombTottalCount = 1;
    public int _currentBombCount;
    public int _bangRange = 1;

    /// <summary>The colour the champion wears, as the end cards name it ("red"); empty when it has no name.</summary>
    public string ColourName = "";

    protected BodyRotator _bodyRotator = null!;
    protected Movement _moveScript = null!;
    private Collider? _ownCollider;
    private Routine? _blinkRoutine;
    private RoutineBodies<BombSlotCountdown>? _bombSlots;
    private RoutineBodies<ChampionBlink>? _blinks;
    private DeathCause? _dyingOf;

    /// <summary>Killed in this level (the level may already have been decided by someone else).</summary>
    public bool IsDead { get; private set; }

    public Movement MoveScript => _moveScript;

    /// <summary>The same delegate every time, made with the champion, so a slide's callback allocates nothing.</summary>
    protected Action StopMoveAction { get; }

    /// <summary>The bomb counters' bodies, reused from bomb to bomb.</summary>
    private protected RoutineBodies<BombSlotCountdown> BombSlots => _bombSlots ??= new(() => new BombSlotCountdown(this));

    private RoutineBodies<ChampionBlink> Blinks => _blinks ??= new(() => new ChampionBlink(this));

    public Champion() => StopMoveAction = StopMoveCallback;

    protected override void OnFirstFrame()
    {
        _bodyRotator = GetComponent<BodyRotator>()!;
        _moveScript = GetComponent<Movement>()!;
        _moveScript.PlayerAnimator = _playerAnimator;
        _ownCollider = GetComponent<Collider>();
        _currentBombCount = _bombTottalCount;

        // Made with the champion, so its first slides and bombs in a level make nothing.
        // A bonus bomb or two is common in a level: their slots are ready too, so laying them makes nothing either.
        BombSlots.Prepare(_bombTottalCount + BonusBombSlotsPrepared);
        Blinks.Prepare(BlinksAtOnce());
    }

    /// <summary>
    /// How many slides' blinks can run at once: a slide of one cell ends sooner than a blink lasts, so the blinks of
    /// quick slides one after another overlap.
    /// </summary>
    private int BlinksAtOnce()
    {
        var speed = _moveScript._settings?.MoveSpeed ?? 0f;
        var blinkSeconds = 2f * _blinksCount * _blinkDuration;
        return speed > 0f && blinkSeconds > 0f ? 1 + (int)MathF.Ceiling(blinkSeconds * speed) : 1;
    }

    /// <summary>Where a slide this way would end, or none when the way is blocked within <see cref="Movement.SkinOffset"/>.</summary>
    public Vector3? RaycastTo(Vector3 direction)
    {
        var position = Node.Position;

        // A way the ray finds open all the way has no obstacle to stop short of: it counts as blocked rather
        // than as a slide to the world's origin.
        if (!World.Physics.Raycast(position, direction, out var hit, ArenaGrid.EndlessRay, _layerMask))
        {
            return null;
        }

        var skin = _moveScript.SkinOffset;
        if (hit.Distance <= skin)
        {
            return null;
        }

        var travel = hit.Distance - skin;
        return new Vector3(position.X + direction.X * travel, position.Y, position.Z + direction.Z * travel);
    }

    /// <summary>The end of a slide: a bomb, a blink, the hit effect, a bounce, and the body stands up.</summary>
    public void StopMoveCallback()
    {
        PutBomb();
        if (IsActiveAndEnabled && !AccessOptions.Current.ReducedMotion)
        {
            _blinkRoutine = StartRoutine(BlinkColor());
        }

        _playerVFX.PlayHitVfx();
        _playerBounce.Bounce();
        _playerAnimator.PlayPushAnimation(false);
    }

    /// <summary>Lays a bomb on the champion's cell when one is free.</summary>
    public void PutBomb()
    {
        if (_currentBombCount < 1 || _bombTemplate == null)
        {
            return;
        }

        var position = Node.Position;
        var cell = new Vector3(ArenaGrid.Snap(position.X), 0f, ArenaGrid.Snap(position.Z));
        var bomb = PoolManager.Instance.ReuseObject(_bombTemplate, cell, Quaternion.Identity);
        if (bomb == null)
        {
            return;
        }

        bomb.LaidBy = this;
        bomb._timer = _bombTimer;
        bomb._maxRange = _bangRange;
        bomb.StartRoutine(bomb.StartCount());
        StartRoutine(BombCounter());
    }

    public virtual void AddBonus(BonusType type, Vector3 position)
    {
        switch (type)
        {
            case BonusType.FireRange:
                _bangRange++;
                break;
            case BonusType.AdditionalBomb:
                _currentBombCount++;
                _bombTottalCount++;
                break;
        }
    }

    /// <summary>
    /// A death by a bomb: the same as <see cref="Kill"/>, and if this death decides the level, the game learns
    /// whose bomb it was and how.
    /// </summary>
    public void KillBy(Champion? bombLayer, DeathWay way)
    {
        _dyingOf = new DeathCause(this, bombLayer, way);
        Kill();
        _dyingOf = null;
    }

    /// <summary>What the death under way is of: none for a kill that came from no bomb.</summary>
    protected DeathCause? DyingOf => _dyingOf;

    public virtual void Kill()
    {
        IsDead = true;
        _playerAnimator.PlayDeathAnimation();
        _playerVFX.PlayDeathVfx();
        if (_ownCollider != null)
        {
            _ownCollider.Enabled = false;
        }

        // A blink still running would put the living colour back over the fading body.
        StopRoutine(_blinkRoutine);
        DeathBlink();
        StartRoutine(FinishGameDelay());
        Taptic.Light();
        GameSounds.ChampionDeath();
    }

    /// <summary>A bomb slot is used from the laying for <see cref="_bombTimer"/> seconds, whatever becomes of the bomb.</summary>
    protected virtual IEnumerator BombCounter() => BombSlots.Take().Begin(changed: null);

    protected virtual IEnumerator FinishGameDelay()
    {
        yield return Wait.ForSeconds(FinishGameDelaySeconds);
        EndLevel(playerWin: false);
    }

    /// <summary>
    /// Ends the level this champion's death decided, unless the player has already left it (a restart pressed
    /// during the wait): its end screen would open over the level that follows.
    /// </summary>
    protected static void EndLevel(bool playerWin)
    {
        var game = GameC.Instance;
        if (!game.IsChangingLevel)
        {
            game.LevelEnd(playerWin);
        }
    }

    public void DeathBlink()
    {
        if (_blinkMaterial == null)
        {
            return;
        }

        _currMesh.SharedMaterial = _blinkMaterial;
        World.Tweens.TweenColor(_blinkMaterial, _becameWhite, DeathFadeSeconds);
    }

    /// <summary>
    /// Flashes the blink material <see cref="_blinksCount"/> times after a slide. Each flash lasts
    /// <see cref="_blinkDuration"/> and is followed by a pause as long, so the flashes read as flashes.
    /// </summary>
    public IEnumerator BlinkColor() => Blinks.Take().Begin();

    public void OnTriggerContact(Collider own, Collider other)
    {
        var obj = other.Owner;
        if (obj.CompareTag(ObjectTags.Player))
        {
            _moveScript.StopPlayer(obj.Node.Position);
        }

        if (obj.CompareTag(ObjectTags.Bonus))
        {
            var bonus = obj.GetComponent<Bonus>();
            if (bonus != null)
            {
                AddBonus(bonus.BonusType, obj.Node.Position);
                bonus.KillBonus();
                GameSounds.BonusPickUp();
            }
        }

        if (obj.CompareTag(ObjectTags.Fire))
        {
            _moveScript.StopPlayerFromFire();
            // Fire that lands on a champion as it is lit is the blast reaching it; fire met later was run into.
            var fire = obj.GetComponent<FireExplosion>();
            KillBy(fire?.LaidBy, fire is { Closing: true } ? DeathWay.ArenaFire
                : fire != null && fire.LitFrame == World.Clock.FrameCount ? DeathWay.Ray : DeathWay.Fire);
        }
    }
}
