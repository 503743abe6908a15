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
}
