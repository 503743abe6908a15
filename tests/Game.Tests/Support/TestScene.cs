/*
 * Sets up a headless world whose scene list starts with an empty scene and loads that scene at
 * once, so components run without the game's content. Extra scenes are listed but not loaded; a
 * test loads them itself, and each creates one named root.
 */
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;

namespace Bombslide.Game.Tests.Support;

/// <summary>A headless world with one empty scene loaded, for components tried on their own.</summary>
internal sealed class TestScene : IDisposable
{
    public TestScene(int extraScenes = 0, WorldOptions? options = null)
    {
        Host = new HeadlessHost(options);
        var list = new List<SceneDefinition> { new("Test", "test", _ => { }) };
        for (var i = 1; i <= extraScenes; i++)
        {
            // The lambda below runs after the loop has ended, so capturing i itself would name the
            // roots after its final value.
            var index = i;
            list.Add(new SceneDefinition("Level " + index, "level/" + index, c => c.CreateObject("Level " + index + " root")));
        }

        World.Scenes.SetBuildList(list);
        World.Scenes.LoadScene(0);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public SceneObject Create(string name = "Object") => World.CreateObject(name);

    public T Add<T>(string name = "Object") where T : Component, new() => World.CreateObject(name).AddComponent<T>();

    public void Step(int frames = 1, float delta = HeadlessHost.DefaultStep) => Host.Step(frames, delta);

    public void Dispose() => Host.Dispose();
}
