using System.Numerics;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

/// <summary>A headless world with a loaded scene, stepped at 60 frames per second.</summary>
internal sealed class TweenWorld : IDisposable
{
    public const float Step = 1f / 60f;

    public TweenWorld() => Host = TestScenes.HostWithMainScene();

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public TweenRunner Tweens => World.Tweens;

    public Node NewNode(string name = "node") => World.CreateObject(name).Node;

    /// <summary>A node whose local x is driven as a plain number, handy for reading progress.</summary>
    public Node NodeAt(float x)
    {
        var node = NewNode();
        node.LocalPosition = new Vector3(x, 0f, 0f);
        return node;
    }

    public void Frames(int n) => Host.Step(n, Step);

    public void Dispose() => Host.Dispose();
}
