/*
 * Checks the geometry of flat shadows: dropping points along the light onto a horizontal floor,
 * choosing which shapes cast, and building the outline of a dropped shape. World X and Z become
 * the X and Y of the outline's Vector2. The outline tests let ShadowOutline fill a caller's
 * buffer, slice it to the returned count, and judge that slice with the local helpers for area,
 * centre and containment.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Scene3D;

namespace Bombslide.Desktop.Tests.Scene3D;

public class ShadowGeometryTests
{
    /// <summary>
    /// Falls at 45 degrees towards +X, so a point lands as far along X as it was high: (0, 2, 0)
    /// lands at X = 2.
    /// </summary>
    private static readonly Vector3 Slanted = Vector3.Normalize(new Vector3(1f, -1f, 0f));

    /// <summary>
    /// Scale comes before translation because System.Numerics applies the left matrix first; the
    /// other way round, the position would be scaled too.
    /// </summary>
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
        // The floor height becomes the result's Y, here 0.01, while X and Z stay put.
        Assert.Equal(new Vector3(1f, 0.01f, 2f), ShadowGeometry.ProjectOntoFloor(new Vector3(1f, 5f, 2f), -Vector3.UnitY, 0.01f));
    }

    [Fact]
    public void PointsUnderTheFloorStayWhereTheyAre()
    {
        // A body sunk into the floor must not throw its shadow towards the light.
        var s = ShadowGeometry.ProjectOntoFloor(new Vector3(1f, -0.5f, 0f), Slanted, 0f);

        Assert.Equal(new Vector3(1f, 0f, 0f), s);
    }

    /// <summary>
    /// The last argument of CastsOnFloor, 4, is the width limit that the 6-wide box exceeds. The
    /// floor slab is centred at -0.25 and 0.5 thick, so its top lies exactly at height 0 and
    /// nothing of it rises above the floor.
    /// </summary>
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
        // A level light has no downward part, so its rays never reach the floor.
        Assert.False(ShadowGeometry.CastsOnFloor(PrimitiveKind.Sphere, At(new Vector3(0f, 1f, 0f), Vector3.One), Vector3.UnitX, 4f));
    }

    /// <summary>
    /// The outline must cover exactly what the box's lit faces cover: a unit box on the floor, lit at 45° along +X,
    /// throws its footprint plus a sweep one unit long, a 2 × 1 patch; seen straight down it is its footprint.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 2f, "slanted: footprint and the top's shadow merge into one rectangle")]
    [InlineData(0f, 4, 1f, "straight down: the footprint alone")]
    public void ABoxShadowOutlineIsTheHullOfItsDroppedCorners(float slant, int corners, float area, string what)
    {
        // With slant 1 the box's top, at height 1, shifts by 1 along X, giving 2 × 1 = 2; with
        // slant 0 it drops onto the footprint, 1 × 1.
        var light = Vector3.Normalize(new Vector3(slant, -1f, 0f));
        // One slot more than a box's eight corners, as the ball test allows with corners.Length +
        // 1.
        Span<Vector2> outline = stackalloc Vector2[9];

        var n = ShadowGeometry.ShadowOutline(ShapeCorners.Of(PrimitiveKind.Cube), At(new Vector3(0f, 0.5f, 0f), Vector3.One), light, 0f, outline);

        Assert.True(corners == n, what);
        Assert.Equal(area, SignedArea(outline[..n]), 4);
    }

    [Fact]
    public void ATurnedBoxInTheAirThrowsAHexagonCounterClockwise()
    {
        var light = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));
        var world = Matrix4x4.CreateFromYawPitchRoll(0.6f, 0.3f, 0.2f) * Matrix4x4.CreateTranslation(1f, 2f, -1f);
        Span<Vector2> outline = stackalloc Vector2[9];

        var n = ShadowGeometry.ShadowOutline(ShapeCorners.Of(PrimitiveKind.Cube), world, light, 0.05f, outline);

        // A box seen along a direction parallel to none of its faces shows three of them, and
        // their joint outline has six corners.
        Assert.Equal(6, n);

        // Positive signed area: the order the fan relies on to face up.
        Assert.True(SignedArea(outline[..n]) > 0f);
        for (var i = 0; i < 8; i++)
        {
            // Each bit of i picks a side on one axis: i = 5, binary 101, gives (0.5, -0.5, 0.5).
            var corner = new Vector3((i & 1) - 0.5f, (i >> 1 & 1) - 0.5f, (i >> 2 & 1) - 0.5f);
            var p = ShadowGeometry.ProjectOntoFloor(Vector3.Transform(corner, world), light, 0.05f);
            Assert.True(Inside(outline[..n], new Vector2(p.X, p.Z)), $"corner {i} outside the outline");
        }
    }

    [Fact]
    public void ABallStraightUnderTheSunThrowsItsOwnRound()
    {
        var corners = ShapeCorners.Of(PrimitiveKind.Sphere);
        var outline = new Vector2[corners.Length + 1];

        var n = ShadowGeometry.ShadowOutline(corners, At(new Vector3(2f, 3f, 1f), Vector3.One), -Vector3.UnitY, 0f, outline);

        // The ball's sixteen sides round its middle, centred under it: a disc of radius one half, give or take the facets.
        Assert.Equal(16, n);
        // A regular sixteen-sided polygon of radius one half has an area of about 0.765, just
        // above the lower bound; the full disc is the upper one.
        Assert.InRange(SignedArea(outline.AsSpan(0, n)), 0.75f, MathF.PI * 0.25f);
        Assert.Equal(new Vector2(2f, 1f), Centre(outline.AsSpan(0, n)), new Vector2Near());
    }

    /// <summary>
    /// Averages the corners, which gives the middle only when they are spread evenly, as the ball's
    /// are.
    /// </summary>
    private static Vector2 Centre(ReadOnlySpan<Vector2> polygon)
    {
        var sum = Vector2.Zero;
        foreach (var p in polygon)
        {
            sum += p;
        }

        return sum / polygon.Length;
    }

    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Nearly equal vectors must not get different hashes, so all share one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise order with X right and Y up. The modulo closes
    /// the polygon: (0,0), (1,0), (1,1), (0,1) sums to 2 and gives area 1.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            twice += a.X * b.Y - a.Y * b.X;
        }

        return twice * 0.5f;
    }

    /// <summary>
    /// Needs a convex, counter-clockwise polygon: a point is outside once it lies to the right of
    /// an edge. The small tolerance keeps corners that sit on the outline from failing through
    /// rounding.
    /// </summary>
    private static bool Inside(ReadOnlySpan<Vector2> convex, Vector2 p)
    {
        for (var i = 0; i < convex.Length; i++)
        {
            var a = convex[i];
            var b = convex[(i + 1) % convex.Length];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < -1e-4f)
            {
                return false;
            }
        }

        return true;
    }
}
