using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Scenes;

namespace Bombslide.Game.Tests.Levels;

/// <summary>The shipped levels as a set: their number, names, looks, shapes, and a rising difficulty.</summary>
public class LevelSetTests
{
    public const int MinimumLevels = 20;

    public static TheoryData<string> ShippedFiles() => LevelSceneTests.ShippedLevels();

    private static List<LevelData> Shipped()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName);
        var log = new Log();
        var levels = LevelFolder.Read(folder, log);
        // Any entry at all fails the test, so a file the reader complains about cannot slip out of
        // the set unnoticed.
        Assert.Empty(log.Entries);
        return levels;
    }

    private static LevelData Load(string fileName)
    {
        var path = Path.Combine(AppContext.BaseDirectory, GameContent.LevelsFolderName, fileName);
        var result = LevelFileParser.Parse(fileName, File.ReadAllText(path));
        Assert.True(result.IsValid, string.Join("\n", result.Errors));
        return result.Level!;
    }

    [Fact]
    public void TheSetHasEnoughLevelsWithTheirOwnNamesAndSpreadsEveryLook()
    {
        var levels = Shipped();
        Assert.True(levels.Count >= MinimumLevels, $"{levels.Count} levels");
        Assert.Equal(levels.Count, levels.Select(l => l.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
        foreach (var look in Enum.GetValues<LevelLook>())
        {
            Assert.Contains(levels, l => l.Look == look);
        }

        // Starts at the third level because each is compared with the two before it. Two of the
        // same look in a row are allowed.
        for (var i = 2; i < levels.Count; i++)
        {
            Assert.False(levels[i].Look == levels[i - 1].Look && levels[i].Look == levels[i - 2].Look,
                $"{levels[i].FileName} is the third {levels[i].Look} level in a row");
        }
    }

    [Fact]
    public void TheSetOpensWithOneBotAndMeetsMetalBoxesBeforeThePairs()
    {
        // The later levels are ordered by how they play (the level lab), not by their knobs: a quicker beat or a
        // third bot often makes a level easier, as the bots blow themselves up sooner. Only the opening is fixed.
        var levels = Shipped();
        int Bots(LevelData level) => level.Cells.Cast<LevelCell>().Count(c => c == LevelCell.Bot);

        Assert.Equal(1, Bots(levels[0]));

        // The teaching levels come before the crowd: a single bot until metal boxes and longer blasts have been met.
        var firstPair = levels.FindIndex(l => Bots(l) >= 2);
        Assert.True(firstPair >= 3, $"two bots already in level {firstPair + 1}");
        Assert.Contains(levels.Take(firstPair), l => l.Cells.Cast<LevelCell>().Contains(LevelCell.MetalBox));
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void EveryLevelHasOnePlayerOneToThreeBotsAllWalledInAndWithinReach(string fileName)
    {
        var level = Load(fileName);
        var cells = level.Cells.Cast<LevelCell>().ToList();
        Assert.Single(cells, c => c == LevelCell.Player);
        Assert.InRange(cells.Count(c => c == LevelCell.Bot), 1, 3);

        // Flood from the player through everything a blast can clear: it must stay inside the walls and reach every bot.
        var start = Find(level, LevelCell.Player);
        var seen = new HashSet<(int Row, int Col)> { start };
        var queue = new Queue<(int Row, int Col)>(seen);
        while (queue.Count > 0)
        {
            var (row, col) = queue.Dequeue();
            foreach (var (r, c) in new[] { (row - 1, col), (row + 1, col), (row, col - 1), (row, col + 1) })
            {
                // Checked for each neighbour before walls are filtered out, so a gap in the border
                // fails the test. It also keeps the indexer below from being asked for a cell off
                // the grid.
                Assert.True(r >= 0 && c >= 0 && r < level.Height && c < level.Width && level[r, c] != LevelCell.Outside,
                    $"{fileName}: the arena is open next to row {row + 1}, column {col + 1}");
                // Metal boxes stop the flood just as walls do, while other boxes let it through.
                // Add returns false for a cell already seen, which keeps the search finite.
                if (level[r, c] is LevelCell.Wall or LevelCell.MetalBox || !seen.Add((r, c)))
                {
                    continue;
                }

                queue.Enqueue((r, c));
            }
        }

        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                Assert.True(level[row, col] != LevelCell.Bot || seen.Contains((row, col)), $"{fileName}: the bot on row {row + 1} is sealed off");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void EveryStopTheStartLeadsToLeavesAWayOutOfTheBombLaidThere(string fileName)
    {
        var level = Load(fileName);
        var grid = PilotGrid.FromLevel(level);
        var brain = new PilotBrain(grid, new Rng(1)) { Range = 1, BombsLeft = 1, Speed = CautiousSpeed };
        var (row, col) = Find(level, LevelCell.Player);
        var seen = new HashSet<(int X, int Z)> { (col, level.Height - 1 - row) };
        var queue = new Queue<(int X, int Z)>(seen);
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            for (var d = 0; d < PilotGrid.DirectionCount; d++)
            {
                var n = grid.SlideLength(x, z, d);
                if (n == 0)
                {
                    continue;
                }

                brain.X = x;
                brain.Z = z;
                Assert.True(brain.SurvivesMove(d, out _), $"{fileName}: a slide from ({x}, {z}) ends where its own bomb cannot be escaped");
                var end = (x + PilotGrid.DX(d) * n, z + PilotGrid.DZ(d) * n);
                if (seen.Add(end))
                {
                    queue.Enqueue(end);
                }
            }
        }

        var least = Passages.Contains(fileName) ? MinimumStops - 1 : MinimumStops;
        Assert.True(seen.Count >= least, $"{fileName}: only {seen.Count} places to stop before a box breaks");
    }

    /// <summary>Slower than any champion slides, so an escape found here is there in play too.</summary>
    private const float CautiousSpeed = 4f;

    /// <summary>A start from which the player can reach fewer places than this gives no choice at all.</summary>
    private const int MinimumStops = 3;

    /// <summary>
    /// Levels that start in a passage with its two ends as the only stops: the choice is which of the boxes along
    /// it to break first, so one place fewer still leaves one.
    /// </summary>
    private static readonly HashSet<string> Passages = new(StringComparer.Ordinal) { "32_last_keep.level" };

    /// <summary>
    /// Scans row by row and returns the first match. A level without such a cell throws, so no
    /// caller goes on with an invented position.
    /// </summary>
    private static (int Row, int Col) Find(LevelData level, LevelCell kind)
    {
        for (var row = 0; row < level.Height; row++)
        {
            for (var col = 0; col < level.Width; col++)
            {
                if (level[row, col] == kind)
                {
                    return (row, col);
                }
            }
        }

        throw new InvalidOperationException($"no {kind} in {level.FileName}");
    }
}
