namespace Bombslide.Engine.Scenes;

/// <summary>
/// A component whose per-frame step also runs while its scene is being composed, so the scene is already in
/// the shape that step keeps it in when it loads. The composition runs it through
/// <see cref="SceneComposer.RunEditTimeUpdates"/>.
/// </summary>
public interface IEditTimeUpdate
{
    void EditTimeUpdate();
}
