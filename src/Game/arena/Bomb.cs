using System.Collections;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// A laid bomb: it shows its seconds while it pulses and flashes faster and faster, then hides and sends its
/// blast out ring by ring along the four directions, and finally goes back to its pool. Bombs do not set each
/// other off: a bomb in the way only stops the fire.
/// </summary>
public sealed class Bomb : PoolObject
{
    /// <summary>Seconds a fire object stays before it goes back to its pool.</summary>
    public const float FireLifetime = 1.01f;

    /// <summary>Each shown second lasts this long.</summary>
    public const float TickSeconds = 1f;

    public float _fireSpreadDelay;
    public Template<FireExplosion>? _fireExplosion;
    public Template? _bombSmoke;
    public Text3D _text = null!;
    public float _scaleWhenTic = 1f;
    public float _maxBombScale = 1f;
    public SceneObject _bombVisual = null!;
    public Collider _collider = null!;
    public MeshRenderer _currMesh = null!;
    public int _timer;
    public float _maxRange;
    public readonly Color _defaultColor = new(1f, 0.769f, 0.599f, 0f);
    public readonly Color _ticColor = new(1f, 0.769f, 0.599f, 0.25f);

    private const int PulseSequences = 2;
    private const int MostTweensPerSequence = 6;

    // The countdown shows its numbers without building a string each second.
    private static readonly string[] CountdownTexts = BuildCountdownTexts();

    /// <summary>The champion that laid the bomb, so a death by it can be told apart; none for a bomb set down by hand.</summary>
    public Champion? LaidBy { get; set; }

    private Sequence _scaleSequence;
    private Sequence _blinkSequence;
    private RoutineBodies<BombCountdown>? _lives;

    public void InitBomb(int bangDelay, int maxRange)
    {
        _timer = bangDelay;
        _maxRange = maxRange;
        StartRoutine(StartCount());
    }

    /// <summary>A countdown begins, however the bomb was laid: its time is taken and it joins the live bombs.</summary>
    internal void BeginLife()
    {
        LaidAt = World.Clock.Time;
        LiveBombs.Of(World).Add(this);
    }

    /// <summary>Game time of the latest laying.</summary>
    public double LaidAt { get; private set; }

    /// <summary>How much of the countdown has gone, from 0 at the laying to 1 at the blast.</summary>
    public float FuseSpent
    {
        get
        {
            var fuse = _timer * TickSeconds;
            return fuse <= 0f ? 1f : Math.Clamp((float)(World.Clock.Time - LaidAt) / fuse, 0f, 1f);
        }
    }

    /// <summary>
    /// The cells past the bomb's own that its blast will burn towards <paramref name="direction"/>, as the rings
    /// find them: each ring goes one cell further, what a blast breaks (a box, a champion) burns and is gone for the
    /// next ring, and the first thing it cannot break stops every ring after it. <paramref name="hits"/> is scratch.
    /// </summary>
    public int ReachTowards(Vector3 direction, List<RayHit> hits)
    {
        var range = (int)_maxRange;
        var count = World.Physics.RaycastAll(Node.Position, direction, hits, range);
        for (var i = 0; i < count; i++)
        {
            if (!Breaks(hits[i].Object))
            {
                // A ring reaches cell k when nothing solid starts within k of the centre.
                return Math.Min(range, (int)MathF.Ceiling(hits[i].Distance) - 1);
            }
        }

        return range;
    }

    /// <summary>What a blast kills and so passes through on its next ring; everything else stops the fire for good.</summary>
    public static bool Breaks(SceneObject target) => target.GetComponent<IKillable>() != null;

    /// <summary>The bomb's life is ready before its first laying, like its delayed return.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        Lives.Prepare(1);

        // The last second pulses three times, two tweens a pulse in each of its two sequences: made now, with
        // the level, so the first countdown of a level grows no tween pool.
        World.Tweens.Reserve(MostTweensPerSequence, PulseSequences, MostTweensPerSequence);

