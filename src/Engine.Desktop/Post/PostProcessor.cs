using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Post;

/// <summary>
/// The render-scale target and the post-processing pass. The 3D scene is drawn into a texture of
/// (window size × render scale), then drawn over the window, through the post shader when any effect
/// is on. Without either, the scene goes straight to the window and this costs nothing.
/// </summary>
internal sealed class PostProcessor : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texel;
    private readonly int _bloomOn;
    private readonly int _bloomParams;
    private readonly int _colorOn;
    private readonly int _colorParams;
    private readonly int _colorFilter;
    private readonly int _vignetteOn;
    private readonly int _vignetteParams;
    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _active;

    public PostProcessor()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSources.PostVertex, ShaderSources.PostFragment);
        _texel = Raylib.GetShaderLocation(_shader, "texelSize");
        _bloomOn = Raylib.GetShaderLocation(_shader, "bloomOn");
        _bloomParams = Raylib.GetShaderLocation(_shader, "bloomParams");
        _colorOn = Raylib.GetShaderLocation(_shader, "colorOn");
        _colorParams = Raylib.GetShaderLocation(_shader, "colorParams");
        _colorFilter = Raylib.GetShaderLocation(_shader, "colorFilter");
        _vignetteOn = Raylib.GetShaderLocation(_shader, "vignetteOn");
        _vignetteParams = Raylib.GetShaderLocation(_shader, "vignetteParams");
    }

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
            Raylib.BeginShaderMode(_shader);
            Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / tex.Width, 1f / tex.Height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _bloomOn, post.Bloom ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_shader, _bloomParams, new Vector2(post.BloomThreshold, post.BloomIntensity), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _colorOn, post.ColorAdjust ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_shader, _colorParams, new Vector4(post.Exposure, post.Contrast, post.Saturation, 0f), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _colorFilter, post.ColorFilter, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _vignetteOn, post.Vignette ? 1 : 0, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(_shader, _vignetteParams, new Vector2(post.VignetteIntensity, post.VignetteSmoothness), ShaderUniformDataType.Vec2);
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

        Raylib.UnloadShader(_shader);
    }
}
