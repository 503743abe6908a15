namespace Bombslide.Engine.Desktop;

/// <summary>Reads the world's rendering model into a <see cref="FrameScene"/> once per drawn frame.</summary>
internal sealed class WorldExtractor
{
    public void Extract(World world, FrameScene scene, ref PostSettings post, out float renderScale)
    {
        _ = world;
        _ = post;
        scene.Clear();
        renderScale = 1f;
    }
}
