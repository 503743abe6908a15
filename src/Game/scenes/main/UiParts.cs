using Ostrel.UI;

/// <summary>What the UI's composer built that the developer tools reach into: its frame, the menu, the settings card the hidden spot sits on.</summary>
public sealed record UiParts(UiFrame Frame, MenuUI Menu, BaseSettingsUI Settings);
