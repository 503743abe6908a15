/*
 * Guards the cached placement of RectNode: a change anywhere above a node must show in the next
 * read, and reading must not itself count as a change. Panel builds a fixed tree and offers the
 * operations the tests need: Apply makes a named change, Read takes a snapshot, WorkOutAfresh
 * forces a full recalculation and Stamps collects the placement numbers. The first test compares a
 * tree read before the change with an identical one recalculated after it. The second compares
 * stamps taken on either side of a read, both during scene composition and afterwards. Names, Read
 * and the node part of Stamps share the order of one list, so their indexes match.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

public class RectPlacementTests
{
    /// <summary>
    /// Two identical UIs, one read all over before the change, the other not read and then made to work
    /// everything out afresh: afterwards both must read the same everywhere, so nothing kept from the first
    /// read survives a change above it, and a layout places its children the same whether or not anyone looked.
    /// </summary>
    [Theory]
    [InlineData("panel moved")]
    [InlineData("panel rotated")]
    [InlineData("panel scaled")]
    [InlineData("panel anchors changed")]
    [InlineData("panel pivot changed")]
    [InlineData("panel resized")]
    [InlineData("screen resized")]
    [InlineData("layout child added in front")]
    [InlineData("layout child resized")]
    [InlineData("layout child switched off")]
    [InlineData("layout child taken out")]
    [InlineData("layout children reordered")]
    [InlineData("layout spacing changed")]
    [InlineData("layout switched off, then a child resized")]
    [InlineData("layout switched on while its object is off")]
    [InlineData("layout added to a plain container")]
    [InlineData("canvas moved under a turned plain node")]
    public void PlacementFollowsEveryChangeAbove(string change)
    {
        using var warmUi = new UiScene(1080, 1920);
        using var coldUi = new UiScene(1080, 1920);
        var warm = new Panel(warmUi);
        var cold = new Panel(coldUi);

        // This read is what makes the tree warm: values are kept from here on, and the change has
        // to invalidate them. The cold tree is deliberately not read at this point.
        var before = warm.Read();
        warm.Apply(change);
        cold.Apply(change);
        var after = warm.Read();
        cold.WorkOutAfresh();

        // Proves that the change moved something. Without it, a case whose change had no effect
        // would pass with stale values.
        Assert.NotEqual(before, after);
        var expected = cold.Read();
        for (var i = 0; i < expected.Count; i++)
        {
            // Names the node that went wrong, since expected, after and Names all run in the order
            // of the same list.
            Assert.True(Near(expected[i], after[i]), $"{warm.Names[i]}: expected {expected[i]}, got {after[i]}");
        }
    }

    [Fact]
    public void ReadingPlacementDrawsNoPlacementNumber()
    {
        using var host = new Bombslide.Engine.Hosting.HeadlessHost();
        host.World.Screen.SetSize(540, 960);
        // These are filled by the compose callback and checked only after LoadScene has returned.
        Panel? panel = null;
        List<long>? stampsBefore = null;
        List<long>? stampsAfter = null;
        host.World.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Main", "test", c =>
            {
                // Mid-composition: the canvas has not been created yet and the row has never been placed.
                var canvas = c.World.CreateCanvas("Canvas");
                panel = new Panel(c.World, (RectNode)canvas.Node);
                // Taken before the first read, so any number drawn lazily by that read would show
                // up as a difference.
                stampsBefore = panel.Stamps();
                panel.Read();
                stampsAfter = panel.Stamps();
            }),
        });

        host.World.Scenes.LoadScene(0);
        Assert.Equal(stampsBefore, stampsAfter);

        panel!.Apply("layout child resized");
        host.World.Screen.SetSize(1080, 1920);
        // Taken after the changes, which may draw numbers of their own; only the read that follows
        // must leave them alone.
        stampsBefore = panel.Stamps();
        panel.Read();
        Assert.Equal(stampsBefore, panel.Stamps());
    }

    /// <summary>
    /// Compares number by number and takes the largest difference, so a single stray component
    /// fails the match. The tolerance absorbs float error from working the same value out along
    /// different paths.
    /// </summary>
    private static bool Near(Seen a, Seen b) => a.Numbers().Zip(b.Numbers(), (x, y) => MathF.Abs(x - y)).Max() < 1e-3f;

    /// <summary>Everything a caller can read about a node's placement.</summary>
    private readonly record struct Seen(Rect Screen, Vector3 Pivot, Quaternion Rotation, Vector2 Anchored, Vector2 SizeDelta, Vector3 Local, Vector3 Scale)
    {
        /// <summary>
        /// The order is free, but both sides of a comparison use it. A field added to the record
        /// must be listed here too, or Near will ignore it.
        /// </summary>
        public float[] Numbers() => new[]
        {
            Screen.X, Screen.Y, Screen.Width, Screen.Height, Pivot.X, Pivot.Y, Pivot.Z,
            Rotation.X, Rotation.Y, Rotation.Z, Rotation.W, Anchored.X, Anchored.Y, SizeDelta.X, SizeDelta.Y,
            Local.X, Local.Y, Local.Z, Scale.X, Scale.Y, Scale.Z,
        };
    }

    /// <summary>A panel holding a row layout of two cells (one with a corner badge) and a plain container of two boxes.</summary>
    private sealed class Panel
    {
        private readonly World _world;
        private readonly RectNode _canvas;
        private readonly RectNode _panel;
        private readonly RectNode _row;
        private readonly LayoutRow _layout;
        private readonly RectNode _a;
        private readonly RectNode _b;
        private readonly RectNode _badge;
        private readonly RectNode _box;
        private readonly RectNode _first;
        private readonly RectNode _second;
        /// <summary>
        /// Holds the nodes that get compared, parents before children. Nodes created later by a
        /// change are not in it and show only through their effect on these.
        /// </summary>
        private readonly List<RectNode> _all;

        public Panel(UiScene ui)
            : this(ui.World, ui.Root)
        {
        }

        public Panel(World world, RectNode canvas)
        {
            _world = world;
            _canvas = canvas;
            _panel = world.CreateRect("Panel", canvas, new Vector2(800, 1200), new Vector2(50, -30));
            // An off-centre pivot, so that pivot, rotation and scale changes shift the children in
            // a way a centred one could hide.
            _panel.Pivot = new Vector2(0.3f, 0.6f);
            _row = world.CreateRect("Row", _panel, new Vector2(600, 200), new Vector2(0, 300));
            _layout = _row.Owner.AddComponent<LayoutRow>();
            _layout.Spacing = 10;
            _layout.ChildAlignment = Alignment.Left;
            _a = world.CreateRect("A", _row, new Vector2(100, 50));
            _b = world.CreateRect("B", _row, new Vector2(150, 80));
            _badge = world.CreateRect("Badge", _b, new Vector2(40, 40));
            // Tied to B's top-right corner, so the badge depends on B's size as well as its
            // position, two levels below the panel.
            _badge.SetAnchors(Vector2.One, Vector2.One);
            _box = world.CreateRect("Box", _panel, new Vector2(500, 300), new Vector2(0, -300));
            _first = world.CreateRect("First", _box, new Vector2(120, 60));
            _second = world.CreateRect("Second", _box, new Vector2(80, 90), new Vector2(100, 0));
            _all = new List<RectNode> { _panel, _row, _a, _b, _badge, _box, _first, _second };
        }

        public List<string> Names => _all.Select(n => n.Owner.Name).ToList();

        public void Apply(string change)
        {
            switch (change)
            {
                case "panel moved":
                    _panel.AnchoredPosition += new Vector2(100, 40);
                    break;
                case "panel rotated":
                    _panel.LocalEulerAngles = new Vector3(0, 0, 30);
                    break;
                case "panel scaled":
                    _panel.LocalScale = new Vector3(2, 0.5f, 1);
                    break;
                case "panel anchors changed":
                    _panel.SetAnchors(new Vector2(0, 0.2f), new Vector2(1, 0.8f));
                    break;
                case "panel pivot changed":
                    _panel.Pivot = new Vector2(1, 0);
                    break;
                case "panel resized":
                    _panel.SizeDelta = new Vector2(600, 900);
                    // The box starts with a fixed size. Stretching it over the panel's lower half
                    // makes its own size depend on the panel's, so the resize has to reach the box
                    // and its children.
                    _box.SetAnchors(Vector2.Zero, new Vector2(1, 0.5f));
                    break;
                case "screen resized":
                    _world.Screen.SetSize(720, 1600);
                    break;
                case "layout child added in front":
                    // The new node isn't compared itself. It shows by pushing A along by its width
                    // and the spacing: from -300 + 50 = -250 to -300 + 70 + 10 + 50 = -170.
                    _world.CreateRect("New", _row, new Vector2(70, 70)).SetSiblingIndex(0);
                    break;
                case "layout child resized":
                    _a.SizeDelta = new Vector2(260, 50);
                    break;
                case "layout child switched off":
                    // B closes the gap, moving from -300 + 100 + 10 + 75 = -115 to -300 + 75 =
                    // -225.
                    _a.Owner.SetActive(false);
                    break;
                case "layout child taken out":
                    // A leaves the row, so B must close up, while A itself is now placed by the
                    // panel with its own anchors.
                    _a.SetParent(_panel, keepWorldPlacement: false);
                    break;
                case "layout children reordered":
                    _b.SetSiblingIndex(0);
                    break;
                case "layout spacing changed":
                    _layout.Spacing = 60;
                    break;
                case "layout switched off, then a child resized":
                    // The order matters. A is resized while the layout is still on, so B's shift
                    // is due even if nobody has read it when the layout goes off. B's own resize
                    // comes afterwards and must not be laid out.
                    _a.SizeDelta = new Vector2(260, 50);
                    _layout.Enabled = false;
                    _b.SizeDelta = new Vector2(20, 20);
                    break;
                case "layout switched on while its object is off":
                    // A's resize happens while the layout is off, and the layout comes back on
                    // while its row is inactive. The children must still read as they would after
                    // a full recalculation.
                    _layout.Enabled = false;
                    _a.SizeDelta = new Vector2(260, 50);
                    _row.Owner.SetActive(false);
                    _layout.Enabled = true;
                    break;
                case "layout added to a plain container":
                    _box.Owner.AddComponent<LayoutColumn>();
                    break;
                case "canvas moved under a turned plain node":
                    // A plain node above the canvas, not a RectNode, so invalidation has to pass
                    // from an ordinary transform down into the rectangles.
                    var holder = _world.CreateObject("Holder").Node;
                    holder.Position = new Vector3(100, 50, 0);
                    holder.EulerAngles = new Vector3(0, 0, 90);
                    _canvas.SetParent(holder, keepWorldPlacement: false);
                    break;
                default:
                    // A misspelt case name fails here instead of running without a change.
                    throw new ArgumentException(change);
            }
        }

        /// <summary>Every layout placed again and every rectangle worked out again, whatever was kept.</summary>
        public void WorkOutAfresh()
        {
            foreach (var node in _all)
            {
                // Nodes without a layout group give null and are skipped. The lookup also finds
                // the column that one of the changes adds to the box.
                node.Owner.GetComponent<LayoutGroup>()?.MarkDirty();
            }

            var (w, h) = (_world.Screen.Width, _world.Screen.Height);
            // Going to another size and back makes two real changes of size, which invalidate the
            // rectangles and leave the screen as it was. Setting the same size once might count as
            // no change.
            _world.Screen.SetSize(w + 1, h + 1);
            _world.Screen.SetSize(w, h);
        }

        /// <summary>Parents come before children, so a warm read fills every cache on the way down.</summary>
        public List<Seen> Read() => _all
            .Select(n => new Seen(n.GetScreenRect(), n.Position, n.Rotation, n.AnchoredPosition, n.SizeDelta, n.LocalPosition, n.LocalScale))
            .ToList();

        /// <summary>Every placement number the UI depends on: its nodes', the canvas root's and the screen's.</summary>
        public List<long> Stamps()
        {
            var stamps = _all.Select(n => n.PlacementStamp).ToList();
            stamps.Add(_canvas.PlacementStamp);
            // The canvas and the screen are included because a read could disturb them too, and
            // they are not in the node list.
            stamps.Add(_world.Screen.PlacementStamp);
            return stamps;
        }
    }
}
