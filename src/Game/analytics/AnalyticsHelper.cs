using System.Globalization;
using Bombslide.Engine;
using Ostrel.Analytics;

/// <summary>
/// What the game reports to analytics: level starts, completions and failures under "Level_{index}", where the
/// index is analytics' own counter (it moves on only with a reported completion), and the play-time minutes.
/// </summary>
public static class AnalyticsHelper
{
    public const string LevelKey = "AH_GA_Level";

    private sealed class RunState
    {
        public bool LevelWasStarted;
    }

    /// <summary>A start was reported and neither a completion nor a failure since (this run only).</summary>
    internal static bool levelWasStarted
    {
        get => World.Current.Services.GetOrAdd<RunState>().LevelWasStarted;
        private set => World.Current.Services.GetOrAdd<RunState>().LevelWasStarted = value;
    }

    public static void Init()
    {
        AnalyticsSdk.Initialize();
        SocialSdkHelper.Initialize();
        PlaytimeAnalytics.Initialize();
        LogMessage("Analytics - Init");
    }

    public static void StartLevel()
    {
        levelWasStarted = true;
        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Start, GetCurrentLevelName());
        LogMessage("Analytics - StartLevel:" + IndexText());
    }

    public static void CompleteLevel()
    {
        if (!levelWasStarted)
        {
            return;
        }

        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Complete, GetCurrentLevelName());
        LogMessage("Analytics - CompleteLevel:" + IndexText());
        IncrementLevel();
        levelWasStarted = false;
    }

    public static void FailLevel()
    {
        if (!levelWasStarted)
        {
            return;
        }

        AnalyticsSdk.NewProgressionEvent(ProgressionStatus.Fail, GetCurrentLevelName());
        LogMessage("Analytics - FailLevel:" + IndexText());
        levelWasStarted = false;
    }

    internal static int GetCurrentLevelIndex() => World.Current.Settings.GetInt(LevelKey, 1);

    // Event names are read by the analytics service, not by the player: they never follow the culture.
    internal static string GetCurrentLevelName() =>
        string.Format(CultureInfo.InvariantCulture, "Level_{0}", GetCurrentLevelIndex());

    /// <summary>Flushed at once: the counter must survive a run that ends right after a completion.</summary>
    internal static void IncrementLevel()
    {
        var settings = World.Current.Settings;
        settings.SetInt(LevelKey, GetCurrentLevelIndex() + 1);
        settings.Save();
    }

    internal static void LogMessage(string text) => World.Current.Log.Info(text);

    private static string IndexText() => GetCurrentLevelIndex().ToString(CultureInfo.InvariantCulture);
}
