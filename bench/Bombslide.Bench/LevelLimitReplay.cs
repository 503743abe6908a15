using System.Diagnostics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Drawing;
using Bombslide.Engine.Desktop.Post;
using Bombslide.Engine.Desktop.Scene3D;
using Raylib_cs;

namespace Bombslide.Bench;

/// <summary>
/// The machine's limit for one level frame: the 3D draw list the backend extracted from one frame of play, drawn
/// again and again with the same shaders, passes and post pass, and nothing else: no engine or game update, no
/// extraction, no interface. What the game's frame costs above this is the game's own overhead.
/// </summary>
internal sealed class LevelLimitReplay : IDisposable
{
    private readonly FrameScene _scene = new();
    private readonly FontSet _fonts;
    private readonly SceneRenderer _renderer;
    private readonly PostProcessor _post;
    private PostSettings _postSettings;
    private readonly float _renderScale;

    /// <summary>Captures the world's picture as it stands now.</summary>
    public LevelLimitReplay(World world)
    {
        _postSettings.Reset();
        new WorldExtractor().Extract(world, _scene, ref _postSettings, out _renderScale);
        _fonts = FontSet.Load(_ => { });
        _renderer = new SceneRenderer(_fonts);
        _post = new PostProcessor();
    }

    /// <summary>Milliseconds per replayed frame over <paramref name="frames"/> frames.</summary>
    public double Measure(int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            DrawFrame();
        }

        watch.Stop();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var (w, h) = _post.Begin(width, height, _renderScale, _postSettings);
        Raylib.ClearBackground(ColorConvert.ToRaylib(_scene.SkyHorizon));
        _renderer.Draw(_scene, w, h, onWindow: !_post.Active);
        _post.End(width, height, _postSettings);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _post.Dispose();
        _fonts.Dispose();
    }
}
