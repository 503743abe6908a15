using Bombslide.Engine.UI;

/// <summary>The places the HUD keeps for others: the corner the settings gear goes into, the band the progress row fills.</summary>
public sealed record HudPlaces(RectNode SettingsCorner, RectNode ProgressBand);
