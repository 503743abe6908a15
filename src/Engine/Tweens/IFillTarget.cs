namespace Bombslide.Engine.Tweens;

/// <summary>Something with a fill fraction (filled images) that tweens can drive.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
