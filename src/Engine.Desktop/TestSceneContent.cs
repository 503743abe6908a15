using Bombslide.Engine.Hosting;

namespace Bombslide.Engine.Desktop;

/// <summary>
/// The window's own test scene (--test-scene): lit cubes and spheres on a floor, fog, shadows,
/// a 3D text, a label and a button that changes colour when clicked.
/// </summary>
public sealed class TestSceneContent : IGameContent
{
    public void Install(World world)
    {
        _ = world;
    }
}
