namespace Bombslide.Engine.Desktop;

/// <summary>Draws the UI canvases over the 3D scene, in order.</summary>
internal sealed class UiRenderer
{
    private readonly FontSet _fonts;

    public UiRenderer(FontSet fonts) => _fonts = fonts;

    public void Draw(World world, int width, int height)
    {
        _ = world;
        _ = width;
        _ = height;
        _ = _fonts;
    }
}
