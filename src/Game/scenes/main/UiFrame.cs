using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>The UI's holder, its four canvases and the HUD layout that fits them to the window: what the UI's composers place their parts on.</summary>
public sealed record UiFrame(SceneObject Holder, RectNode Hud, RectNode Coins, RectNode Finger, RectNode Screens, HudLayout Layout);
