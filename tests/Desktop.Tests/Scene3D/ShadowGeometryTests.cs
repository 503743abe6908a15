using System.Numerics;
using Bombslide.Engine.Desktop.Scene3D;

namespace Bombslide.Desktop.Tests.Scene3D;

public class ShadowGeometryTests
{
    private static readonly Vector3 Slanted = Vector3.Normalize(new Vector3(1f, -1f, 0f));

    private static Matrix4x4 At(Vector3 p, Vector3 scale) => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(p);

    [Theory]
    [InlineData(0f, 2f, 0f, 2f, 0f)]
    [InlineData(3f, 1f, -1f, 4f, -1f)]
    [InlineData(0f, 0f, 5f, 0f, 5f)]
    public void PointsFallAlongTheLightOntoTheFloor(float x, float y, float z, float sx, float sz)
    {
        var s = ShadowGeometry.ProjectOntoFloor(new Vector3(x, y, z), Slanted, 0f);

        Assert.Equal(sx, s.X, 4);
        Assert.Equal(0f, s.Y);
        Assert.Equal(sz, s.Z, 4);
    }

    [Fact]
    public void StraightDownLightsDropPointsVertically()
    {
        Assert.Equal(new Vector3(1f, 0.01f, 2f), ShadowGeometry.ProjectOntoFloor(new Vector3(1f, 5f, 2f), -Vector3.UnitY, 0.01f));
    }

    [Fact]
    public void PointsUnderTheFloorStayWhereTheyAre()
    {
        // A body sunk into the floor must not throw its shadow towards the light.
        var s = ShadowGeometry.ProjectOntoFloor(new Vector3(1f, -0.5f, 0f), Slanted, 0f);

        Assert.Equal(new Vector3(1f, 0f, 0f), s);
    }

    [Theory]
    [InlineData(PrimitiveKind.Cube, 0f, 0.5f, 0f, 1f, 1f, 1f, true, "a box standing on the floor")]
    [InlineData(PrimitiveKind.Sphere, 0f, 2f, 0f, 1f, 1f, 1f, true, "a ball in the air")]
    [InlineData(PrimitiveKind.Cube, 0f, -0.25f, 0f, 9f, 0.5f, 11f, false, "the floor itself")]
    [InlineData(PrimitiveKind.Cube, 0f, -1f, 0f, 1f, 1f, 1f, false, "a box under the floor")]
    [InlineData(PrimitiveKind.Cube, 0f, 0.5f, 0f, 6f, 1f, 1f, false, "something wider than a body")]
    [InlineData(PrimitiveKind.Plane, 0f, 1f, 0f, 1f, 1f, 1f, false, "a flat plane")]
    public void WhatCastsOntoTheFloor(PrimitiveKind kind, float x, float y, float z, float sx, float sy, float sz, bool casts, string what)
    {
        Assert.True(casts == ShadowGeometry.CastsOnFloor(kind, At(new Vector3(x, y, z), new Vector3(sx, sy, sz)), Slanted, 4f), what);
    }

    [Fact]
    public void ALightFromBelowTheHorizonCastsNothing()
    {
        Assert.False(ShadowGeometry.CastsOnFloor(PrimitiveKind.Sphere, At(new Vector3(0f, 1f, 0f), Vector3.One), Vector3.UnitX, 4f));
    }
}
