namespace Bombslide.Engine.Platform;

/// <summary>One analytics event: its kind ("init", "progression", "design"), a status for progressions, and a name.</summary>
public sealed record AnalyticsEvent(string Kind, string? Status, string Name);
