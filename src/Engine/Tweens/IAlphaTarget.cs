namespace Bombslide.Engine.Tweens;

/// <summary>Something with an alpha of its own (alpha groups) that tweens can drive.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
