/*
 * Checks the world-space bounds of box and sphere colliders and the arithmetic of Bounds itself.
 * The collider tests also cast a ray at the same shape, so that bounds and ray hits have to agree
 * on scale and rotation.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using static Bombslide.Engine.Tests.Physics.PhysicsFixture;

namespace Bombslide.Engine.Tests.Physics;

public class ColliderBoundsTests
{
    [Fact]
    public void BoxBoundsFollowCentreSizeScaleAndQuarterTurns()
    {
        using var host = Host();
        var w = host.World;
        var parent = w.CreateObject("arena");
        parent.Node.Position = new Vector3(10, 0, 0);
        parent.Node.LocalScale = new Vector3(2, 1, 1);
        var box = Box(w, "plank", new Vector3(10, 0, 5), new Vector3(2, 1, 1), parent: parent.Node);
        box.Center = new Vector3(0.5f, 0, 0);

        // The parent doubles X: the local centre offset 0.5 becomes 1, giving 10 + 1 = 11, and the
        // width becomes 2 × 2 = 4.
        Assert.Equal(new Vector3(11, 0, 5), box.Bounds.Center);
        Assert.Equal(new Vector3(4, 1, 1), box.Bounds.Size);

        parent.Node.LocalScale = Vector3.One;
        box.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        // With the scale back at 1, a quarter turn about Y lays the length of 2 along Z and swings
        // the 0.5 offset to -Z, so the centre is at 5 - 0.5 = 4.5. The near face that the ray
        // meets is then at 4.5 - 1 = 3.5.
        var b = box.Bounds;
        Assert.Equal(1f, b.Size.X, 4);
        Assert.Equal(2f, b.Size.Z, 4);
        Assert.Equal(10f, b.Center.X, 4);
        Assert.Equal(4.5f, b.Center.Z, 4);

        // Rays see the turned shape too.
        Assert.True(w.Physics.Raycast(new Vector3(10, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(3.5f, hit.Distance, 4);
    }

    [Fact]
    public void SphereRadiusGrowsWithTheLargestScaleComponent()
    {
        using var host = Host();
        var w = host.World;
        var sphere = Sphere(w, "ball", new Vector3(0, 0, 5), 0.5f);
        sphere.Node.LocalScale = new Vector3(1, 3, 2);

        // The largest scale, 3, applies on every axis: the radius is 0.5 × 3 = 1.5 and the
        // diameter 3, so the ray enters at 5 - 1.5 = 3.5.
        Assert.Equal(new Vector3(3), sphere.Bounds.Size);
        Assert.True(w.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(3.5f, hit.Distance, 4);
    }

    [Fact]
    public void BoundsContainsAndIntersectsIncludeTheSurface()
    {
        var b = Bounds.FromMinMax(new Vector3(-1, 0, -1), new Vector3(1, 2, 1));
        Assert.Equal(new Vector3(0, 1, 0), b.Center);
        Assert.Equal(new Vector3(1, 1, 1), b.Extents);
        Assert.True(b.Contains(new Vector3(1, 2, 1)));
        Assert.False(b.Contains(new Vector3(1.01f, 1, 0)));
        // A box of size 2 centred at X = 2 begins at 1, just touching b; centred at 2.1 it begins
        // at 1.1 and misses.
        Assert.True(b.Intersects(new Bounds(new Vector3(2, 1, 0), Vector3.One * 2)));
        Assert.False(b.Intersects(new Bounds(new Vector3(2.1f, 1, 0), Vector3.One * 2)));
        Assert.Equal(new Vector3(3, 2, 2), b.Encapsulate(new Vector3(2, 0, 0)).Size);
    }
}
