using Raylib_cs;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// The lighting and fog shader, compiled on first use once per (pattern, fog mode): each material group is drawn
/// with the variant that does only its own pattern and the scene's fog, so no pixel pays for the others.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const int Patterns = 5;
    private const int FogModes = 4;

    private readonly LitVariant?[] _variants = new LitVariant?[Patterns * FogModes];
    private FrameScene? _scene;
    private int _frame;
    private int _fogMode;
    private LitVariant? _current;

    /// <summary>Starts a frame: the scene's light, camera and fog go to each variant the first time it is used.</summary>
    public void Apply(FrameScene scene)
    {
        _scene = scene;
        _frame++;
        _fogMode = scene.FogMode is >= 0 and < FogModes ? scene.FogMode : 0;
        _current = null;
    }

    /// <summary>Makes the variant for this material group current, with its look; the batch before it must have been flushed.</summary>
    public void ApplyMaterial(in MeshItem m)
    {
        var pattern = m.Pattern is >= 0 and < Patterns ? m.Pattern : 0;
        var index = pattern * FogModes + _fogMode;
        var variant = _variants[index] ??= new LitVariant(pattern, _fogMode);
        if (variant.Frame != _frame)
        {
            variant.ApplyScene(_scene!);
            variant.Frame = _frame;
        }

        if (variant != _current)
        {
            Raylib.BeginShaderMode(variant.Shader);
            _current = variant;
        }

        variant.ApplyMaterial(m);
    }

    /// <summary>The pass is over: the next one starts again from the first group's variant.</summary>
    public void End()
    {
        Raylib.EndShaderMode();
        _current = null;
    }

    public void Dispose()
    {
        for (var i = 0; i < _variants.Length; i++)
        {
            _variants[i]?.Dispose();
            _variants[i] = null;
        }
    }
}
