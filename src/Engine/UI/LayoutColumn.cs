namespace Bombslide.Engine.UI;

/// <summary>Stacks its children from the top down (see <see cref="LayoutGroup"/>).</summary>
public sealed class LayoutColumn : LayoutGroup
{
    protected override bool IsHorizontal => false;
}
