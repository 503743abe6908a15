namespace Bombslide.Engine.Tweens;

/// <summary>Something with a colour (images, labels, materials) that tweens can drive.</summary>
public interface IColorTarget
{
    Bombslide.Engine.Color Color { get; set; }
}
