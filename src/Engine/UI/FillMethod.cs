namespace Bombslide.Engine.UI;

/// <summary>How a filled image reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie sweep around the centre, starting at the fill origin.</summary>
    Radial360,
}
