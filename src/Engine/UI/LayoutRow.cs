namespace Bombslide.Engine.UI;

/// <summary>Lays its children out left to right (see <see cref="LayoutGroup"/>).</summary>
public sealed class LayoutRow : LayoutGroup
{
    protected override bool IsHorizontal => true;
}
