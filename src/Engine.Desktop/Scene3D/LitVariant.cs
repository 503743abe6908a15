/*
 * Compiles one version of the lit shader for a given pattern and fog mode, then feeds it uniforms
 * in two groups that change at different rates. ApplyScene sends the light, ambient, camera and
 * fog values, while ApplyMaterial sends what differs between materials. Neither call draws
 * anything; geometry comes from PrimitiveBatch, so vertices still waiting in the batch must be
 * flushed before a material changes.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>One compiled (pattern, fog mode) of the lit shader, with its uniform locations looked up once.</summary>
internal sealed class LitVariant : IDisposable
{
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambientTop;
    private readonly int _ambientBottom;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private readonly int _secondary;
    private readonly int _patternScale;
    private readonly int _gloss;
    private readonly int _emission;

    public LitVariant(int pattern, int fogMode)
    {
        Shader = Raylib.LoadShaderFromMemory(
            ShaderSources.LitVertex,
            ShaderSources.Variant(ShaderSources.LitFragment, ("PATTERN", pattern), ("FOG_MODE", fogMode)));
        // A name the compiled variant doesn't use gives location -1, which OpenGL ignores on
        // upload, so the setters need no check per variant.
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientTop = Raylib.GetShaderLocation(Shader, "ambientTop");
        _ambientBottom = Raylib.GetShaderLocation(Shader, "ambientBottom");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogParams = Raylib.GetShaderLocation(Shader, "fogParams");
        _secondary = Raylib.GetShaderLocation(Shader, "secondary");
        _patternScale = Raylib.GetShaderLocation(Shader, "patternScale");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
    }

    public Shader Shader { get; }

    /// <summary>The frame whose scene values this variant holds.</summary>
    public int Frame { get; set; } = -1;

    /// <summary>
    /// Leaves Frame untouched, so the caller has to record which frame was applied.
    /// </summary>
    public void ApplyScene(FrameScene scene)
    {
        // Normalising a zero vector gives NaN, so a direction shorter than 1e-4 (squared, 1e-8)
        // becomes straight down. PlanarShadowPass falls back the same way, which keeps shading and
        // shadows in agreement.
        var dir = scene.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(scene.LightDirection) : -Vector3.UnitY;
        Raylib.SetShaderValue(Shader, _lightDir, Handedness.ToRaylib(dir), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, scene.LightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientTop, scene.AmbientTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientBottom, scene.AmbientBottom, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPos, Handedness.ToRaylib(scene.CameraPosition), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, scene.FogColor, ShaderUniformDataType.Vec3);
        // Packed as x = start, y = end, z = density.
        Raylib.SetShaderValue(Shader, _fogParams, new Vector3(scene.FogStart, scene.FogEnd, scene.FogDensity), ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The body's main colour isn't sent here: it travels with the vertices, so bodies of different
    /// colours can share a batch.
    /// </summary>
    public void ApplyMaterial(in MeshItem m)
    {
        // Alpha is dropped; only the main colour's alpha decides transparency.
        Raylib.SetShaderValue(Shader, _secondary, new Vector3(m.Secondary.R, m.Secondary.G, m.Secondary.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _patternScale, m.PatternScale, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _gloss, m.Gloss, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _emission, m.Emission, ShaderUniformDataType.Vec3);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
