/*
 * Plays a level for up to 600 frames, or until it is over, and writes the bots' cells and the
 * bombs' positions to the test output whenever they change while no bot is moving.
 */
using Bombslide.Game.Tests.Support;
using Xunit.Abstractions;
namespace Bombslide.Game.Tests;
public class ScratchQa(ITestOutputHelper o)
{
    [Theory]
    [InlineData("04_long_fuse")]
    [InlineData("07_island_hop")]
    public void Trace(string name)
    {
        var text = File.ReadAllText($"/work/wt/qa/src/Game/levels/{name}.level");
        var hi = text.IndexOf("grid:\n");
        // ArenaHost writes its own 'name:' line, and the parser rejects a second one, so the
        // file's is dropped.
        var header = string.Join("\n", text[..hi].Split('\n').Where(l => !l.StartsWith("name:") && !l.StartsWith(";")));
        var grid = text[(hi + 6)..];
        using var a = new ArenaHost(grid, header);
        var h = a.Level;
        var last = "";
        for (var i = 0; i < 60 * 10 && !a.Game.IsLevelGameOver; i++)
        {
            a.Step();
            var s = "";
            foreach (var b in a.Bots) { s += $" bot {ArenaHost.Cell(b)}{(b.MoveScript.IsMoving ? "~" : "")}{(b.IsDead ? " DEAD" : "")}"; }
            s += " bombs:" + string.Join(",", a.All<Bomb>().Select(b => $"{b.Node.Position.X},{b.Node.Position.Z}"));
            if (s != last && !s.Contains('~')) { o.WriteLine($"{a.Time:F2}{s}"); }
            // Updated on moving frames too, so a bot that comes back to an earlier cell is written
            // again.
            last = s;
        }
        foreach (var b in a.Bots) { o.WriteLine($"end {ArenaHost.Cell(b)} dead={b.IsDead}"); }
    }
}
