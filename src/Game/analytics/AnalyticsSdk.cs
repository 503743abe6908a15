using System.Text;
using System.Text.Json;
using Bombslide.Engine;
using Bombslide.Engine.Platform;

namespace Ostrel.Analytics;

/// <summary>
/// The analytics service as the desktop build has it: every event goes to the engine's analytics seam, to the
/// log, and as one JSON line to "analytics.jsonl" in the data folder (when there is one).
/// </summary>
public sealed class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    // One JSON object per line, nothing before the first: a byte-order mark would spoil the first line.
    private static readonly Encoding NoMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private bool _fileFailed;

    public bool IsInitialized { get; private set; }

    public static AnalyticsSdk Of(World world) => WorldState<AnalyticsSdk>.Of(world);

    public static void Initialize()
    {
        var world = World.Current;
        var sdk = Of(world);
        sdk.IsInitialized = true;
        sdk.Send(world, new AnalyticsEvent("init", null, ""));
    }

    public static void NewProgressionEvent(string status, string progression)
    {
        var world = World.Current;
        Of(world).Send(world, new AnalyticsEvent("progression", status, progression));
    }

    public static void NewDesignEvent(string eventName)
    {
        var world = World.Current;
        Of(world).Send(world, new AnalyticsEvent("design", null, eventName));
    }

    private void Send(World world, AnalyticsEvent e)
    {
        world.Analytics.Send(e);
        var line = ToJsonLine(world, e);
        world.Log.Debug("AnalyticsSdk " + line);
        var folder = world.App.DataFolder;
        if (folder == null || _fileFailed)
        {
            return;
        }

        try
        {
            File.AppendAllText(Path.Combine(folder, FileName), line + "\n", NoMark);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One warning, then the events go on to the log only.
            _fileFailed = true;
            world.Log.Warning($"Analytics events cannot be written to {FileName}: {ex.Message}");
        }
    }

    private static string ToJsonLine(World world, AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("frame", world.Clock.FrameCount);
            json.WriteNumber("time", Math.Round(world.Clock.UnscaledTime, 3));
            json.WriteString("kind", e.Kind);
            if (e.Status != null)
            {
                json.WriteString("status", e.Status);
            }

            json.WriteString("name", e.Name);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
