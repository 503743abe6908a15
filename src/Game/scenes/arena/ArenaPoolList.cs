/// <summary>
/// The main scene's pool list and how each count was reached. The largest arena is 25 × 25 cells with three
/// bots; the counts cover everything that can be out at once there in play a person can have.
/// </summary>
public static class ArenaPoolList
{
    /// <summary>The player and the most bots a level may have.</summary>
    public const int MostChampions = 1 + LevelFileParser.MaxBots;

    /// <summary>Cells inside the walls of the largest arena, along one side.</summary>
    public const int LargestInside = LevelFileParser.MaxSize - 2;

    /// <summary>
    /// Bombs one champion can have out at once. A bomb is out for its countdown and its rings (about four seconds
    /// at the longest ranges); a bot lays at most one per beat of half a second or more, so ten at most, and the
    /// player few more without many extra-bomb bonuses.
    /// </summary>
    public const int BombsPerChampion = 12;

    public const int Bombs = MostChampions * BombsPerChampion;

    /// <summary>
    /// The most fire one blast can leave: the centre, and two per cell along the whole row and column it stands
    /// in (a killed champion or box leaves one in place of the two on its cell).
    /// </summary>
    public const int MostFiresPerBlast = 1 + 2 * 2 * (LargestInside - 1);

    /// <summary>Blasts whose flames can burn at once: a flame lasts about a second, and bombs blast about as often as they are laid.</summary>
    public const int BlastsAlight = 6;

    public const int FireObjects = MostFiresPerBlast * BlastsAlight;

    /// <summary>A sudden death burns every cell inside the walls by the end, one fire a cell.</summary>
    public const int ClosingFires = LargestInside * LargestInside;

    /// <summary>A blast breaks at most one box per direction and ring; splinters last a second.</summary>
    public const int BoxBreaks = 32;

    /// <summary>Up to four metal boxes per blast puff smoke for a second.</summary>
    public const int BoxSmokes = 24;

    /// <summary>Bonuses are taken one at a time by a few champions.</summary>
    public const int PowerUps = 12;

    /// <summary>
    /// Cells the danger preview may tint at once: a few bombs' crosses at the usual ranges; the pool grows past it
    /// in the rare arena that needs more.
    /// </summary>
    public const int DangerTiles = 64;

    public static List<PoolData> Create(ArenaTemplates templates) => new()
    {
        new PoolData(templates.Bomb, Bombs),
        new PoolData(templates.Fire, FireObjects),
        new PoolData(templates.ClosingFire, ClosingFires),
        new PoolData(templates.BoxBreak, BoxBreaks),
        new PoolData(templates.BoxSmoke, BoxSmokes),
        new PoolData(templates.PowerUp, PowerUps),
        new PoolData(templates.DangerTile, DangerTiles),
    };
}
