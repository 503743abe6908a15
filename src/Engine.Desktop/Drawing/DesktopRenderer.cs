using Bombslide.Engine.Desktop.Post;
using Bombslide.Engine.Desktop.Scene3D;
using Bombslide.Engine.Desktop.UI;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Drawing;

/// <summary>
/// One frame's picture: gather the world's model, draw the 3D scene (through the render-scale target
/// and post pass when they are in use), then the UI canvases at full resolution on top.
/// </summary>
internal sealed class DesktopRenderer : IDisposable
{
    private readonly FrameScene _scene = new();
    private readonly WorldExtractor _extractor = new();
    private readonly FontSet _fonts;
    private readonly SceneRenderer _sceneRenderer;
    private readonly PostProcessor _post;
    private readonly UiRenderer _ui;
    private PostSettings _postSettings;

    public DesktopRenderer(World world)
    {
        _fonts = FontSet.Load(message => world.Log.Warning(message));
        _sceneRenderer = new SceneRenderer(_fonts);
        _post = new PostProcessor();
        _ui = new UiRenderer(_fonts);
    }

    public FontSet Fonts => _fonts;

    public void Draw(World world, int width, int height)
    {
        _postSettings.Reset();
        _extractor.Extract(world, _scene, ref _postSettings, out var renderScale);
        var (w, h) = _post.Begin(width, height, renderScale, _postSettings);
        Raylib.ClearBackground(ColorConvert.ToRaylib(_scene.SkyHorizon));
        _sceneRenderer.Draw(_scene, w, h, onWindow: !_post.Active);
        var dpi = DpiScope.Begin();
        _post.End(width, height, _postSettings);
        _ui.Draw(world, height);
        DpiScope.End(dpi);
    }

    public void Dispose()
    {
        _sceneRenderer.Dispose();
        _post.Dispose();
        _fonts.Dispose();
    }
}
