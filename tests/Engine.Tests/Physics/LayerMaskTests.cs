/*
 * Checks how layer masks filter rays and how a LayerMask is built and queried. A mask holds one
 * bit per layer, 0 to 31, and a ray considers a collider only if the bit of its layer is set.
 * Passing no mask selects the default one, which leaves out IgnoreRaycast.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using static Bombslide.Engine.Tests.Physics.PhysicsFixture;

namespace Bombslide.Engine.Tests.Physics;

public class LayerMaskTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>
    /// For layer 9, the mask 1 &lt;&lt; 8 misses and adding 1 &lt;&lt; 9 sees it. The value -1 has
    /// all bits set, 0 has none, and int.MinValue has only bit 31, the sign bit.
    /// </summary>
    [Theory]
    [InlineData(Layers.Default, null, true)]
    [InlineData(Layers.IgnoreRaycast, null, false)]
    [InlineData(Layers.IgnoreRaycast, -1, true)]
    [InlineData(Layers.IgnoreRaycast, 1 << Layers.IgnoreRaycast, true)]
    [InlineData(9, null, true)]
    [InlineData(9, 1 << 8, false)]
    [InlineData(9, (1 << 8) | (1 << 9), true)]
    [InlineData(0, 0, false)]
    [InlineData(31, int.MinValue, true)]
    public void LayerMasksDecideWhatARaySees(int layer, int? mask, bool seen)
    {
        using var host = Host();
        var w = host.World;
        Box(w, "box", new Vector3(0, 0, 3), layer: layer);

        // The int converts implicitly to a LayerMask, while null stays null so that the ray falls
        // back to its default mask.
        LayerMask? m = mask.HasValue ? mask.Value : null;
        Assert.Equal(seen, Cast(w, Vector3.Zero, Forward, mask: m) != null);
    }

    [Fact]
    public void AMaskedOutColliderDoesNotHideTheOneBehindIt()
    {
        using var host = Host();
        var w = host.World;
        Box(w, "probe-only", new Vector3(0, 0, 2), layer: Layers.IgnoreRaycast);
        Box(w, "wall", new Vector3(0, 0, 5), layer: 8);

        // The nearer box starts at Z = 1.5, but filtering comes before choosing the nearest hit,
        // so the wall at 4.5 is returned.
        Assert.Equal("wall", Cast(w, Vector3.Zero, Forward));
        Assert.Equal("probe-only", Cast(w, Vector3.Zero, Forward, mask: LayerMask.FromLayers(Layers.IgnoreRaycast, 8)));
        Assert.Null(Cast(w, Vector3.Zero, Forward, mask: LayerMask.FromLayers(3)));
    }

    [Fact]
    public void LayerMaskValues()
    {
        Assert.False(LayerMask.Default.Contains(Layers.IgnoreRaycast));
        Assert.True(LayerMask.Default.Contains(Layers.Default));
        Assert.True(LayerMask.Default.Contains(31));
        Assert.True(LayerMask.Everything.Contains(Layers.IgnoreRaycast));
        Assert.Equal((1 << 3) | (1 << 31), LayerMask.FromLayers(3, 31).Value);
        // C# shifts an int by the count modulo 32, so 1 << 32 equals 1; without a range check,
        // layer 32 would be answered as layer 0.
        Assert.False(LayerMask.Everything.Contains(32));
        Assert.False(LayerMask.Everything.Contains(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.FromLayers(32));
        // 6 is binary 110, so the int is read as bits for layers 1 and 2, not as layer number 6.
        LayerMask fromInt = 6;
        Assert.True(fromInt.Contains(1) && fromInt.Contains(2) && !fromInt.Contains(0));
    }
}
