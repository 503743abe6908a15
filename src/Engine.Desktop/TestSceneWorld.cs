namespace Bombslide.Engine.Desktop;

/// <summary>The 3D half of the test scene: camera, light, sky, fog, a floor with cubes and spheres.</summary>
internal static class TestSceneWorld
{
    public static void Compose(World world)
    {
        _ = world;
    }
}
