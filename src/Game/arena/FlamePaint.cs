using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Gives a fire the flame colours of the palette the player has chosen each time it is handed out, before its
/// flames start. Each fire has its own materials, so nothing is copied; nothing is written when the colours are
/// already the palette's.
/// </summary>
public sealed class FlamePaint : Behaviour
{
    /// <summary>The glowing heart; a fire of the closing ring also has its bed of embers.</summary>
    public MeshRenderer glow = null!;

    public MeshRenderer? embers;
    public ParticleEffect? flames;

    protected override void OnEnabled()
    {
        var palette = ArenaPalette.Current;
        Paint(glow, palette.FlameGlow);
        if (embers != null)
        {
            Paint(embers, palette.FlameEdge with { A = 1f });
        }

        if (flames != null && flames.StartColor != palette.FlameCore)
        {
            flames.StartColor = palette.FlameCore;
            flames.EndColor = palette.FlameEdge;
        }
    }

    private static void Paint(MeshRenderer renderer, Bombslide.Engine.Color colour)
    {
        var material = renderer.SharedMaterial;
        if (material != null && material.Color != colour)
        {
            material.Color = colour;
        }
    }
}
