using System.Numerics;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// Editing aids: wire boxes that gizmo sources draw when asked. Nothing here runs in the frame; a view that
/// wants the outlines (the window's debug overlay, a test, the scene composition) calls <see cref="Collect()"/>
/// and draws <see cref="Boxes"/>. The list is reused, so collecting again allocates nothing.
/// </summary>
public sealed class Gizmos
{
    private readonly List<GizmoBox> _boxes = new();
    private readonly World _world;

    internal Gizmos(World world) => _world = world;

    /// <summary>Whether a view should show the outlines; off unless someone editing asks for them.</summary>
    public bool Visible { get; set; }

    public IReadOnlyList<GizmoBox> Boxes => _boxes;

    public void WireBox(Vector3 center, Vector3 size, Color color) => _boxes.Add(new GizmoBox(center, size, color));

    public void WireBox(Bounds bounds, Color color) => WireBox(bounds.Center, bounds.Size, color);

    public void Clear() => _boxes.Clear();

    /// <summary>Starts over and asks every source in the loaded scenes (and the persistent objects) to draw.</summary>
    public void Collect()
    {
        _boxes.Clear();
        var scenes = _world.Scenes;
        for (var s = 0; s < scenes.SceneCount; s++)
        {
            CollectScene(scenes.GetSceneAt(s));
        }

        CollectScene(scenes.Persistent);
    }

    /// <summary>
    /// Asks the sources of one subtree to draw, adding to what is there. Objects count by their own active flags,
    /// not their scene's, so a scene still being composed can be outlined too.
    /// </summary>
    public void Collect(SceneObject root)
    {
        if (!root.ActiveSelf || root.IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < root.ComponentCount; i++)
        {
            var c = root.GetComponentAt(i);
            if (c is IGizmoSource source && c.IsAlive && c is not Behaviour { Enabled: false })
            {
                try
                {
                    source.DrawGizmos(this);
                }
                catch (Exception e)
                {
                    _world.Log.Exception(e, c);
                }
            }
        }

        var node = root.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            Collect(node.GetChild(i).Owner);
        }
    }

    private void CollectScene(Scene scene)
    {
        for (var r = 0; r < scene.RootCount; r++)
        {
            Collect(scene.GetRoot(r));
        }
    }
}
