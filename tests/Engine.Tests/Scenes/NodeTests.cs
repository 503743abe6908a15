using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class NodeTests
{
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void ReparentingKeepsWorldPlacementOrLocalValuesAsAsked()
    {
        using var host = TestScenes.HostWithMainScene();
        var parent = host.World.CreateObject("Parent").Node;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var keepWorld = host.World.CreateObject("A").Node;
        keepWorld.Position = new Vector3(1, 2, 3);
        keepWorld.SetParent(parent, keepWorldPlacement: true);
        Near(new Vector3(1, 2, 3), keepWorld.Position);

        var keepLocal = host.World.CreateObject("B").Node;
        keepLocal.LocalPosition = new Vector3(1, 0, 0);
        keepLocal.SetParent(parent, keepWorldPlacement: false);
        Near(new Vector3(1, 0, 0), keepLocal.LocalPosition);
        // Turned 90° about Y, +X goes to -Z, doubled by the parent's scale.
        Near(new Vector3(5, 0, -2), keepLocal.Position);

        keepWorld.SetParent(null);
        Near(new Vector3(1, 2, 3), keepWorld.Position);
        Assert.Same(host.World.Scenes.ActiveScene, keepWorld.Owner.Scene);
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(0, 0, 350)]
    [InlineData(300, 180, 0)]
    public void EulerAnglesRoundTripInZeroToThreeSixty(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.ToEuler(q);
        var again = EulerMath.FromEuler(back);

        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.99999f, $"{back}");
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
    }

    [Fact]
    public void YawOfNinetyTurnsForwardToTheRight()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(0, 90, 0));
        Near(Vector3.UnitX, forward);
    }

    [Fact]
    public void AChildBecomesActiveOnlyWithEveryParent()
    {
        using var host = TestScenes.HostWithMainScene();
        var parent = host.World.CreateObject("Parent");
        var child = host.World.CreateObject("Child", parent.Node);
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(parent.GetComponentInChildren<RoutineHost>());

        child.AddComponent<RoutineHost>();
        Assert.NotNull(parent.GetComponentInChildren<RoutineHost>(includeInactive: true));
        Assert.Throws<InvalidOperationException>(() => parent.Node.SetParent(child.Node));
    }
}
