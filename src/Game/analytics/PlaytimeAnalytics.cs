using System.Collections;
using System.Globalization;
using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

namespace Ostrel.Analytics;

/// <summary>
/// Counts real play seconds across runs and reports each of the first ten full minutes once, as
/// "Playtime:1" … "Playtime:10". Lives on an object of its own that survives scene changes.
/// </summary>
public sealed class PlaytimeAnalytics : Behaviour
{
    public const string PlaytimeKey = "Playtime";
    public const string ObjectName = "PlaytimeAnalytics";
    public const int ReportedSeconds = 600;

    private int seconds;

    public static void Initialize()
    {
        var world = World.Current;
        if (world.Settings.GetInt(PlaytimeKey, 0) > ReportedSeconds)
        {
            return;
        }

        var obj = world.CreateObject(ObjectName);
        obj.AddComponent<PlaytimeAnalytics>();
        world.Scenes.MarkPersistent(obj);
    }

    protected override void OnFirstFrame() => StartRoutine(Count());

    private IEnumerator Count()
    {
        var settings = World.Settings;
        seconds = settings.GetInt(PlaytimeKey, 0);
        while (seconds <= ReportedSeconds)
        {
            yield return Wait.Realtime(1f);
            seconds++;
            settings.SetInt(PlaytimeKey, seconds);
            settings.Save();
            if (seconds % 60 == 0)
            {
                AnalyticsSdk.NewDesignEvent("Playtime:" + (seconds / 60).ToString(CultureInfo.InvariantCulture));
            }
        }
    }
}
