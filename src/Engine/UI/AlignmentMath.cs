/*
 * Two independent switches read the column and the row of an alignment, so TopRight gives 1 and 1.
 */
namespace Bombslide.Engine.UI;

/// <summary>Turns an <see cref="Alignment"/> into fractions along each axis (0 = left/bottom, 1 = right/top).</summary>
public static class AlignmentMath
{
    public static float Horizontal(Alignment alignment) => alignment switch
    {
        Alignment.TopLeft or Alignment.Left or Alignment.BottomLeft => 0f,
        Alignment.TopRight or Alignment.Right or Alignment.BottomRight => 1f,
        _ => 0.5f,
    };

    /// <summary>
    /// Left, Center and Right name no row, so they fall through to the middle.
    /// </summary>
    public static float Vertical(Alignment alignment) => alignment switch
    {
        Alignment.TopLeft or Alignment.Top or Alignment.TopRight => 1f,
        Alignment.BottomLeft or Alignment.Bottom or Alignment.BottomRight => 0f,
        _ => 0.5f,
    };
}
