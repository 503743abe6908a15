/*
 * Builds, feeds and frees one GPU program of the post pass. PostProcessor packs the wanted effects
 * with Index, creates the variant through FromIndex on first use and keeps it in a 16-slot array,
 * so later frames only call Apply before the draw. Index and FromIndex must agree bit for bit,
 * because the index is the cache's key.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Post;

/// <summary>The post shader compiled for one set of effects, with its uniform locations looked up once.</summary>
internal sealed class PostVariant : IDisposable
{
    private readonly int _texel;
    private readonly int _bloomParams;
    private readonly int _colorParams;
    private readonly int _colorFilter;
    private readonly int _vignetteParams;

    public PostVariant(bool bloom, bool color, bool vignette, bool exact)
    {
        Shader = Raylib.LoadShaderFromMemory(
            ShaderSources.PostVertex,
            ShaderSources.Variant(ShaderSources.PostFragment, ("BLOOM", On(bloom)), ("COLOR", On(color)), ("VIGNETTE", On(vignette)), ("EXACT", On(exact))));
        // A uniform the compiled program does not use gets location -1, and setting that is
        // ignored, so Apply can send all five to any variant.
        _texel = Raylib.GetShaderLocation(Shader, "texelSize");
        _bloomParams = Raylib.GetShaderLocation(Shader, "bloomParams");
        _colorParams = Raylib.GetShaderLocation(Shader, "colorParams");
        _colorFilter = Raylib.GetShaderLocation(Shader, "colorFilter");
        _vignetteParams = Raylib.GetShaderLocation(Shader, "vignetteParams");
    }

    public Shader Shader { get; }

    /// <summary>Which variant a set of effects and an exact (window-sized) scene use, 0 … 15.</summary>
    public static int Index(bool bloom, bool color, bool vignette, bool exact) =>
        On(bloom) | On(color) << 1 | On(vignette) << 2 | On(exact) << 3;

    /// <summary>
    /// Undoes Index: 10 is 2 + 8, so colour and exact are on, bloom and vignette off.
    /// </summary>
    public static PostVariant FromIndex(int index) =>
        new((index & 1) != 0, (index & 2) != 0, (index & 4) != 0, (index & 8) != 0);

    public void Apply(in PostSettings post, Texture2D tex)
    {
        // One texel of the scene texture, not of the window: 640 wide gives 1/640. ScaledSize
        // keeps both sides at least 1.
        Raylib.SetShaderValue(Shader, _texel, new Vector2(1f / tex.Width, 1f / tex.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _bloomParams, new Vector2(post.BloomThreshold, post.BloomIntensity), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _colorParams, new Vector4(post.Exposure, post.Contrast, post.Saturation, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _colorFilter, post.ColorFilter, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _vignetteParams, new Vector2(post.VignetteIntensity, post.VignetteSmoothness), ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// PostProcessor clears the slot afterwards, so an unloaded shader is not picked again.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private static int On(bool value) => value ? 1 : 0;
}
