namespace Bombslide.Engine.UI.Shapes;

/// <summary>How much of the image's colour a part takes.</summary>
public enum TintUse
{
    /// <summary>The part's colour times the image's, channel by channel (white takes the image's colour as it is).</summary>
    Multiply,

    /// <summary>Only the image's opacity: the part keeps its own colour but fades with the image.</summary>
    AlphaOnly,
}
