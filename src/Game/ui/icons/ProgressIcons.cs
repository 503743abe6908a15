using Bombslide.Engine;
using Bombslide.Engine.UI.Shapes;
using static IconParts;

/// <summary>
/// The level markers of the progress row: a raised disc whose colour and mark tell the level's state at a glance
/// (green with a tick: played; warm with a dot: now; pale: still to come), a star on the block's last level.
/// They carry their own colours, times the image's, so a white image shows them as they are and its alpha
/// still fades them.
/// </summary>
internal static class ProgressIcons
{
    private static readonly Color DoneColor = Color.FromBytes(70, 189, 97);
    private static readonly Color CurrentColor = Color.FromBytes(255, 146, 38);
    private static readonly Color NextColor = Color.FromBytes(206, 212, 226);

    /// <summary>The disc's rim under its face is this much darker, like the coin's.</summary>
    private const float RimShade = 0.72f;

    /// <summary>A level to come shows its mark in a darker shade of its own pale disc.</summary>
    private const float NextMarkShade = 0.8f;

    private static readonly ShapePaint Mark = ShapePaint.Tinted;
    private static readonly ShapePaint NextMark = ShapePaint.Own(NextColor).Shaded(NextMarkShade);

    public static IEnumerable<VectorShape> All()
    {
        yield return new VectorShape("level-done", [.. Disc(DoneColor), Line(0.1f, Mark, 0.3f, 0.5f, 0.44f, 0.63f, 0.7f, 0.35f)]);
        yield return new VectorShape("level-current", [.. Disc(CurrentColor), Circle(0.5f, 0.48f, 0.17f, Mark)]);
        yield return new VectorShape("level-next", [.. Disc(NextColor), Circle(0.5f, 0.48f, 0.1f, NextMark)]);
        yield return new VectorShape("goal-done", [.. Disc(DoneColor), GoalStar(Mark)]);
        yield return new VectorShape("goal-current", [.. Disc(CurrentColor), GoalStar(Mark)]);
        yield return new VectorShape("goal-next", [.. Disc(NextColor), GoalStar(NextMark)]);
    }

    /// <summary>A disc standing on its darker rim.</summary>
    private static ShapePart[] Disc(Color colour) =>
    [
        Circle(0.5f, 0.52f, 0.46f, ShapePaint.Own(colour).Shaded(RimShade)),
        Circle(0.5f, 0.48f, 0.44f, ShapePaint.Own(colour)),
    ];

    private static ShapePart GoalStar(ShapePaint paint) => Star(0.5f, 0.5f, 0.3f, 0.13f, paint);
}
