using System.Numerics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Post;

/// <summary>
/// The render-scale target and the post-processing pass. The 3D scene is drawn into a texture of
/// (window size × render scale), then drawn over the window, through the post shader when any effect
/// is on. Without either, the scene goes straight to the window and this costs nothing.
/// </summary>
internal sealed class PostProcessor : IDisposable
{
    /// <summary>The post shader per set of effects, compiled the first time a frame uses it.</summary>
    private readonly PostVariant?[] _variants = new PostVariant?[16];
    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _active;

    /// <summary>Whether this frame's 3D scene goes through the render texture.</summary>
    public bool Active => _active;

    /// <summary>The size the 3D scene is drawn at for a window and a render scale.</summary>
    public static (int Width, int Height) ScaledSize(int width, int height, float scale)
    {
        if (float.IsNaN(scale) || scale <= 0f)
        {
            scale = 1f;
        }

        scale = Math.Clamp(scale, 0.1f, 2f);
        return (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    /// <summary>Starts the 3D scene; returns the size to draw it at.</summary>
    public (int Width, int Height) Begin(int width, int height, float renderScale, in PostSettings post)
    {
        var (w, h) = ScaledSize(width, height, renderScale);
        _active = post.Any || w != width || h != height;
        if (!_active)
        {
            return (width, height);
        }

        if (!_hasTarget || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_hasTarget)
            {
                Raylib.UnloadRenderTexture(_target);
            }

            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
        }

        Raylib.BeginTextureMode(_target);
        return (w, h);
    }

    /// <summary>Ends the 3D scene and puts it on the window.</summary>
    public void End(int width, int height, in PostSettings post)
    {
        if (!_active)
        {
            return;
        }

        Raylib.EndTextureMode();
        var tex = _target.Texture;
        if (post.Any)
        {
            // A scene as large as the window puts every pixel's own tap on a texel centre: read it unfiltered.
            var exact = tex.Width == width && tex.Height == height;
            var index = PostVariant.Index(post.Bloom, post.ColorAdjust, post.Vignette, exact);
            var variant = _variants[index] ??= PostVariant.FromIndex(index);
            Raylib.BeginShaderMode(variant.Shader);
            variant.Apply(post, tex);
        }

        // Render textures come out upside down: a negative source height turns them back.
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (post.Any)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (_hasTarget)
        {
            Raylib.UnloadRenderTexture(_target);
            _hasTarget = false;
        }

        for (var i = 0; i < _variants.Length; i++)
        {
            _variants[i]?.Dispose();
            _variants[i] = null;
        }
    }
}
