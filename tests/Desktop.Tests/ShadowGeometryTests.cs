/*
 * Checks the soft blob shadow that TryBlob lays under a body. It returns false when the body casts
 * none, and otherwise gives a centre on the floor, two half-axis vectors and a strength. The tests
 * vary the light, the height and the size of the body against a limit of 4.
 */
using System.Numerics;
using Bombslide.Engine.Desktop;

namespace Bombslide.Desktop.Tests;

public class ShadowGeometryTests
{
    /// <summary>
    /// Drops two units for each one it moves along +X, so a point half a unit up lands 0.25 further
    /// on.
    /// </summary>
    private static readonly Vector3 Slanted = Vector3.Normalize(new Vector3(1f, -2f, 0f));

    private static Matrix4x4 At(Vector3 p, float scale = 1f) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(p);

    [Fact]
    public void ABlobLiesUnderTheBodyPushedAwayFromTheLight()
    {
        Assert.True(ShadowGeometry.TryBlob(PrimitiveKind.Sphere, At(new Vector3(3f, 0.5f, 2f)), Slanted, 4f, out var centre, out var along, out var across, out var strength));

        Assert.True(centre.X > 3f, "the light travels towards +X, so the shadow falls that way");
        // The centre is a floor position, so its Y holds the world's Z, which this light leaves at
        // 2.
        Assert.Equal(2f, centre.Y, 3);
        Assert.True(along.Length() >= across.Length(), "a slanted light stretches the blob along its direction");
        Assert.Equal(1f, strength, 3);
    }

    [Fact]
    public void StraightDownLightsKeepTheBlobRoundAndCentred()
    {
        Assert.True(ShadowGeometry.TryBlob(PrimitiveKind.Sphere, At(new Vector3(1f, 0.5f, 1f)), -Vector3.UnitY, 4f, out var centre, out var along, out var across, out _));

        Assert.Equal(new Vector2(1f, 1f), centre);
        Assert.Equal(along.Length(), across.Length(), 3);
    }

    [Fact]
    public void ShadowsFadeAsBodiesRise()
    {
        // Only the strengths matter here, so the returned flags are dropped; at height 10 the
        // shadow has faded out and TryBlob returns false.
        ShadowGeometry.TryBlob(PrimitiveKind.Sphere, At(new Vector3(0f, 0.5f, 0f)), -Vector3.UnitY, 4f, out _, out _, out _, out var low);
        ShadowGeometry.TryBlob(PrimitiveKind.Sphere, At(new Vector3(0f, 2f, 0f)), -Vector3.UnitY, 4f, out _, out _, out _, out var high);

        Assert.True(high < low);
        Assert.False(ShadowGeometry.TryBlob(PrimitiveKind.Sphere, At(new Vector3(0f, 10f, 0f)), -Vector3.UnitY, 4f, out _, out _, out _, out _));
    }

    /// <summary>
    /// The first cube is 20 wide against the limit of 4; the second is a unit cube whose top lies
    /// at -2.5.
    /// </summary>
    [Theory]
    [InlineData(20f, -0.5f, "a floor is wider than any body")]
    [InlineData(1f, -3f, "a body under the floor casts nothing on it")]
    public void SomeThingsCastNoBlob(float scale, float y, string why)
    {
        Assert.False(ShadowGeometry.TryBlob(PrimitiveKind.Cube, At(new Vector3(0f, y, 0f), scale), -Vector3.UnitY, 4f, out _, out _, out _, out _), why);
    }

    [Fact]
    public void ALightFromBelowTheHorizonCastsNothing()
    {
        // UnitX is level, so the light never comes down to the floor.
        Assert.False(ShadowGeometry.TryBlob(PrimitiveKind.Sphere, At(new Vector3(0f, 0.5f, 0f)), Vector3.UnitX, 4f, out _, out _, out _, out _));
    }
}
