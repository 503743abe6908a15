/*
 * Builds an arena scene in a headless host and measures ray casts through it, handing each figure
 * to the report callback. Run collects origins with FreeCells, then has Sweep count hits for the
 * grid and for brute force, and throws before reporting anything if the counts differ. Rate and
 * Cast then measure speed and garbage while the champions stand still. MovingRate and Move come
 * last because they displace the sphere colliders that Compose placed, which would change the
 * scene for the earlier figures.
 */
using System.Diagnostics;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Bench;

/// <summary>
/// Ray casts in a 31 x 31 arena of box colliders (walls round the border, metal boxes on the even cells,
/// wooden boxes scattered, champions' contact triggers), cast along the four axes from free cell centres
/// as the champions and bots cast them; the grid against testing every collider in turn.
/// </summary>
public static class RaycastBench
{
    /// <summary>
    /// Cells run from 0 to 30 on both axes. The border takes 0 and 30, so the interior that origins
    /// and movers use is 1 to 29, which is Size - 2 = 29 values.
    /// </summary>
    private const int Size = 31;
    private const float Unbounded = 2147483648f;

    private static readonly Vector3[] Directions = { Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX };

    /// <summary>
    /// Only the number of hits is compared, not which collider was met or where, so a mismatch that
    /// keeps the count equal passes.
    /// </summary>
    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 7 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("Arena", "code:arena", Compose) });
        world.Scenes.LoadScene(0);
        host.Step(2);

        var origins = FreeCells(world);
        var physics = world.Physics;

        // Both ways must agree before either is timed.
        var gridHits = Sweep(origins, (o, d) => physics.Raycast(o, d, out _, Unbounded));
        var bruteHits = Sweep(origins, (o, d) => physics.RaycastBruteForce(o, d, out _, Unbounded));
        if (gridHits != bruteHits)
        {
            throw new InvalidOperationException($"grid met {gridHits} colliders, brute force {bruteHits}");
        }

        // Brute force gets 4 rounds per pass against 200 for the grid, because the clock is read
        // only between passes and a slow pass would overrun the half second.
        report("engine.raycasts_per_second", Math.Round(Rate(origins, physics, brute: false, 200)), "casts/s");
        report("engine.raycasts_per_second_bruteforce", Math.Round(Rate(origins, physics, brute: true, 4)), "casts/s");

        // Must use the same round count as the Cast call below, since it is the divisor: 400
        // origins would give 400 * 4 * 20 = 32,000 casts.
        var casts = origins.Count * Directions.Length * 20;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cast(origins, physics, brute: false, 20);
        report("engine.raycast_alloc_bytes", Math.Round((GC.GetAllocatedBytesForCurrentThread() - before) / (double)casts, 2), "B/cast");

        report("engine.raycasts_per_second_while_moving", Math.Round(MovingRate(origins, physics, movers: FindMovers(world))), "casts/s");

        // Champions' triggers moving every frame: the physics step must not allocate once warm.
        var movers = FindMovers(world);
        for (var i = 0; i < 120; i++)
        {
            Move(movers, host, i);
        }

        // Covers the whole of host.Step as well as the position writes, so garbage from any other
        // part of the frame counts here too.
        before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 600;
        for (var i = 0; i < frames; i++)
        {
            Move(movers, host, i);
        }

        report("engine.physics_frame_alloc_bytes", Math.Round((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames, 1), "B/frame");
    }

    /// <summary>
    /// Compose gives sphere colliders to the champions alone, so searching by that type returns
    /// those four and none of the boxes.
    /// </summary>
    private static List<SphereCollider> FindMovers(World world)
    {
        var movers = new List<SphereCollider>();
        world.FindAllOfType(movers);
        return movers;
    }

    /// <summary>A champion moves before every four casts, so each cast first brings the moved collider up to date.</summary>
    private static double MovingRate(List<Vector3> origins, PhysicsWorld physics, List<SphereCollider> movers)
    {
        var sw = Stopwatch.StartNew();
        var done = 0L;
        var step = 0;
        while (sw.Elapsed.TotalSeconds < 0.5)
        {
            for (var i = 0; i < origins.Count; i++)
            {
                // The mover is picked before step goes up, so step 0 puts mover 0 at x = 1, step 1
                // puts mover 1 at x = 2, and step 29 wraps mover 1 back to x = 1. The list must
                // not be empty, as its count is the divisor.
                var node = movers[step % movers.Count].Node;
                var p = node.Position;
                p.X = 1 + step++ % (Size - 2);
                node.Position = p;
                for (var d = 0; d < Directions.Length; d++)
                {
                    physics.Raycast(origins[i], Directions[d], out _, Unbounded);
                }
            }

            done += (long)origins.Count * Directions.Length;
        }

        return done / sw.Elapsed.TotalSeconds;
    }

    private static void Move(List<SphereCollider> movers, HeadlessHost host, int frame)
    {
        for (var m = 0; m < movers.Count; m++)
        {
            var node = movers[m].Node;
            var p = node.Position;
            // Movers start 7 cells apart and wrap inside the border: frame 0 gives x = 1, 8, 15
            // and 22, and mover 0 reaches 29 at frame 28 before returning to 1.
            p.X = 1 + (frame + m * 7) % (Size - 2);
            node.Position = p;
        }

        host.Step();
    }

    private static double Rate(List<Vector3> origins, PhysicsWorld physics, bool brute, int rounds)
    {
        // Warms up with a tenth of the rounds, at least one: 200 gives 20, while 4 / 10 is 0 and
        // is raised to 1.
        Cast(origins, physics, brute, Math.Max(1, rounds / 10));
        var sw = Stopwatch.StartNew();
        var done = 0L;
        while (sw.Elapsed.TotalSeconds < 0.5)
        {
            Cast(origins, physics, brute, rounds);
            done += (long)origins.Count * Directions.Length * rounds;
        }

        // Divides by the time really elapsed, because the last pass usually ends after the half
        // second.
        return done / sw.Elapsed.TotalSeconds;
    }

    /// <summary>
    /// Calls the physics directly rather than through a delegate as Sweep does, so the timed loop
    /// carries no delegate call.
    /// </summary>
    private static int Cast(List<Vector3> origins, PhysicsWorld physics, bool brute, int rounds)
    {
        var hits = 0;
        for (var r = 0; r < rounds; r++)
        {
            for (var i = 0; i < origins.Count; i++)
            {
                for (var d = 0; d < Directions.Length; d++)
                {
                    var met = brute
                        ? physics.RaycastBruteForce(origins[i], Directions[d], out _, Unbounded)
                        : physics.Raycast(origins[i], Directions[d], out _, Unbounded);
                    hits += met ? 1 : 0;
                }
            }
        }

        return hits;
    }

    private static int Sweep(List<Vector3> origins, Func<Vector3, Vector3, bool> cast)
    {
        var hits = 0;
        foreach (var o in origins)
        {
            foreach (var d in Directions)
            {
                hits += cast(o, d) ? 1 : 0;
            }
        }

        return hits;
    }

    private static List<Vector3> FreeCells(World world)
    {
        var origins = new List<Vector3>();
        for (var z = 1; z < Size - 1; z++)
        {
            for (var x = 1; x < Size - 1; x++)
            {
                var centre = new Vector3(x, 0.5f, z);
                // Casts straight down from y = 5.5 over a length of 10, to y = -4.5, and keeps the
                // cell only if nothing is met.
                if (!world.Physics.Raycast(centre + Vector3.UnitY * 5, -Vector3.UnitY, out _, 10f))
                {
                    origins.Add(centre);
                }
            }
        }

        return origins;
    }

    private static void Compose(SceneComposer c)
    {
        var rng = c.World.Random;
        var arena = c.CreateObject("Arena");
        for (var z = 0; z < Size; z++)
        {
            for (var x = 0; x < Size; x++)
            {
                var border = x == 0 || z == 0 || x == Size - 1 || z == Size - 1;
                var metal = x % 2 == 0 && z % 2 == 0;
                // A random number is drawn only for cells that are neither border nor metal, so
                // changing the loop order or either test shifts which cells become wooden.
                var wooden = !border && !metal && rng.Value < 0.35f;
                if (border || metal || wooden)
                {
                    // Border is tested first, so a cell that is both, such as (0, 0), becomes a
                    // wall.
                    var obj = c.World.CreateObject(border ? "Wall" : metal ? "Metal" : "Wooden", arena.Node);
                    obj.Node.LocalPosition = new Vector3(x, 0.5f, z);
                    obj.AddComponent<BoxCollider>();
                }
            }
        }

        for (var i = 0; i < 4; i++)
        {
            var champion = c.World.CreateObject("Champion " + i, arena.Node);
            // Gives z = 1, 9, 17 and 25 at x = 1; odd coordinates keep champions off the metal
            // cells and the border.
            champion.Node.LocalPosition = new Vector3(1, 0.5f, 1 + i * 8);
            champion.AddComponent<SphereCollider>().IsTrigger = true;
        }
    }
}
