namespace Bombslide.Engine.Hosting;

/// <summary>
/// What a host runs: it hands the world the build's scene list and loads the first scene.
/// The game implements it; so does the window's test scene.
/// </summary>
public interface IGameContent
{
    void Install(World world);
}
