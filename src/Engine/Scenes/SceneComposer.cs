namespace Bombslide.Engine.Scenes;

/// <summary>What a scene's composition code works with: the world and the scene being filled.</summary>
public sealed class SceneComposer
{
    internal SceneComposer(World world, Scene scene)
    {
        World = world;
        Scene = scene;
    }

    public World World { get; }

    public Scene Scene { get; }

    public SceneObject CreateObject(string name, Node? parent = null) => World.CreateObject(name, parent);

    public SceneObject CreateObject<TNode>(string name, Node? parent = null) where TNode : Node, new() =>
        World.CreateObject<TNode>(name, parent);

    /// <summary>
    /// Runs the edit-time step of every component in the scene that has one, as an editor would while the scene
    /// is open: call it once the objects are in place. The components are listed first, so a step that moves
    /// objects about (detaching its children, say) does not change which ones run; a failing step is logged.
    /// </summary>
    public void RunEditTimeUpdates()
    {
        var found = new List<Component>();
        for (var r = 0; r < Scene.RootCount; r++)
        {
            Gather(Scene.GetRoot(r), found);
        }

        foreach (var c in found)
        {
            if (!c.IsAlive)
            {
                continue;
            }

            try
            {
                ((IEditTimeUpdate)c).EditTimeUpdate();
            }
            catch (Exception e)
            {
                World.Log.Exception(e, c);
            }
        }
    }

    private static void Gather(SceneObject obj, List<Component> found)
    {
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is IEditTimeUpdate)
            {
                found.Add(obj.GetComponentAt(i));
            }
        }

        for (var i = 0; i < obj.Node.ChildCount; i++)
        {
            Gather(obj.Node.GetChild(i).Owner, found);
        }
    }
}
