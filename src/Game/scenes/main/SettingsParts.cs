using Ostrel.UI;

/// <summary>What the settings composer built: the card and its keys, which the pause card hands Esc to while one is being re-bound.</summary>
public sealed record SettingsParts(SettingsPanelUI Panel, KeyBindingsUI Keys);
