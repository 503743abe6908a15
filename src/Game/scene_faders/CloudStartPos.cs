using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>A cloud and its horizontal anchored position as laid out: where it stands when the screen is covered.</summary>
public readonly record struct CloudStartPos(Image cloud, float startPosX);
