/*
 * Checks which collider a ray meets, at what distance, and how soon changes to the scene are seen.
 * Each test builds a world with Host, places colliders with Box and Sphere, and asks either
 * w.Physics.Raycast for the full hit or Cast for the name of the object met, null meaning none. A
 * default box has sides of 1, so its near face lies 0.5 before its centre, and the expected
 * distances follow from that. Most casts run without a step before them, because rays must see the
 * current placement; steps appear where frame timing is the subject.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Tests.Support;
using static Bombslide.Engine.Tests.Physics.PhysicsFixture;

namespace Bombslide.Engine.Tests.Physics;

public class RaycastTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    [Fact]
    public void ReportsTheNearestOfSeveralCollidersWithDistancePointAndObject()
    {
        using var host = Host();
        var w = host.World;
        // Created out of distance order, so the nearest must win by distance and not by age. The
        // near box's face is at 3 - 0.5 = 2.5, and "beside" starts at x = 0.5, clear of the ray.
        Box(w, "far", new Vector3(0, 0, 8));
        var near = Box(w, "near", new Vector3(0, 0, 3));
        Sphere(w, "middle", new Vector3(0, 0, 5));
        Box(w, "beside", new Vector3(1, 0, 1));

        Assert.True(w.Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Same(near.Owner, hit.Object);
        Assert.Equal(2.5f, hit.Distance, 5);
        Assert.Equal(new Vector3(0, 0, 2.5f), hit.Point);

        // Away from the near box the sphere is the first thing met.
        Assert.True(w.Physics.Raycast(new Vector3(0, 0, 10), -Forward, out hit));
        // The far box ends at z = 8.5, so a ray coming back from z = 10 meets it after 1.5.
        Assert.Equal("far", hit.Object.Name);
        Assert.Equal(1.5f, hit.Distance, 5);
    }

    [Fact]
    public void AColliderHoldingTheStartPointIsPassedThrough()
    {
        using var host = Host();
        var w = host.World;
        Box(w, "bomb", Vector3.Zero);
        // Box and sphere both hold the origin, so solid and trigger colliders alike are passed
        // through; the wall's face is at 4 - 0.5 = 3.5.
        Sphere(w, "own trigger", Vector3.Zero, 0.4f, trigger: true);
        Box(w, "wall", new Vector3(0, 0, 4));

        Assert.True(w.Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Equal("wall", hit.Object.Name);
        Assert.Equal(3.5f, hit.Distance, 5);

        // From inside with nothing beyond: no hit at all.
        Assert.Null(Cast(w, new Vector3(0, 0, 4), Forward));

        // The same box is met from outside.
        Assert.Equal("bomb", Cast(w, new Vector3(-3, 0, 0), Vector3.UnitX));
    }

    /// <summary>
    /// The face is 2.5 away: 2.4 stops short, and 2.5 shows that the limit itself still counts.
    /// Zero and negative lengths meet nothing.
    /// </summary>
    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.5f, true)]
    [InlineData(3f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void MaxDistanceLimitsTheRay(float maxDistance, bool seen)
    {
        using var host = Host();
        var w = host.World;
        Box(w, "box", new Vector3(0, 0, 3));

        Assert.Equal(seen, Cast(w, Vector3.Zero, Forward, maxDistance) != null);
    }

    /// <summary>
    /// None of these lengths fits in an int; the first is 2^31, one more than int.MaxValue. They
    /// must neither overflow nor make the search run on without end.
    /// </summary>
    [Theory]
    [InlineData(2147483648f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    public void HugeMaxDistancesAreUnbounded(float maxDistance)
    {
        using var host = Host();
        var w = host.World;
        Box(w, "near wall", new Vector3(0, 0, 15));
        Box(w, "far away", new Vector3(40_000, 0, 0));

        Assert.Equal("near wall", Cast(w, Vector3.Zero, Forward, maxDistance));
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, maxDistance));
        Assert.Equal("far away", hit.Object.Name);
        // Compared to one decimal because floats near 40,000 are about 0.004 apart.
        Assert.Equal(39_999.5f, hit.Distance, 1);
        // Nothing lies this way, so an unbounded ray through empty space has to come back with no
        // hit.
        Assert.Null(Cast(w, Vector3.Zero, -Vector3.UnitX, maxDistance));
    }

    [Fact]
    public void DirectionNeedNotBeUnitAndAZeroDirectionMeetsNothing()
    {
        using var host = Host();
        var w = host.World;
        Box(w, "box", new Vector3(0, 0, 3));
        Box(w, "around", Vector3.Zero, new Vector3(0.2f));

        // The direction has length 7, yet the limit of 2.6 and the distance of 2.5 are both in
        // world units; unscaled, the hit would come out as 2.5 / 7. The box around the start is
        // passed through.
        Assert.True(w.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 7), out var hit, 2.6f));
        Assert.Equal(2.5f, hit.Distance, 5);
        // The start lies on the box's face, and without a direction even that is no hit. A NaN in
        // the direction gives no hit either, rather than an exception.
        Assert.False(w.Physics.Raycast(new Vector3(0, 0, 2.5f), Vector3.Zero, out _));
        Assert.False(w.Physics.Raycast(Vector3.Zero, new Vector3(float.NaN, 0, 1), out _));
    }

    [Fact]
    public void TriggersAreMetByRaysLikeSolidColliders()
    {
        using var host = Host();
        var w = host.World;
        Sphere(w, "champion contact", new Vector3(0, 0, 2), 0.3f, trigger: true);
        Box(w, "bonus", new Vector3(2, 0, 0), new Vector3(0.5f), trigger: true);

        Assert.Equal("champion contact", Cast(w, Vector3.Zero, Forward));
        Assert.Equal("bonus", Cast(w, Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsAreNeverMetUntilTheyComeBack()
    {
        using var host = Host();
        var w = host.World;
        var disabled = Box(w, "disabled", new Vector3(0, 0, 2));
        var hidden = Box(w, "hidden", new Vector3(0, 0, 4));
        var parent = w.CreateObject("holder");
        Box(w, "child", new Vector3(0, 0, 6), parent: parent.Node);
        Box(w, "wall", new Vector3(0, 0, 8));

        // Three ways out of physics: the collider's own switch, its object's, and that of a
        // parent, which takes the child along. The wall is then the one collider counted.
        disabled.Enabled = false;
        hidden.Owner.SetActive(false);
        parent.SetActive(false);
        Assert.Equal("wall", Cast(w, Vector3.Zero, Forward));
        Assert.Equal(1, w.Physics.ColliderCount);

        // Brought back from the farthest to the nearest, so each return changes the answer; in the
        // other order the nearest would hide the rest.
        parent.SetActive(true);
        Assert.Equal("child", Cast(w, Vector3.Zero, Forward));
        hidden.Owner.SetActive(true);
        Assert.Equal("hidden", Cast(w, Vector3.Zero, Forward));
        disabled.Enabled = true;
        Assert.Equal("disabled", Cast(w, Vector3.Zero, Forward));
    }

    [Fact]
    public void AColliderDestroyedThisFrameIsMetUntilTheFrameEnds()
    {
        using var host = Host();
        var w = host.World;
        var box = Box(w, "box", new Vector3(0, 0, 3));
        var journal = new Recorder();
        box.Owner.AddComponent(new RecordingBehaviour { Journal = journal, Label = "box" });
        var results = new List<string?>();
        // Its update casts a ray in each frame, so the results show what game code sees during a
        // frame, not between frames.
        var driver = w.CreateObject("driver").AddComponent(new RecordingBehaviour());
        host.Step();
        journal.Clear();

        driver.OnUpdateAction = () =>
        {
            // The step above was frame 1, so this is the first of the two that follow. The cast
            // just below still meets the box, and the one in frame 3 meets nothing.
            if (w.Clock.FrameCount == 2)
            {
                box.Owner.Destroy();
            }

            results.Add(Cast(w, Vector3.Zero, Forward));
        };
        host.Step(2);

        Assert.Equal(new string?[] { "box", null }, results);
        // The box still gets its update in frame 2; being disabled and destroyed follow within
        // that same frame.
        Assert.Equal(new[] { "box:update@2", "box:disabled@2", "box:destroyed@2" }, journal.Lines);
        Assert.Equal(0, w.Physics.ColliderCount);
    }

    [Fact]
    public void ADelayedDestructionKeepsTheColliderUntilItIsDue()
    {
        using var host = Host();
        var w = host.World;
        var box = Box(w, "box", new Vector3(0, 0, 3));
        box.Owner.Destroy(0.5f);

        // 0.45 s is short of the 0.5 s delay; the next 0.1 s brings the total to 0.55 s and passes
        // it.
        host.StepSeconds(0.45f);
        Assert.Equal("box", Cast(w, Vector3.Zero, Forward));
        host.StepSeconds(0.1f);
        Assert.Null(Cast(w, Vector3.Zero, Forward));
    }

    [Fact]
    public void RaysSeeCollidersWhereTheirNodesAreNow()
    {
        using var host = Host();
        var w = host.World;
        var arena = w.CreateObject("arena");
        var bomb = Box(w, "bomb", new Vector3(0, 0, 9), parent: arena.Node);
        // Cast before any step: a new collider can be met at once.
        Assert.Equal("bomb", Cast(w, Vector3.Zero, Forward));
        host.Step();

        // Placed at once, no frame in between.
        bomb.Node.Position = new Vector3(5, 0, 0);
        Assert.Null(Cast(w, Vector3.Zero, Forward));
        Assert.Equal("bomb", Cast(w, Vector3.Zero, Vector3.UnitX));

        // Moving the parent moves the child's collider.
        arena.Node.Position = new Vector3(0, 0, 3);
        Assert.Null(Cast(w, Vector3.Zero, Vector3.UnitX));
        Assert.True(w.Physics.Raycast(new Vector3(0, 0, 3), Vector3.UnitX, out var hit));
        // The bomb's local (5, 0, 0) plus the arena's (0, 0, 3) puts it at (5, 0, 3), with its
        // near face at x = 4.5.
        Assert.Equal(4.5f, hit.Distance, 4);

        // Re-parenting with the world placement kept leaves it where it is.
        bomb.Node.SetParent(null);
        // If the bomb were still attached, this would pull it back to z = 0 and the next cast
        // would miss.
        arena.Node.Position = Vector3.Zero;
        Assert.Equal("bomb", Cast(w, new Vector3(0, 0, 3), Vector3.UnitX));

        // A new object made and placed in the same frame.
        Box(w, "fresh", new Vector3(-4, 0, 0));
        Assert.Equal("fresh", Cast(w, Vector3.Zero, -Vector3.UnitX));
    }

    [Fact]
    public void RaysFollowCollidersMovedByTheirParentsAfterReparentingAndReactivation()
    {
        using var host = Host();
        var w = host.World;
        var left = w.CreateObject("left");
        var right = w.CreateObject("right");
        var holder = w.CreateObject("holder", left.Node);
        var flame = Box(w, "flame", new Vector3(0, 0, 5), parent: holder.Node);
        host.Step();

        // Two levels down, a grandparent's move carries it.
        left.Node.Position = new Vector3(2, 0, 0);
        Assert.Equal("flame", Cast(w, new Vector3(2, 0, 0), Forward));

        // Moved under another parent: that parent's moves carry it, the old one's no longer do.
        holder.Node.SetParent(right.Node, keepWorldPlacement: false);
        // The holder keeps its local placement, the origin, so the flame is now at right's
        // position plus (0, 0, 5). Left moves first to a spot of its own, where a stale link would
        // show up.
        left.Node.Position = new Vector3(-7, 0, 0);
        right.Node.Position = new Vector3(4, 0, 0);
        Assert.Equal("flame", Cast(w, new Vector3(4, 0, 0), Forward));
        Assert.Null(Cast(w, new Vector3(-7, 0, 0), Forward));

        // Out of physics while its parent is off, and followed again once it is back on.
        right.SetActive(false);
        // Moved while out of physics, so the return has to pick up the new placement and not the
        // one held when it was switched off.
        right.Node.Position = new Vector3(-3, 0, 0);
        Assert.Null(Cast(w, new Vector3(-3, 0, 0), Forward));
        right.SetActive(true);
        Assert.Equal("flame", Cast(w, new Vector3(-3, 0, 0), Forward));
        // The step and the second move show that the collider is followed again, not just placed
        // afresh once on its return.
        host.Step();
        right.Node.Position = new Vector3(6, 0, 0);
        Assert.Equal("flame", Cast(w, new Vector3(6, 0, 0), Forward));
        Assert.Null(Cast(w, new Vector3(-3, 0, 0), Forward));
        Assert.Same(flame, w.Physics.Raycast(new Vector3(6, 0, 0), Forward, out var hit) ? hit.Collider : null);
    }

    [Fact]
    public void ShapeChangesAreSeenAtOnce()
    {
        using var host = Host();
        var w = host.World;
        var box = Box(w, "box", new Vector3(0, 0, 3));
        Assert.True(w.Physics.Raycast(Vector3.Zero, Forward, out var hit));
        Assert.Equal(2.5f, hit.Distance, 5);

        // Half the new depth is 1.5, so the near face moves to 3 - 1.5 = 1.5.
        box.Size = new Vector3(1, 1, 3);
        Assert.True(w.Physics.Raycast(Vector3.Zero, Forward, out hit));
        Assert.Equal(1.5f, hit.Distance, 5);

        // Center shifts the collider from its node, which stays at (0, 0, 3), so the box now
        // covers x from 2.5 to 3.5.
        box.Center = new Vector3(3, 0, 0);
        Assert.Null(Cast(w, Vector3.Zero, Forward));
        Assert.Equal("box", Cast(w, new Vector3(3, 0, 0), Forward));
    }

    [Fact]
    public void ASphereIsRoundNotItsBoundingBox()
    {
        using var host = Host();
        var w = host.World;
        Sphere(w, "ball", new Vector3(0, 0, 3), 1f);

        // (0.9, 0.9) is inside the bounding square of a sphere of radius 1 but about 1.27 from its
        // axis, so the ray passes the corner.
        Assert.Null(Cast(w, new Vector3(0.9f, 0.9f, 0), Forward));
        Assert.True(w.Physics.Raycast(new Vector3(0.6f, 0, 0), Forward, out var hit));
        // At 0.6 from the axis the surface lies sqrt(1 - 0.36) = 0.8 before the centre.
        Assert.Equal(3f - 0.8f, hit.Distance, 4);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        using var host = Host();
        var w = host.World;
        Box(w, "c", new Vector3(0, 0, 7));
        Box(w, "a", new Vector3(0, 0, 2));
        // Lies between two hits and within reach, so its layer alone keeps it out of a cast that
        // names no layers.
        Box(w, "skipped", new Vector3(0, 0, 4), layer: Layers.IgnoreRaycast);
        Sphere(w, "b", new Vector3(0, 0, 5), trigger: true);
        Box(w, "too far", new Vector3(0, 0, 20));
        // Starts with a stale entry: the call must clear the list and not append, or there would
        // be four hits.
        var hits = new List<RayHit> { default };

        var count = w.Physics.RaycastAll(Vector3.Zero, Forward, hits, 10f);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "a", "b", "c" }, hits.Select(h => h.Object.Name));
        Assert.Equal(new[] { 1.5f, 4.5f, 6.5f }, hits.Select(h => h.Distance));
    }
}
