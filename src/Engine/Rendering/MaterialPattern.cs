namespace Bombslide.Engine.Rendering;

/// <summary>A simple surface pattern the window paints in a material's secondary colour.</summary>
public enum MaterialPattern
{
    /// <summary>Plain main colour.</summary>
    None,

    /// <summary>Wooden planks: bands across the surface with darker seams.</summary>
    Planks,

    /// <summary>Metal plate with rivets near the corners and a rim.</summary>
    Rivets,

    /// <summary>A faint grid of one-unit cells, for floors.</summary>
    Cells,

    /// <summary>Soft horizontal stripes, for water and similar surfaces.</summary>
    Stripes,
}
