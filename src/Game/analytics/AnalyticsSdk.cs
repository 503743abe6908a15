using System.Text;
using System.Text.Json;
using Bombslide.Engine;
using Bombslide.Engine.Platform;

namespace Ostrel.Analytics;

/// <summary>
/// The analytics service as the desktop build has it: every event goes to the engine's analytics seam, to the
/// log, and as one JSON line to "analytics.jsonl" in the data folder (when there is one). Like the log, the
/// file holds this run's events and the previous run's are kept beside it as "analytics.jsonl.1"; a run that
/// writes more than <see cref="DefaultMaxFileBytes"/> starts a fresh file the same way, so the folder never fills up.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousSuffix = ".1";
    public const long DefaultMaxFileBytes = 1024 * 1024;

    // One JSON object per line, nothing before the first: a byte-order mark would spoil the first line.
    private static readonly Encoding NoMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private bool _fileFailed;

    // Bytes this run has written to the file since it was last started afresh; -1 before the first event.
    private long _fileBytes = -1;

    public bool IsInitialized { get; private set; }

    /// <summary>The size past which the file starts afresh; tests make it small.</summary>
    internal long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    public static AnalyticsSdk Of(World world) => world.Services.GetOrAdd<AnalyticsSdk>();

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
            var path = Path.Combine(folder, FileName);
            var bytes = NoMark.GetBytes(line + "\n");
            if (_fileBytes < 0 || _fileBytes + bytes.Length > MaxFileBytes)
            {
                if (File.Exists(path))
                {
                    File.Move(path, path + PreviousSuffix, overwrite: true);
                }

                _fileBytes = 0;
            }

            using (var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                file.Write(bytes);
            }

            _fileBytes += bytes.Length;
        }
        // A write past a file-size limit (EFBIG) comes back as ArgumentOutOfRangeException.
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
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
