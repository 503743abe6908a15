/*
 * Compares the grid-based raycast with a brute-force one over a random crowd of boxes and spheres.
 * Three rounds of 600 rays vary origin, direction, reach and mask, and both methods must give the
 * same answer for each. Between rounds some colliders move and one is disabled, with no frame
 * stepped, so the grid has to keep up with changes by itself. The brute-force result is the
 * reference: a change to the grid must not alter any hit.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using static Bombslide.Engine.Tests.Physics.PhysicsFixture;

namespace Bombslide.Engine.Tests.Physics;

/// <summary>The grid must answer exactly what testing every collider answers, whatever the rays and shapes.</summary>
public class GridConsistencyTests
{
    [Fact]
    public void GridCastsAgreeWithTestingEveryCollider()
    {
        using var host = Host();
        var w = host.World;
        // Scene and rays draw from the same generator, so adding or reordering a draw changes all
        // the values that follow.
        var rng = w.Random;
        var colliders = new List<Collider>();
        for (var i = 0; i < 150; i++)
        {
            var position = new Vector3(rng.Range(-12, 13), rng.Range(-1f, 1f), rng.Range(-12, 13)) + new Vector3(rng.Range(-0.4f, 0.4f), 0, rng.Range(-0.4f, 0.4f));
            var layer = rng.Range(0, 4);
            colliders.Add(rng.Value < 0.7f
                ? Box(w, "box" + i, position, new Vector3(rng.Range(0.2f, 2.5f), rng.Range(0.5f, 2f), rng.Range(0.2f, 2.5f)), layer, rng.Value < 0.3f)
                : Sphere(w, "ball" + i, position, rng.Range(0.1f, 1.2f), layer, rng.Value < 0.3f));
        }

        // One collider too big for the grid, and one far outside it.
        Box(w, "floor", new Vector3(0, -3, 0), new Vector3(40, 0.5f, 40));
        Box(w, "far", new Vector3(3000, 0, -2000), new Vector3(5));

        var checkedHits = 0;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 600; i++)
            {
                var origin = new Vector3(rng.Range(-16f, 16f), rng.Range(-2f, 2f), rng.Range(-16f, 16f));
                // Every third ray runs along an axis, so two of its components are zero and it
                // never crosses cell borders on those axes. The other directions are not
                // normalised, and both methods must treat their length alike.
                var direction = i % 3 == 0
                    ? AxisDirection(rng.Range(0, 6))
                    : new Vector3(rng.Range(-1f, 1f), rng.Range(-0.3f, 0.3f), rng.Range(-1f, 1f));
                // Every fourth ray has a short reach, so colliders beyond it must be refused; the
                // others reach even the far box.
                var max = i % 4 == 0 ? rng.Range(0.5f, 10f) : 2147483648f;
                LayerMask? mask = i % 5 == 0 ? LayerMask.FromLayers(1, 3) : null;

                var grid = w.Physics.Raycast(origin, direction, out var a, max, mask);
                var brute = w.Physics.RaycastBruteForce(origin, direction, out var b, max, mask);
                Assert.Equal(brute, grid);
                if (grid)
                {
                    // The distances are compared without a tolerance, so the grid must pick the
                    // same collider and arrive at the identical float. On a miss there is nothing
                    // to compare.
                    Assert.Same(b.Collider, a.Collider);
                    Assert.Equal(b.Distance, a.Distance);
                    checkedHits++;
                }
            }

            // Shuffle some colliders about and cast again.
            for (var i = 0; i < colliders.Count; i += 3)
            {
                colliders[i].Node.Position += new Vector3(rng.Range(-3, 4), 0, rng.Range(-3, 4));
            }

            // A collider disabled after one round must be gone from the grid in the rounds that
            // follow.
            colliders[round].Enabled = false;
        }

        // Two methods that both miss also agree, so a minimum number of real hits is required for
        // the comparison to mean anything.
        Assert.True(checkedHits > 500, $"only {checkedHits} hits compared");
    }

    private static Vector3 AxisDirection(int i) => i switch
    {
        0 => Vector3.UnitX,
        1 => -Vector3.UnitX,
        2 => Vector3.UnitZ,
        3 => -Vector3.UnitZ,
        4 => Vector3.UnitY,
        _ => -Vector3.UnitY,
    };
}
