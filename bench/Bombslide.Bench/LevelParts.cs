using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.UI;

namespace Bombslide.Bench;

/// <summary>
/// The parts of the level's picture a case switches, found once while they are all on and kept: a disabled
/// component is invisible to the world's searches, so a part looked up again after its case would never come back.
/// </summary>
public sealed class LevelParts
{
    public const string PostOff = "post-processing";
    public const string UiOff = "interface";

    private readonly World _world;
    private readonly PostProcessVolume? _volume;
    private readonly Light? _sun;
    private readonly List<Canvas> _canvases = new();
    private readonly List<bool> _canvasWasOn = new();

    public LevelParts(World world)
    {
        _world = world;
        _volume = world.FindFirstOfType<PostProcessVolume>();
        _sun = world.FindFirstOfType<Light>();
        world.FindAllOfType(_canvases);
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvasWasOn.Add(_canvases[i].Enabled);
        }
    }

    /// <summary>Everything on at <paramref name="scale"/>, except the one part named by <paramref name="off"/>.</summary>
    public void Apply(float scale, string? off)
    {
        var pipeline = _world.RenderPipeline;
        pipeline.RenderScale = scale;
        foreach (var feature in pipeline.Renderer.Features)
        {
            feature.IsActive = feature.Name != off;
        }

        if (_volume != null)
        {
            _volume.Enabled = off != PostOff;
        }

        if (_sun != null)
        {
            _sun.Shadows = LightShadows.Soft;
        }

        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].Enabled = _canvasWasOn[i] && off != UiOff;
        }
    }

    /// <summary>Back to everything on at full scale, as the next case expects to find it.</summary>
    public void Restore() => Apply(1f, null);

    /// <summary>Whether the picture about to be measured is the one the case asked for.</summary>
    public bool IsAsAsked(float scale, string? off) =>
        _world.RenderPipeline.RenderScale == scale
        && (_volume == null || _volume.Enabled == (off != PostOff))
        && (_sun == null || _sun.Shadows == LightShadows.Soft);
}
