using System.Numerics;

/// <summary>
/// A level as read from its file: the header's settings and the grid. Row 0 of the grid is the far side of the
/// arena; cell (column, row) has its centre at x = column, z = Height − 1 − row.
/// </summary>
public sealed class LevelData
{
    public const int DefaultBotBombs = 1;
    public const int DefaultBotRange = 1;
    public const float DefaultBotDelay = 1.5f;
    public const int DefaultBonusChance = 30;

    /// <summary>A level without a sudden death.</summary>
    public const float NoSuddenDeath = 0f;

    /// <summary>The earliest and latest second a sudden death may begin at.</summary>
    public const float MinSuddenDeath = 10f;
    public const float MaxSuddenDeath = 300f;

    /// <summary>A level without a par time.</summary>
    public const float NoPar = 0f;

    /// <summary>The shortest and longest par a level may set, in seconds.</summary>
    public const float MinPar = 1f;
    public const float MaxPar = 600f;

    public LevelData(string fileName, LevelCell[,] cells)
    {
        FileName = fileName;
        Cells = cells;
        Name = Path.GetFileNameWithoutExtension(fileName);
    }

    /// <summary>The file it came from, without folders ("03_crossroads.level").</summary>
    public string FileName { get; }

    /// <summary>The name shown to the player.</summary>
    public string Name { get; set; }

    public LevelLook Look { get; set; } = LevelLook.Meadow;

    /// <summary>Bombs a bot may have laid at once.</summary>
    public int BotBombs { get; set; } = DefaultBotBombs;

    /// <summary>Cells a bot's blast reaches.</summary>
    public int BotRange { get; set; } = DefaultBotRange;

    /// <summary>Seconds between two decisions of a bot.</summary>
    public float BotDelay { get; set; } = DefaultBotDelay;

    /// <summary>Drop threshold of the wooden boxes, 0 … 99: a box drops a bonus when a roll of 0 … 99 is at most this.</summary>
    public int BonusChance { get; set; } = DefaultBonusChance;

    /// <summary>Whether boxes may drop the extra-bomb bonus.</summary>
    public bool DropsBombBonus { get; set; } = true;

    /// <summary>Whether boxes may drop the longer-blast bonus.</summary>
    public bool DropsRangeBonus { get; set; } = true;

    /// <summary>
    /// Seconds of play after which fire closes in from the walls, one ring a bot beat, so a stalemate still ends;
    /// <see cref="NoSuddenDeath"/> for none.
    /// </summary>
    public float SuddenDeath { get; set; } = NoSuddenDeath;

    public bool HasSuddenDeath => SuddenDeath > NoSuddenDeath;

    /// <summary>Seconds a good win takes, which the win card measures the player's time against; <see cref="NoPar"/> for none.</summary>
    public float Par { get; set; } = NoPar;

    public bool HasPar => Par > NoPar;

    /// <summary>Indexed [row, column].</summary>
    public LevelCell[,] Cells { get; }

    public int Height => Cells.GetLength(0);

    public int Width => Cells.GetLength(1);

    public LevelCell this[int row, int column] => Cells[row, column];

    public Vector3 CellCentre(int row, int column) => new(column, 0f, Height - 1 - row);
}
