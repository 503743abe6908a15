namespace Bombslide.Engine.Scenes;

/// <summary>Existence tests that treat a destroyed object, or a component on one, as absent.</summary>
public static class Existence
{
    public static bool Exists(this Component? component) => component != null && component.IsAlive;

    public static bool Exists(this SceneObject? obj) => obj != null && obj.IsAlive;
}
