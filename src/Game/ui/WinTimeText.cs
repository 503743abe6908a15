/// <summary>The win card's line about the time: "Time 0:42.3 · par 0:45.0 · New best!".</summary>
public static class WinTimeText
{
    public const string TimeCaption = "Time";
    public const string ParCaption = "par";
    public const string NewBest = "New best!";
    public const string Separator = "  ·  ";

    public static string For(PlayOutcome outcome)
    {
        var text = TimeCaption + " " + RecordTime.Format(outcome.Seconds);
        // Without a par this section is skipped, yet the best mark can still follow. A 42.3-second
        // best then reads as caption, time, separator and NewBest, with no par between them.
        if (outcome.HasPar)
        {
            text += Separator + ParCaption + " " + RecordTime.Format(outcome.Par);
        }

        return outcome.IsNewBest ? text + Separator + NewBest : text;
    }
}
