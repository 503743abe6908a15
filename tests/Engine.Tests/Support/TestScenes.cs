using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Support;

public static class TestScenes
{
    /// <summary>A host with one loaded, empty main scene (build index 0) and optional extra scenes.</summary>
    public static HeadlessHost HostWithMainScene(Action<SceneComposer>? composeMain = null, params SceneDefinition[] more)
    {
        var host = new HeadlessHost();
        var list = new List<SceneDefinition> { new("Main", "code:main", composeMain ?? (_ => { })) };
        list.AddRange(more);
        host.World.Scenes.SetBuildList(list);
        host.World.Scenes.LoadScene(0);
        return host;
    }
}
