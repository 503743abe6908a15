/*
 * Steps a small world frame by frame while one behaviour's update alters the set of behaviours
 * being updated, and checks both the resulting list and the journal of callbacks. `Fixture` builds
 * the behaviours, runs frame 1 and empties the journal, so a test's own steps begin at frame 2.
 * There a's update calls `Apply`, which makes the change the test chose. `Listed` turns the
 * engine's list into text, and the tests read it after a step has ended.
 */
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

/// <summary>
/// The frame's updates walk a list of the live behaviours that have an update, in the order they were enabled,
/// and that list changes as behaviours are switched on and off, also in the middle of the walk.
/// </summary>
public class UpdateListTests
{
    public enum Change
    {
        DisableB,
        DeactivateBsParent,
        DestroyB,
        DisableBAndC,
        DisableAndReEnableB,
        EnableD,
    }

    /// <summary>A behaviour without an update: it never takes a place on the list.</summary>
    private sealed class Quiet : Behaviour
    {
    }

    /// <summary>
    /// a, b (under a parent of its own), c and d, each with a quiet companion; d is switched off from the start.
    /// In frame 2, a's update makes the change, while the walk is on.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(Change change)
        {
            Host = TestScenes.HostWithMainScene();
            A = Make("a", null);
            var parent = Host.World.CreateObject("Parent");
            B = Make("b", parent.Node);
            C = Make("c", null);
            D = Make("d", null);
            // Switching d off before the first step means its first-frame callback is still to
            // come, which is why the `EnableD` row expects d:first@3.
            D.Enabled = false;
            Host.Step();
            Journal.Clear();
            // Hooked up after frame 1; the frame check keeps the change to frame 2, as a updates
            // again in frame 3.
            A.OnUpdateAction = () =>
            {
                if (Host.World.Clock.FrameCount == 2)
                {
                    Apply(change, parent);
                }
            };
        }

        public Hosting.HeadlessHost Host { get; }

        public Recorder Journal { get; } = new();

        public RecordingBehaviour A { get; }

        public RecordingBehaviour B { get; }

        public RecordingBehaviour C { get; }

        public RecordingBehaviour D { get; }

        public string Listed
        {
            get
            {
                var labels = new List<string>();
                foreach (var b in Host.World.Lifecycle.Updated)
                {
                    // A quiet companion has no label, so one that got onto the list would appear
                    // by its type name and break the comparison.
                    labels.Add(b is RecordingBehaviour r ? r.Label : b.GetType().Name);
                }

                return string.Join(", ", labels);
            }
        }

        public void Dispose() => Host.Dispose();

        private RecordingBehaviour Make(string label, Node? parent)
        {
            var obj = Host.World.CreateObject(label, parent);
            obj.AddComponent<Quiet>();
            return obj.AddComponent(new RecordingBehaviour { Journal = Journal, Label = label });
        }

        private void Apply(Change change, SceneObject parent)
        {
            switch (change)
            {
                case Change.DisableB:
                    B.Enabled = false;
                    break;
                case Change.DeactivateBsParent:
                    parent.SetActive(false);
                    break;
                case Change.DestroyB:
                    // Destruction waits until the walk is over: b still updates in frame 2, and
                    // its disabled and destroyed lines come after c's update.
                    B.Owner.Destroy();
                    break;
                case Change.DisableBAndC:
                    B.Enabled = false;
                    C.Enabled = false;
                    break;
                case Change.DisableAndReEnableB:
                    B.Enabled = false;
                    // Coming back on costs b its place: it goes behind c and gets no update in
                    // frame 2, which gives a, c, b.
                    B.Enabled = true;
                    break;
                case Change.EnableD:
                    D.Enabled = true;
                    break;
            }
        }
    }

    [Fact]
    public void OnlyLiveBehavioursWithAnUpdateAreListedInEnablingOrder()
    {
        using var f = new Fixture(Change.DisableB);

        Assert.Equal("a, b, c", f.Listed);
    }

    [Theory]
    [InlineData(Change.DisableB, "a, c",
        "a:update@2, b:disabled@2, c:update@2, a:update@3, c:update@3")]
    [InlineData(Change.DeactivateBsParent, "a, c",
        "a:update@2, b:disabled@2, c:update@2, a:update@3, c:update@3")]
    [InlineData(Change.DestroyB, "a, c",
        "a:update@2, b:update@2, c:update@2, b:disabled@2, b:destroyed@2, a:update@3, c:update@3")]
    [InlineData(Change.DisableBAndC, "a",
        "a:update@2, b:disabled@2, c:disabled@2, a:update@3")]
    [InlineData(Change.DisableAndReEnableB, "a, c, b",
        "a:update@2, b:disabled@2, b:enabled@2, c:update@2, a:update@3, c:update@3, b:update@3")]
    [InlineData(Change.EnableD, "a, b, c, d",
        "a:update@2, d:enabled@2, b:update@2, c:update@2, d:first@3, a:update@3, b:update@3, c:update@3, d:update@3")]
    public void AChangeDuringTheUpdatesLeavesTheWalkWholeAndTheListHoldsOnlyLiveBehaviours(Change change, string listedAfter, string journal)
    {
        using var f = new Fixture(change);

        // Two steps cover frame 2, where the change falls in mid-walk, and frame 3, which walks
        // the list as it came out.
        f.Host.Step(2);

        Assert.Equal(listedAfter, f.Listed);
        Assert.Equal(journal, string.Join(", ", f.Journal.Lines));
    }

    [Fact]
    public void ReadingTheListWhileItIsWalkedFailsLoudlyInsteadOfMovingMembersUnderTheWalker()
    {
        // With `EnableD`, a switches d on in frame 2, so by c's turn the walk already has an
        // arrival pending, and c then adds a departure.
        using var f = new Fixture(Change.EnableD);
        Exception? caught = null;
        f.C.OnUpdateAction = () =>
        {
            f.A.Enabled = false;
            // The exception is caught inside the update and judged after the step, so the frame
            // can finish and the list be read again.
            caught = Record.Exception(() => f.Host.World.Lifecycle.Updated);
        };

        f.Host.Step();

        Assert.IsType<InvalidOperationException>(caught);
        Assert.Equal("b, c, d", f.Listed);
    }
}
