using Bombslide.Engine;
using Bombslide.Engine.Hosting;

/// <summary>The game as the host sees it: the build's scene list and the main scene loaded at start.</summary>
public sealed class GameContent : IGameContent
{
    public void Install(World world)
    {
        _ = world;
    }
}
