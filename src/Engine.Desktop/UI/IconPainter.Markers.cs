namespace Bombslide.Engine.Desktop.UI;

/// <summary>
/// The level markers of the progress row: a raised disc whose colour and mark tell the level's state at a glance
/// (green with a tick: played; warm with a dot: now; pale: still to come), a star on the block's last level.
/// These carry their own colours, multiplied by the image's, so a white image shows them as they are and the
/// image's alpha still fades them.
/// Names: level-done, level-current, level-next, goal-done, goal-current, goal-next.
/// </summary>
internal static partial class IconPainter
{
    private static readonly Raylib_cs.Color DoneColor = new((byte)70, (byte)189, (byte)97, (byte)255);
    private static readonly Raylib_cs.Color CurrentColor = new((byte)255, (byte)146, (byte)38, (byte)255);
    private static readonly Raylib_cs.Color NextColor = new((byte)206, (byte)212, (byte)226, (byte)255);
    private static readonly Raylib_cs.Color MarkColor = new((byte)255, (byte)255, (byte)255, (byte)255);

    /// <summary>Draws a marker icon; false when the name is not one of them.</summary>
    private static bool DrawMarker(string id, Raylib_cs.Color c)
    {
        switch (id)
        {
            case "level-done":
                Disc(Times(DoneColor, c));
                Line(0.3f, 0.5f, 0.44f, 0.63f, 0.1f, Times(MarkColor, c));
                Line(0.44f, 0.63f, 0.7f, 0.35f, 0.1f, Times(MarkColor, c));
                return true;
            case "level-current":
                Disc(Times(CurrentColor, c));
                Circle(0.5f, 0.48f, 0.17f, Times(MarkColor, c));
                return true;
            case "level-next":
                Disc(Times(NextColor, c));
                Circle(0.5f, 0.48f, 0.1f, Times(Shade(NextColor, 0.8f), c));
                return true;
            case "goal-done":
                Disc(Times(DoneColor, c));
                Star(0.5f, 0.5f, 0.3f, 0.13f, Times(MarkColor, c));
                return true;
            case "goal-current":
                Disc(Times(CurrentColor, c));
                Star(0.5f, 0.5f, 0.3f, 0.13f, Times(MarkColor, c));
                return true;
            case "goal-next":
                Disc(Times(NextColor, c));
                Star(0.5f, 0.5f, 0.3f, 0.13f, Times(Shade(NextColor, 0.8f), c));
                return true;
            default:
                return false;
        }
    }

    /// <summary>A disc standing on its darker rim, like the coin.</summary>
    private static void Disc(Raylib_cs.Color c)
    {
        Circle(0.5f, 0.52f, 0.46f, Shade(c, 0.72f));
        Circle(0.5f, 0.48f, 0.44f, c);
    }

    private static Raylib_cs.Color Times(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
