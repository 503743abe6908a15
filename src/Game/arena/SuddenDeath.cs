using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// A level's sudden death, so a stalemate still ends: <see cref="startSeconds"/> of play after the player can act
/// (the cover has lifted), fire closes in from the walls, one ring every <see cref="beat"/>. Its fire stays
/// burning, kills what it reaches like any fire, and takes the wooden boxes in its way. The banner warns a few
/// seconds before and announces it. The fire is pooled and goes back to its pool with the level.
/// </summary>
public sealed class SuddenDeath : Behaviour
{
    public float startSeconds;
    public float beat;
    public Template<FireExplosion>? closingFire;

    private Vector3[] _cells = Array.Empty<Vector3>();
    private WoodenBox?[] _boxes = Array.Empty<WoodenBox?>();

    // Ring k's cells are _cells[_ringStarts[k - 1] .. _ringStarts[k]).
    private int[] _ringStarts = { 0 };
    private FireExplosion?[] _lit = Array.Empty<FireExplosion?>();
    private int _litCount;
    private CanvasGroup? _cover;
    private SuddenDeathBanner? _banner;
    private bool _counting;
    private float _elapsed;
    private int _warnedSecond = int.MaxValue;
    private int _nextRing = 1;

    /// <summary>Seconds counted since the player could act; 0 until then.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Rings the fire has reached so far.</summary>
    public int RingsLit => _nextRing - 1;

    public int RingCount => _ringStarts.Length - 1;

    /// <summary>
    /// The cells the fire will burn, ring by ring, from the level's grid; <paramref name="boxes"/> holds the
    /// wooden box made on each cell ([row, column]), none elsewhere.
    /// </summary>
    public void SetArena(LevelData level, WoodenBox?[,] boxes)
    {
        var rings = ArenaRings.Of(level);
        var deepest = 0;
        var count = 0;
        foreach (var ring in rings)
        {
            deepest = Math.Max(deepest, ring);
            count += ring > ArenaRings.NoRing ? 1 : 0;
        }

        _cells = new Vector3[count];
        _boxes = new WoodenBox?[count];
        _lit = new FireExplosion?[count];
        _ringStarts = new int[deepest + 1];
        var next = 0;
        for (var k = 1; k <= deepest; k++)
        {
            for (var r = 0; r < level.Height; r++)
            {
                for (var c = 0; c < level.Width; c++)
                {
                    if (rings[r, c] == k)
                    {
                        _cells[next] = level.CellCentre(r, c);
                        _boxes[next] = boxes[r, c];
                        next++;
                    }
                }
            }

            _ringStarts[k] = next;
        }
    }

    protected override void OnFirstFrame()
    {
        _cover = World.FindFirstOfType<Ostrel.SceneFaders.SceneFaderContoller>()?.GetComponent<CanvasGroup>();
        _banner = World.FindFirstOfType<SuddenDeathBanner>();
    }

    protected override void OnUpdate()
    {
        if (!_counting)
        {
            // The clock starts when the player can act: while the cover refuses presses, nothing counts.
            if (_cover != null && _cover.BlocksRaycasts)
            {
                return;
            }

            _counting = true;
        }

        _elapsed += World.Clock.DeltaTime;
        var left = startSeconds - _elapsed;
        if (left > 0f)
        {
            var second = (int)MathF.Ceiling(left);
            if (second <= SuddenDeathBanner.WarningSeconds && second < _warnedSecond)
            {
                _warnedSecond = second;
                _banner?.Warn(second);
            }

            return;
        }

        if (_nextRing == 1)
        {
            _banner?.Announce();
        }

        var lit = false;
        while (_nextRing <= RingCount && _elapsed >= startSeconds + (_nextRing - 1) * beat)
        {
            LightRing(_nextRing++);
            lit = true;
        }

        if (lit)
        {
            GameSounds.Blast();
        }
    }

    /// <summary>The fire goes back to its pool with the level, and the banner with it.</summary>
    protected override void OnDisabled()
    {
        for (var i = 0; i < _litCount; i++)
        {
            _lit[i]?.Destroy();
            _lit[i] = null;
        }

        _litCount = 0;
        _banner?.HideNow();
    }

    private void LightRing(int k)
    {
        var frame = World.Clock.FrameCount;
        for (var i = _ringStarts[k - 1]; i < _ringStarts[k]; i++)
        {
            var box = _boxes[i];
            if (box.Exists() && !box!.Owner.IsDestroying)
            {
                box.Burn();
            }

            if (closingFire == null)
            {
                continue;
            }

            var fire = PoolManager.Instance.ReuseObject(closingFire, _cells[i], Quaternion.Identity);
            if (fire != null)
            {
                fire.LaidBy = null;
                fire.LitFrame = frame;
                _lit[_litCount++] = fire;
            }
        }
    }
}
