/*
 * Checks how the world's gizmo list gathers wire boxes from components that draw themselves.
 * Collect asks the sources on active objects to draw, and the boxes they add are then read from
 * Boxes. Two small components serve as sources: one outlines the collider on its own object, the
 * other throws. Outlined builds an object with a collider and the first kind of source.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class GizmoTests : IDisposable
{
    private static readonly Color Cyan = new(0f, 1f, 1f, 1f);

    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void SourcesOnActiveObjectsOutlineTheirCollidersAndCollectingAgainStartsOver()
    {
        var shown = Outlined("shown", new Vector3(2f, 0.5f, 3f));
        var hidden = Outlined("hidden", new Vector3(9f, 0f, 0f));
        hidden.Owner.SetActive(false);
        var switchedOff = Outlined("switched off", new Vector3(-4f, 0f, 0f));
        switchedOff.Enabled = false;
        _scene.World.CreateObject("broken").AddComponent<BrokenGizmo>();
        var gizmos = _scene.World.Gizmos;

        gizmos.Collect();
        // The second call must replace the first one's boxes, not add to them, so one box is left.
        // The broken source is asked both times, which accounts for the two log entries below.
        gizmos.Collect();

        var box = Assert.Single(gizmos.Boxes);
        Assert.Equal(new GizmoBox(new Vector3(2f, 0.5f, 3f), new Vector3(2f, 1f, 2f), Cyan), box);
        Assert.Equal(2, _scene.World.Log.Entries.Count(e => e.Message.Contains("gizmo failed", StringComparison.Ordinal)));
        // Boxes are collected even while gizmos aren't visible.
        Assert.False(gizmos.Visible);
        Assert.True(shown.IsActiveAndEnabled);
    }

    [Fact]
    public void ASceneStillBeingComposedCanBeOutlined()
    {
        var world = _scene.World;
        var counts = new List<int>();
        world.Scenes.SetBuildList(new[]
        {
            new SceneDefinition("Main", "test/main", _ => { }),
            new SceneDefinition("Level", "test/level", c =>
            {
                var root = c.CreateObject("Crates");
                var crate = world.CreateObject("Crate", root.Node);
                crate.AddComponent<BoxCollider>();
                crate.AddComponent<ColliderOutline>();
                // The callback runs while the level is still being composed. Clearing first means
                // that the count covers the crate under this root and nothing collected earlier.
                world.Gizmos.Clear();
                world.Gizmos.Collect(root);
                counts.Add(world.Gizmos.Boxes.Count);
            }),
        });

        world.Scenes.LoadScene(1);

        // One entry shows that the level was composed once, within LoadScene and without a frame
        // step; its value shows that the crate gave one box.
        Assert.Equal(new[] { 1 }, counts);
    }

    private ColliderOutline Outlined(string name, Vector3 position)
    {
        var obj = _scene.World.CreateObject(name);
        obj.Node.Position = position;
        obj.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        return obj.AddComponent<ColliderOutline>();
    }

    private sealed class ColliderOutline : Behaviour, IGizmoSource
    {
        public void DrawGizmos(Gizmos gizmos)
        {
            var collider = GetComponent<Collider>();
            // An object without a collider simply adds no box.
            if (collider != null)
            {
                gizmos.WireBox(collider.Bounds, Cyan);
            }
        }
    }

    private sealed class BrokenGizmo : Component, IGizmoSource
    {
        /// <summary>
        /// The text is what the first test looks for in the log, so the two must change together.
        /// </summary>
        public void DrawGizmos(Gizmos gizmos) => throw new InvalidOperationException("gizmo failed");
    }
}
