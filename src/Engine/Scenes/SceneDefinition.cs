namespace Bombslide.Engine.Scenes;

/// <summary>One entry of the build's scene list: how to compose the scene's objects.</summary>
/// <param name="Name">The scene's name.</param>
/// <param name="Path">Where it comes from (a level file, or the code that composes it).</param>
/// <param name="Compose">Creates the scene's objects; lifecycle steps run after it returns.</param>
public sealed record SceneDefinition(string Name, string Path, Action<SceneComposer> Compose);
