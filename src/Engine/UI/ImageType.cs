namespace Bombslide.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite fills the whole rectangle.</summary>
    Simple,

    /// <summary>Only a fraction of the rectangle is shown, as the fill method and amount say.</summary>
    Filled,
}
