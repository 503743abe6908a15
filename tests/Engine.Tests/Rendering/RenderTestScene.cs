using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Rendering;

/// <summary>A headless world with one empty scene loaded, so new objects are active and run their lifecycle.</summary>
internal sealed class RenderTestScene : IDisposable
{
    public RenderTestScene(int seed = 12345, int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = seed, ScreenWidth = width, ScreenHeight = height });
        World.Scenes.SetBuildList(new[] { new SceneDefinition("Main", "test/main", _ => { }) });
        World.Scenes.LoadScene(0);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public T Add<T>(string name = "object") where T : Component, new() => World.CreateObject(name).AddComponent<T>();

    public void Dispose() => Host.Dispose();
}