        // The world keeps one wait per duration: the first blast finds its ring delay and its flames' life made.
        _ = Wait.ForSeconds(TickSeconds);
        _ = Wait.ForSeconds(_fireSpreadDelay);
        _ = Wait.ForSeconds(FireLifetime);
    }

    /// <summary>Every hand-out shows the bomb and makes it solid again.</summary>
    protected override void OnEnabled()
    {
        _bombVisual.SetActive(true);
        _collider.Enabled = true;
        LaidBy = null;
    }

    /// <summary>A bomb taken off the arena with its level no longer counts down.</summary>
    protected override void OnDisabled() => LiveBombs.Of(World).Remove(this);

    /// <summary>
    /// The bomb's life as a routine on the bomb itself: the countdown, the blast ring by ring, and back to the pool.
    /// The same body serves every laying (another is made only if a life is asked for while one still runs).
    /// </summary>
    public IEnumerator StartCount() => Lives.Take().Begin();

    private RoutineBodies<BombCountdown> Lives => _lives ??= new(() => new BombCountdown(this));

    /// <summary>One second of the countdown: its number, its tick and its pulses.</summary>
    internal void ShowSecond(int i)
    {
        _text.Text = CountdownText(i);
        GameSounds.BombTick();
        ScaleAndBlinkBomb(i);
    }

    /// <summary>The bomb hides and its centre burns.</summary>
    internal void StartBlast()
    {
        HideBomb();
        GameSounds.Blast();
        SpawnFire(Node.Position);
    }

    /// <summary>Ring <paramref name="k"/> in the four directions, in their fixed order.</summary>
    internal void SendRing(int k)
    {
        for (var d = 0; d < ArenaGrid.Directions.Count; d++)
        {
            TryToKill(RaycastTo(ArenaGrid.Directions[d], k));
        }
    }

    /// <summary>The pulses and flashes of the tick that shows <paramref name="i"/>: more and quicker as the end nears.</summary>
    public void ScaleAndBlinkBomb(int i)
    {
        var tweens = World.Tweens;
        _scaleSequence = tweens.NewSequence();
        _blinkSequence = tweens.NewSequence();

        // With reduced motion the number alone tells the seconds.
        if (AccessOptions.Current.ReducedMotion)
        {
            return;
        }

        var pulses = 3f / i + 0.6f;
        if (pulses < 1f)
        {
            return;
        }

        var step = i == 2 ? 0.25f : i / 3f * 0.5f;
        var node = _bombVisual.Node;
        var flash = _currMesh.Material!;
        for (var d = 1; d <= pulses; d++)
        {
            _scaleSequence
                .Then(node.TweenLocalScale(_scaleWhenTic, step).WithEase(Ease.Linear))
                .Then(node.TweenLocalScale(1f + (_maxBombScale - 1f) / 3f * d / i, step).WithEase(Ease.Linear));
            _blinkSequence
                .Then(tweens.TweenColor(flash, _defaultColor, step))
                .Then(tweens.TweenColor(flash, _ticColor, step));
        }
    }

    /// <summary>From here on the bomb neither shows nor stops slides and rays.</summary>
    public void HideBomb()
    {
        LiveBombs.Of(World).Remove(this);
        _scaleSequence.Kill();
        _blinkSequence.Kill();
        _bombVisual.SetActive(false);
        _collider.Enabled = false;
    }

    public void SpawnFire(Vector3 position)
    {
        if (_bombSmoke == null)
        {
            return;
        }

        var fire = PoolManager.Instance.ReuseObject(_bombSmoke, position, Quaternion.Identity);
        if (fire == null)
        {
            return;
        }

        if (fire is FireExplosion flames)
        {
            flames.LaidBy = LaidBy;
            flames.LitFrame = World.Clock.FrameCount;
        }

        fire.Destroy(FireLifetime);
    }

    /// <summary>
    /// Ring <paramref name="maxDistance"/> in one direction: what the ray meets first stops the fire there and is
    /// returned; with nothing in the way, fire goes on the cell and the half cell before it.
    /// </summary>
    public SceneObject? RaycastTo(Vector3 direction, int maxDistance)
    {
        var position = Node.Position;
        if (World.Physics.Raycast(position, direction, out var hit, maxDistance))
        {
            return hit.Object;
        }

        SpawnFire(position + direction * maxDistance);
        SpawnFire(position + direction * (maxDistance - 0.5f));
        return null;
    }

    public void TryToKill(SceneObject? target)
    {
        if (target == null)
        {
            return;
        }

        if (Breaks(target))
        {
            var killable = target.GetComponent<IKillable>()!;
            if (killable is Champion champion)
            {
                champion.KillBy(LaidBy, DeathWay.Ray);
            }
            else
            {
                killable.Kill();
            }

            SpawnFire(target.Node.Position);
            return;
        }

        target.GetComponent<IUnkillable>()?.InteractWithBomb();
    }

    private static string CountdownText(int seconds) =>
        (uint)seconds < (uint)CountdownTexts.Length ? CountdownTexts[seconds] : seconds.ToString(System.Globalization.CultureInfo.CurrentCulture);

    private static string[] BuildCountdownTexts()
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
