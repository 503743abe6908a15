/*
 * Checks that edit-time steps, run on request while a scene is composed, reshape the scene before
 * its components come alive. The composition nests objects under two Detachers, adds a component
 * whose step throws, and then calls RunEditTimeUpdates; root order, journal and log are read after
 * loading.
 */
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class EditTimeUpdateTests
{
    [Fact]
    public void EditTimeStepsRunWhenTheCompositionAsksSoTheSceneLoadsInTheirShape()
    {
        var journal = new Recorder();
        using var host = TestScenes.HostWithMainScene(c =>
        {
            var separator = c.CreateObject("Separator");
            separator.AddComponent<Detacher>();
            var first = c.CreateObject("First", separator.Node);
            var inner = c.CreateObject("Inner", first.Node);
            inner.AddComponent<Detacher>();
            var leaf = c.CreateObject("Leaf", inner.Node).AddComponent<RecordingBehaviour>();
            leaf.Journal = journal;
            leaf.Label = "Leaf";
            c.CreateObject("Second", separator.Node);
            c.CreateObject("Broken").AddComponent<FailingEditStep>();
            c.RunEditTimeUpdates();
        });

        var scene = host.World.Scenes.GetSceneAt(0);
        var roots = new List<SceneObject>();
        scene.GetRootObjects(roots);

        // First and Second leave Separator and line up behind Broken; Leaf then leaves Inner and
        // comes last. Inner stays under First, so it is not a root.
        Assert.Equal(new[] { "Separator", "Broken", "First", "Second", "Leaf" }, roots.Select(r => r.Name));
        Assert.All(roots, r => Assert.True(r.ActiveInHierarchy));
        Assert.Equal(new[] { "Leaf:created@0", "Leaf:enabled@0" }, journal.Lines);
        Assert.Single(host.Log.Entries, e => e.Message.Contains("edit step failed", StringComparison.Ordinal));
    }

    private sealed class Detacher : Behaviour, IEditTimeUpdate
    {
        public void EditTimeUpdate()
        {
            // Each detachment shortens the child list, so taking index 0 until it is empty skips
            // nobody and keeps the children's order.
            while (Node.ChildCount > 0)
            {
                Node.GetChild(0).SetParent(null);
            }
        }
    }

    private sealed class FailingEditStep : Component, IEditTimeUpdate
    {
        public void EditTimeUpdate() => throw new InvalidOperationException("edit step failed");
    }
}
