/*
 * Runs one named change on two copies of the same tree, each in a world of its own so that they
 * share no state, and compares the activity flags they report. The string in each data row goes to
 * `Tree.Apply`, which picks the matching calls, and `Tree.Read` then gives four flags in order
 * from the top object down. The first tree is read before the change, so an answer kept from then
 * and not renewed shows up as a difference from the second.
 */
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

/// <summary>
/// Whether an object is active in the hierarchy is kept between changes; every change above it must be seen.
/// Two identical trees, one read all over before the change and one not, must read the same afterwards.
/// </summary>
public class HierarchyActivityTests
{
    [Theory]
    [InlineData("grandparent switched off", false)]
    [InlineData("grandparent switched off and on again", true)]
    [InlineData("moved under a switched-off branch", false)]
    [InlineData("moved out of a switched-off branch", true)]
    [InlineData("detached from a switched-off parent", true)]
    [InlineData("its switched-off branch moved under an active one", false)]
    public void ActivityFollowsEveryChangeAbove(string change, bool activeAfter)
    {
        using var warmHost = TestScenes.HostWithMainScene();
        using var coldHost = TestScenes.HostWithMainScene();
        var warm = new Tree(warmHost.World);
        var cold = new Tree(coldHost.World);

        // This read must come before the change, as it gives the first tree answers to keep; it
        // also proves that all four objects start active.
        Assert.All(warm.Read(), Assert.True);
        warm.Apply(change);
        cold.Apply(change);

        Assert.Equal(cold.Read(), warm.Read());
        // Two trees that are wrong in the same way would still be equal, so the leaf is also held
        // to the row's expected value.
        Assert.Equal(activeAfter, warm.Read()[^1]);
    }

    /// <summary>grand → parent → child → leaf, and an empty branch beside them to move things under.</summary>
    private sealed class Tree
    {
        private readonly SceneObject _grand;
        private readonly SceneObject _parent;
        private readonly SceneObject _child;
        private readonly SceneObject _leaf;
        private readonly SceneObject _other;

        public Tree(World world)
        {
            _grand = world.CreateObject("Grand");
            _parent = world.CreateObject("Parent", _grand.Node);
            _child = world.CreateObject("Child", _parent.Node);
            _leaf = world.CreateObject("Leaf", _child.Node);
            _other = world.CreateObject("Other");
        }

        public void Apply(string change)
        {
            switch (change)
            {
                case "grandparent switched off":
                    _grand.SetActive(false);
                    break;
                case "grandparent switched off and on again":
                    _grand.SetActive(false);
                    // Reading between the two switches makes the leaf answer false once; without
                    // it, an answer kept from before both switches would still look right.
                    _ = _leaf.ActiveInHierarchy;
                    _grand.SetActive(true);
                    break;
                case "moved under a switched-off branch":
                    _other.SetActive(false);
                    // The leaf goes along with the child, so the four flags become true, true,
                    // false, false.
                    _child.Node.SetParent(_other.Node);
                    break;
                case "moved out of a switched-off branch":
                    _grand.SetActive(false);
                    _ = _leaf.ActiveInHierarchy;
                    _child.Node.SetParent(_other.Node);
                    break;
                case "detached from a switched-off parent":
                    _parent.SetActive(false);
                    _ = _leaf.ActiveInHierarchy;
                    _child.Node.SetParent(null);
                    break;
                case "its switched-off branch moved under an active one":
                    _parent.SetActive(false);
                    // The parent's own switch stays off, so an active object above it changes
                    // nothing for the leaf.
                    _parent.Node.SetParent(_other.Node);
                    break;
                default:
                    throw new ArgumentException(change);
            }
        }

        /// <summary>Activity read leaf last, so the deepest object's answer is the last one.</summary>
        public bool[] Read() =>
        [
            _grand.ActiveInHierarchy,
            _parent.ActiveInHierarchy,
            _child.ActiveInHierarchy,
            _leaf.ActiveInHierarchy,
        ];
    }
}
