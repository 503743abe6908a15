using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Access;

public class DangerPreviewTests
{
    // Bottom row is z = 0. The bomb goes at (5, 3): a metal box two cells to its left, the wall three cells to its
    // right, a wooden box two cells up that the blast breaks and passes, and a second, slower bomb two cells down.
    private const string Yard = """
        #########
        #B#.....#
        ###.....#
        #....w..#
        #.......#
        #..m....#
        #.......#
        #P......#
        #########
        """;

    private static Bomb Lay(ArenaHost arena, float x, float z, int timer, int range)
    {
        var bomb = arena.Pools.ReuseObject(arena.Templates.Bomb, new Vector3(x, 0f, z), Quaternion.Identity)!;
        bomb.InitBomb(timer, range);
        return bomb;
    }

    private static SortedSet<(int, int)> Tinted(ArenaHost arena)
    {
        var preview = arena.World.FindFirstOfType<DangerPreview>()!;
        var cells = new SortedSet<(int, int)>(preview.Cells.Keys);

        // Every tinted cell has its tile on the floor there, and no tile is out without a cell.
        var tiles = new SortedSet<(int, int)>();
        foreach (var tile in arena.All<PoolObject>())
        {
            if (tile.Owner.Name.StartsWith(DangerTileTemplate.Name, StringComparison.Ordinal) && !tile.IsInPool)
            {
                tiles.Add(((int)tile.Node.Position.X, (int)tile.Node.Position.Z));
            }
        }

        Assert.Equal(cells, tiles);
        return cells;
    }

    private static SortedSet<(int, int)> WholeCellFires(ArenaHost arena)
    {
        var cells = new SortedSet<(int, int)>();
        foreach (var fire in arena.Fires())
        {
            if (fire.X == MathF.Round(fire.X) && fire.Y == MathF.Round(fire.Y))
            {
                cells.Add(((int)fire.X, (int)fire.Y));
            }
        }

        return cells;
    }

    private static float Alpha(ArenaHost arena, int x, int z)
    {
        foreach (var tile in arena.All<PoolObject>())
        {
            if (tile.Owner.Name.StartsWith(DangerTileTemplate.Name, StringComparison.Ordinal) && !tile.IsInPool &&
                tile.Node.Position.X == x && tile.Node.Position.Z == z)
            {
                return tile.Owner.GetComponentInChildren<Bombslide.Engine.Rendering.MeshRenderer>()!.Material!.Color.A;
            }
        }

        return 0f;
    }

    [Fact]
    public void TheTintCoversExactlyTheCellsTheBlastBurnsDarkensAsTheFuseRunsAndLeavesWithTheBlast()
    {
        using var arena = new ArenaHost(Yard, "bonuses: none");
        SLS.Data.Settings.Access.Value = new AccessOptions { DangerPreview = true };
        var slower = Lay(arena, 5f, 1f, timer: 9, range: 1);
        Lay(arena, 5f, 3f, timer: 2, range: 3);
        arena.Step();

        // The slower bomb's own cross: its cell, left, right and up; the wall below stops it.
        var slowerCross = new SortedSet<(int, int)> { (4, 1), (5, 1), (5, 2), (6, 1) };
        var before = Tinted(arena);
        var early = Alpha(arena, 5, 6);

        arena.StepSeconds(1.5f);
        Assert.Equal(before, Tinted(arena));
        Assert.True(Alpha(arena, 5, 6) > early + 0.1f, $"the tint went from {early} to only {Alpha(arena, 5, 6)}");

        // Until the blast; the preview lets go of its cells in the next frame, and the rings are all out within a few.
        Assert.True(arena.StepUntil(() => arena.Fires().Count > 0, 120));
        arena.Step();
        Assert.Equal(slowerCross, Tinted(arena));
        arena.StepSeconds(0.3f);
        var burnt = WholeCellFires(arena);
        Assert.Equal(new SortedSet<(int, int)> { (4, 3), (5, 2), (5, 3), (5, 4), (5, 5), (5, 6), (6, 3), (7, 3) }, burnt);
        burnt.UnionWith(slowerCross);
        Assert.Equal(burnt, before);
        Assert.Null(arena.ObjectAt("WoodenBox", 5f, 5f));
        Assert.True(slower._bombVisual.ActiveSelf);
    }

    [Fact]
    public void ThePreviewIsOffUntilSwitchedOnAndClearsAtOnceWhenSwitchedOff()
    {
        using var arena = new ArenaHost(Yard, "bonuses: none");
        Lay(arena, 5f, 3f, timer: 5, range: 2);
        arena.Step();
        Assert.Empty(Tinted(arena));

        SLS.Data.Settings.Access.Value = SLS.Data.Settings.Access.Value with { DangerPreview = true };
        arena.Step();
        Assert.NotEmpty(Tinted(arena));

        SLS.Data.Settings.Access.Value = SLS.Data.Settings.Access.Value with { DangerPreview = false };
        arena.Step();
        Assert.Empty(Tinted(arena));
    }

    [Fact]
    public void ABombTheChampionLaysAtTheEndOfASlideIsPreviewedToo()
    {
        using var arena = new ArenaHost(Yard, "bonuses: none");
        SLS.Data.Settings.Access.Value = new AccessOptions { DangerPreview = true };
        arena.Swipe(SwipeDirection.Right);
        Assert.True(arena.StepUntil(() => arena.All<Bomb>().Count > 0, 120));
        arena.Step();

        // The player slides along the bottom row to the wall and lays its range-one bomb there: its cell, left and up.
        var bomb = arena.All<Bomb>()[0];
        Assert.Equal(new Vector3(7f, 0f, 1f), bomb.Node.Position);
        Assert.Equal(new SortedSet<(int, int)> { (6, 1), (7, 1), (7, 2) }, Tinted(arena));
    }
}
