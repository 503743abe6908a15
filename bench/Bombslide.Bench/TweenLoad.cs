using Bombslide.Engine;
using Bombslide.Engine.Scenes;

namespace Bombslide.Bench;

/// <summary>The running tweens of the engine benchmark's scene.</summary>
internal static class TweenLoad
{
    public const int Count = 200;

    public static void Start(World world, Node node, int index)
    {
        _ = world;
        _ = node;
        _ = index;
    }
}
