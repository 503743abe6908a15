using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

/// <summary>A colour holder that is not a component, like a material.</summary>
internal sealed class ColorBox : IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>An alpha group stand-in that lives on a scene object.</summary>
internal sealed class AlphaComponent : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}

internal sealed class FillBox : IFillTarget
{
    public float FillAmount { get; set; }
}
