using Bombslide.Engine.Rendering;

/// <summary>What the looks' composer built that later composers work with: the sun the quality presets switch, the water, the look changer.</summary>
public sealed record LookParts(Light Sun, MeshRenderer Water, VisualSettingChanger Changer);
