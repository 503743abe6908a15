using System.Globalization;

/// <summary>A level's time as the cards show it: minutes, seconds and tenths ("0:42.3").</summary>
public static class RecordTime
{
    /// <summary>The least a win is recorded as, so a recorded time is never mistaken for none.</summary>
    public const float Shortest = 0.1f;

    private const int SecondsPerMinute = 60;
    private const int TenthsPerSecond = 10;

    public static string Format(float seconds)
    {
        var tenths = (long)Math.Round(Math.Max(seconds, 0f) * TenthsPerSecond, MidpointRounding.AwayFromZero);
        var minutes = tenths / (SecondsPerMinute * TenthsPerSecond);
        var rest = tenths % (SecondsPerMinute * TenthsPerSecond);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest / TenthsPerSecond:00}.{rest % TenthsPerSecond}");
    }
}
