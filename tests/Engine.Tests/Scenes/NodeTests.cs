/*
 * Checks the transform tree: re-parenting, a scene's list of roots, Euler angle conversion,
 * activity inherited from parents, and world placement after changes higher up. Most tests build a
 * few nodes in a fresh host and compare positions or names directly. The placement test builds the
 * same Tree in two hosts, reads one of them before the change, applies the change to both and
 * demands equal results. Near and RootNames are the shared helpers for comparing vectors and root
 * order.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class NodeTests
{
    /// <summary>
    /// Compares by distance because rotated and scaled positions pick up rounding; the message
    /// shows both vectors when the check fails.
    /// </summary>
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
        // The parent is moved, turned and scaled, so the node's local values must be worked out
        // anew for its world position to stay at (1, 2, 3).
        keepWorld.SetParent(parent, keepWorldPlacement: true);
        Near(new Vector3(1, 2, 3), keepWorld.Position);

        var keepLocal = host.World.CreateObject("B").Node;
        keepLocal.LocalPosition = new Vector3(1, 0, 0);
        keepLocal.SetParent(parent, keepWorldPlacement: false);
        Near(new Vector3(1, 0, 0), keepLocal.LocalPosition);
        // Turned 90° about Y, +X goes to -Z, doubled by the parent's scale.
        Near(new Vector3(5, 0, -2), keepLocal.Position);

        // Without the second argument the world placement is kept, here on the way out of a turned
        // and doubled parent. The node becomes a root of the active scene again.
        keepWorld.SetParent(null);
        Near(new Vector3(1, 2, 3), keepWorld.Position);
        Assert.Same(host.World.Scenes.ActiveScene, keepWorld.Owner.Scene);
    }

    [Fact]
    public void TheScenesRootsListEachTopLevelObjectOnceAsItComesAndGoes()
    {
        using var host = TestScenes.HostWithMainScene();
        var scene = host.World.Scenes.ActiveScene!;
        var a = host.World.CreateObject("A");
        var b = host.World.CreateObject("B");
        Assert.Equal(new[] { "A", "B" }, RootNames(scene));

        a.Node.SetParent(b.Node);
        Assert.Equal(new[] { "B" }, RootNames(scene));

        // Leaving its parent puts A at the end of the roots, behind B. B is a root already, so
        // detaching it again neither lists it twice nor moves it.
        a.Node.SetParent(null);
        b.Node.SetParent(null);
        Assert.Equal(new[] { "B", "A" }, RootNames(scene));

        a.Destroy();
        // Destroy alone leaves the object listed; it drops out at the end of the stepped frame.
        host.Step();
        Assert.Equal(new[] { "B" }, RootNames(scene));
    }

    /// <summary>
    /// Twins are settled by root order, so the one created first is returned. A child's name gives
    /// null just as an unknown name does.
    /// </summary>
    [Fact]
    public void FindingARootByNameSkipsChildrenAndTakesTheFirstOfTwins()
    {
        using var host = TestScenes.HostWithMainScene();
        var scene = host.World.Scenes.ActiveScene!;
        var first = host.World.CreateObject("Twin");
        host.World.CreateObject("Twin");
        var holder = host.World.CreateObject("Holder");
        host.World.CreateObject("Child", holder.Node);

        Assert.Same(first, scene.FindRoot("Twin"));
        Assert.Same(holder, scene.FindRoot("Holder"));
        Assert.Null(scene.FindRoot("Child"));
        Assert.Null(scene.FindRoot("Missing"));
    }

    /// <summary>
    /// Copies the names in root order, so a later change to the scene does not alter an array
    /// already taken.
    /// </summary>
    private static string[] RootNames(Scene scene)
    {
        var names = new string[scene.RootCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = scene.GetRoot(i).Name;
        }

        return names;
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

        // One rotation can be written as several angle triples, so the rotations are compared, not
        // the angles. The dot product is taken as an absolute value because q and -q are the same
        // rotation.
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
        // Switching the parent off leaves the child's own flag set; only its effective state in
        // the hierarchy changes.
        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(parent.GetComponentInChildren<RoutineHost>());

        child.AddComponent<RoutineHost>();
        // The component sits on an object that is inactive through its parent, so the search has
        // to ask for inactive ones.
        Assert.NotNull(parent.GetComponentInChildren<RoutineHost>(includeInactive: true));
        // Putting a node under its own child would close a loop in the tree, so it is refused with
        // an exception.
        Assert.Throws<InvalidOperationException>(() => parent.Node.SetParent(child.Node));
    }

    /// <summary>
    /// Two identical trees, one read all over before the change and one not: afterwards both must read the
    /// same everywhere, so nothing kept from the first read survives a change above it.
    /// </summary>
    [Theory]
    [InlineData("grandparent moved", true)]
    [InlineData("parent rotated", true)]
    [InlineData("parent scaled", true)]
    [InlineData("own rotation", true)]
    [InlineData("re-parented keeping world placement", false)]
    [InlineData("re-parented keeping local values", true)]
    [InlineData("detached to the top level", false)]
    [InlineData("new parent moved after re-parenting", true)]
    [InlineData("old parent moved after re-parenting", true)]
    public void WorldPlacementFollowsEveryChangeAbove(string change, bool moves)
    {
        using var warmHost = TestScenes.HostWithMainScene();
        using var coldHost = TestScenes.HostWithMainScene();
        var warm = new Tree(warmHost.World);
        var cold = new Tree(coldHost.World);

        // Reads only the warm tree, so any world value a node keeps is filled in before the
        // change. The cold tree is first read in full after it.
        var before = warm.Read();
        warm.Apply(change);
        cold.Apply(change);
        var after = warm.Read();

        // Equality is exact, without tolerance: both trees go through the same changes from the
        // same start, so a difference means the early read left something behind.
        Assert.Equal(cold.Read(), after);
        // Takes the largest shift among the five nodes, so one moving node is enough for "moves",
        // while the other cases need all five to stay put. This keeps the equality check from
        // passing on a change that did nothing.
        var moved = before.Zip(after, (b, a) => Vector3.Distance(b.Position, a.Position)).Max();
        if (moves)
        {
            Assert.True(moved > 0.01f, $"nothing moved for '{change}'");
        }
        else
        {
            Assert.True(moved < 1e-4f, $"a node moved by {moved} for '{change}'");
        }
    }

    /// <summary>grand → parent → child → leaf, and a turned, scaled other branch to move things under.</summary>
    private sealed class Tree
    {
        private readonly Node _grand;
        private readonly Node _parent;
        private readonly Node _child;
        private readonly Node _leaf;
        private readonly Node _other;

        public Tree(World world)
        {
            _grand = world.CreateObject("Grand").Node;
            _grand.Position = new Vector3(5, 0, 0);
            _parent = world.CreateObject("Parent", _grand).Node;
            _parent.LocalPosition = new Vector3(0, 1, 0);
            _parent.LocalEulerAngles = new Vector3(0, 30, 0);
            _child = world.CreateObject("Child", _parent).Node;
            _child.LocalPosition = new Vector3(1, 0, 2);
            _leaf = world.CreateObject("Leaf", _child).Node;
            _leaf.LocalPosition = new Vector3(0, 0, 1);
            _other = world.CreateObject("Other").Node;
            _other.Position = new Vector3(-3, 2, 0);
            _other.EulerAngles = new Vector3(0, 90, 0);
            _other.LocalScale = new Vector3(2, 2, 2);
        }

        public void Apply(string change)
        {
            switch (change)
            {
                case "grandparent moved":
                    _grand.Position += new Vector3(0, 0, 3);
                    break;
                case "parent rotated":
                    _parent.LocalEulerAngles = new Vector3(0, 120, 0);
                    break;
                case "parent scaled":
                    _parent.LocalScale = new Vector3(1, 3, 0.5f);
                    break;
                case "own rotation":
                    // The child turns in place, so its own position stays; the leaf, one unit
                    // ahead of it, swings round and gives the movement the test expects.
                    _child.LocalEulerAngles = new Vector3(0, 90, 0);
                    break;
                case "re-parented keeping world placement":
                    _child.SetParent(_other, keepWorldPlacement: true);
                    break;
                case "re-parented keeping local values":
                    // The local (1, 0, 2) is now read under the other branch: doubled to (2, 0,
                    // 4), turned 90° to (4, 0, -2), then shifted by (-3, 2, 0) to (1, 2, -2).
                    _child.SetParent(_other, keepWorldPlacement: false);
                    break;
                case "detached to the top level":
                    _child.SetParent(null);
                    break;
                case "new parent moved after re-parenting":
                    // Re-parenting keeps world placement and moves nothing by itself; the next
                    // line then has to carry the child and leaf along by one unit.
                    _child.SetParent(_other);
                    _other.Position += new Vector3(1, 0, 0);
                    break;
                case "old parent moved after re-parenting":
                    _child.SetParent(_other);
                    // Only the old parent shifts here, and that alone counts as movement. Child
                    // and leaf hang under the other branch and must not follow.
                    _parent.Position += new Vector3(1, 0, 0);
                    break;
                default:
                    // A misspelt case name in the inline data fails the test here and does not
                    // pass as a change without effect.
                    throw new ArgumentException(change);
            }
        }

        public List<Placement> Read()
        {
            // The fixed order lets two readings be compared node by node, and it stays the same
            // after re-parenting because the nodes come from the fields, not from walking the
            // tree.
            var nodes = new[] { _grand, _parent, _child, _leaf, _other };
            return nodes.Select(n => new Placement(n.Position, n.Rotation, n.LossyScale, n.WorldMatrix)).ToList();
        }
    }

    /// <summary>
    /// Being a record struct, it compares by value, which the list comparison relies on. The matrix
    /// is held beside position, rotation and scale so that a stale one is noticed even when those
    /// three are right.
    /// </summary>
    private readonly record struct Placement(Vector3 Position, Quaternion Rotation, Vector3 Scale, Matrix4x4 World);
}
