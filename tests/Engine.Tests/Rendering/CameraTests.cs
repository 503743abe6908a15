/*
 * Checks the camera's projection between world and screen, its matrices and rays, and the choice
 * of the main camera. The scene's screen is 540 by 960 unless a test resizes it, with X growing to
 * the right and Y growing upwards, so the centre is (270, 480). World space is left-handed, with Z
 * pointing ahead of an unrotated camera. MakeCamera places a camera in the shared scene, and each
 * test compares projected points with positions worked out by hand or by a second route.
 */
using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Camera MakeCamera(Vector3 position, Quaternion rotation, bool orthographic = false)
    {
        var camera = _scene.Add<Camera>("camera");
        camera.Node.Position = position;
        camera.Node.Rotation = rotation;
        camera.Orthographic = orthographic;
        return camera;
    }

    public static TheoryData<Vector3, Vector3, bool> Placements()
    {
        var data = new TheoryData<Vector3, Vector3, bool>();
        // Each placement comes once with perspective and once orthographic. Angles are in degrees,
        // and the centre and directions must come out alike in both modes.
        foreach (var ortho in new[] { false, true })
        {
            data.Add(Vector3.Zero, Vector3.Zero, ortho);
            data.Add(new Vector3(0f, 12f, -8f), new Vector3(56.31f, 0f, 0f), ortho);
            data.Add(new Vector3(3f, 1f, 2f), new Vector3(10f, 90f, 0f), ortho);
            data.Add(new Vector3(-4f, 7f, 9f), new Vector3(30f, 200f, 15f), ortho);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void APointAheadIsAtTheCentreAndRightAndUpShowRightAndUp(Vector3 position, Vector3 euler, bool ortho)
    {
        var camera = MakeCamera(position, EulerMath.FromEuler(euler), ortho);
        var node = camera.Node;
        var ahead = position + node.Forward * 10f;

        var centre = camera.WorldToScreenPoint(ahead);
        var right = camera.WorldToScreenPoint(ahead + node.Right);
        var up = camera.WorldToScreenPoint(ahead + node.Up);

        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        // The Z of a screen point is the distance along the camera's forward axis, here the 10
        // units added above, and not a depth between 0 and 1.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > centre.X + 1f, $"right went to {right.X}");
        Assert.Equal(centre.Y, right.Y, 2);
        Assert.True(up.Y > centre.Y + 1f, $"up went to {up.Y}");
        Assert.Equal(centre.X, up.X, 2);
    }

    [Fact]
    public void WorldPlusXIsOnTheRightForACameraBehindAndAboveTheArena()
    {
        // From 12 up and 8 back, a pitch of atan(12 / 8), about 56.31 degrees, aims the camera at
        // the world origin, which must then land in the centre.
        var camera = MakeCamera(new Vector3(0f, 12f, -8f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(12f, 8f)));

        var origin = camera.WorldToScreenPoint(Vector3.Zero);
        var plusX = camera.WorldToScreenPoint(new Vector3(2f, 0f, 0f));
        var far = camera.WorldToScreenPoint(new Vector3(0f, 0f, 4f));

        Assert.Equal(270f, origin.X, 2);
        Assert.Equal(480f, origin.Y, 2);
        Assert.True(plusX.X > origin.X);
        Assert.True(far.Y > origin.Y, "cells further forward appear higher on the screen");
    }

    [Fact]
    public void OrthographicSizeIsHalfTheVisibleHeight()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity, orthographic: true);
        camera.OrthographicSize = 4f;

        var top = camera.WorldToScreenPoint(new Vector3(0f, 4f, 50f));
        // A size of 4 reaches 4 units up to the top edge. The aspect is 540 / 960 = 0.5625, so the
        // right edge lies at 4 * 0.5625 = 2.25 units. The depths 50 and 3 differ on purpose, as
        // depth has no effect here.
        var rightEdge = camera.WorldToScreenPoint(new Vector3(4f * camera.Aspect, 0f, 3f));

        Assert.Equal(960f, top.Y, 2);
        Assert.Equal(540f, rightEdge.X, 2);
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(1f, 1f, 2f)).X, camera.WorldToScreenPoint(new Vector3(1f, 1f, 200f)).X, 3);
    }

    [Fact]
    public void TheVerticalFieldOfViewReachesTheTopEdgeAndAspectFollowsTheScreen()
    {
        var camera = MakeCamera(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 40f;
        var z = 7f;
        // Half of the 40 degree field lies above the axis, so the top edge at depth 7 is 7 *
        // tan(20°), about 2.55 units up.
        var top = camera.WorldToScreenPoint(new Vector3(0f, z * MathF.Tan(20f * MathF.PI / 180f), z));
        Assert.Equal(960f, top.Y, 1);
        Assert.Equal(540f / 960f, camera.Aspect, 5);

        _scene.World.Screen.SetSize(1000, 500);
        Assert.Equal(2f, camera.Aspect, 5);
        // The vertical field stays fixed when the screen changes. At an aspect of 2 the right edge
        // is twice as far out as the top edge, about 5.1 units at depth 7.
        var rightEdge = camera.WorldToScreenPoint(new Vector3(z * MathF.Tan(20f * MathF.PI / 180f) * 2f, 0f, z));
        Assert.Equal(1000f, rightEdge.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MatricesRaysAndTheInverseAgreeWithTheProjection(bool ortho)
    {
        var camera = MakeCamera(new Vector3(1f, 9f, -6f), EulerMath.FromEuler(new Vector3(50f, 15f, 0f)), ortho);
        var point = new Vector3(2.5f, 0.5f, 1f);

        var screen = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(new Vector4(Vector3.Transform(point, camera.ViewMatrix), 1f), camera.ProjectionMatrix);
        // Dividing by W gives -1 to 1 across the screen; adding 1 and halving turns that into a
        // share of the width, so 0 lands on pixel 270.
        Assert.Equal(screen.X, (clip.X / clip.W + 1f) * 0.5f * 540f, 2);
        Assert.Equal(screen.Y, (clip.Y / clip.W + 1f) * 0.5f * 960f, 2);
        Assert.InRange(clip.Z / clip.W, 0f, 1f);

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Assert.Equal(1f, direction.Length(), 4);
        // The dot product gives the distance along the ray to the spot nearest the point. This
        // holds only for a direction of length 1, which is checked first.
        var closest = origin + direction * Vector3.Dot(point - origin, direction);
        Assert.True(Vector3.Distance(closest, point) < 1e-3f, $"ray misses by {Vector3.Distance(closest, point)}");

        // The screen point still carries its depth in Z, which is what makes the way back to a
        // single world point possible.
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(back, point) < 1e-3f, $"inverse lands at {back}");
    }

    [Fact]
    public void ARightHandedPipelineWithWorldXMirroredDrawsTheSamePicture()
    {
        var camera = MakeCamera(new Vector3(2f, 11f, -7f), EulerMath.FromEuler(new Vector3(55f, 20f, 5f)));
        // Negating X swaps left-handed and right-handed space. Mirroring the eye, the axes and the
        // points alike lets the right-handed matrices of System.Numerics draw the same picture.
        static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);
        var eye = Mirror(camera.Node.Position);
        var view = Matrix4x4.CreateLookAt(eye, eye + Mirror(camera.Node.Forward), Mirror(camera.Node.Up));
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, camera.Aspect, camera.NearClip, camera.FarClip);

        foreach (var point in new[] { Vector3.Zero, new Vector3(3f, 0f, 1f), new Vector3(-2f, 1f, 4f) })
        {
            var clip = Vector4.Transform(new Vector4(Mirror(point), 1f), view * projection);
            var expected = camera.WorldToScreenPoint(point);
            Assert.Equal(expected.X, (clip.X / clip.W + 1f) * 0.5f * 540f, 2);
            Assert.Equal(expected.Y, (clip.Y / clip.W + 1f) * 0.5f * 960f, 2);
        }

        var q = camera.Node.Rotation;
        // A rotation axis doesn't mirror like a position: when X is flipped, the axis keeps its X
        // and negates Y and Z. The check below shows that turning a mirrored vector this way
        // equals mirroring the turned one.
        var mirrored = new Quaternion(q.X, -q.Y, -q.Z, q.W);
        var v = new Vector3(0.3f, -1.2f, 2f);
        Assert.True(Vector3.Distance(Vector3.Transform(Mirror(v), mirrored), Mirror(Vector3.Transform(v, q))) < 1e-5f);
    }

    [Fact]
    public void TheMainCameraIsLookedUpAgainAfterItIsDestroyed()
    {
        var world = _scene.World;
        var plain = MakeCamera(Vector3.Zero, Quaternion.Identity);
        // A camera that isn't marked as main is never used as a fallback, even when it is the only
        // one.
        Assert.Null(Camera.Main(world));

        var first = MakeCamera(Vector3.Zero, Quaternion.Identity);
        first.IsMain = true;
        var second = MakeCamera(Vector3.Zero, Quaternion.Identity);
        second.IsMain = true;
        Assert.Same(first, Camera.Main(world));

        first.Enabled = false;
        Assert.Same(second, Camera.Main(world));
        // Enabled again so that the next lookup skips this camera because it was destroyed, not
        // because it was switched off.
        first.Enabled = true;

        world.Destroy(first.Owner);
        _scene.Host.Step();
        Assert.Same(second, Camera.Main(world));

        second.Owner.SetActive(false);
        Assert.Null(Camera.Main(world));
        Assert.False(plain.IsMain);
    }
}
