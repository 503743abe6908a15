using Bombslide.Engine.Rendering;

namespace Ostrel.DeveloperUtilities;

/// <summary>One quality preset: what the optimizer sets for a device that did or did not keep up.</summary>
[Serializable]
public sealed class QualitySettingsData
{
    /// <summary>The 3D scene's resolution as a fraction of the window's (1 = native).</summary>
    public float renderScale = 1f;

    /// <summary>Whether the sun casts (soft) shadows.</summary>
    public bool showShadows = true;

    /// <summary>Given to the water surface, even when unset.</summary>
    public Material? waterMaterial;

    public bool enablePostProcessing = true;
}
