using System.Globalization;
using System.Text;
using Bombslide.Engine.Platform;

/// <summary>
/// The replay file: text of our own, a first line with the format's version, then "key: value" lines (the
/// level, its hash, the difficulty, the seed, the outcome), the frames' game times as "delta:" lines (a run of
/// equal times written once, "0.016666668*600"), and one "input:" line per input ("input: 40 slide up").
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";
    public const string Magic = "bombslide-replay";
    public const int Version = 1;
    public static readonly string FirstLine = Magic + " " + Version.ToString(CultureInfo.InvariantCulture);

    /// <summary>An hour of window frames with their inputs fits in well under this.</summary>
    public const int MaxBytes = 8 << 20;

    /// <summary>Times per "delta:" line, so a window's uneven frames stay readable.</summary>
    public const int DeltasPerLine = 16;

    public const string RepeatMark = "*";

    public static string Write(LevelRecording recording)
    {
        var text = new StringBuilder();
        text.Append(FirstLine).Append('\n');
        Line(text, ReplayKeys.Level, recording.LevelFile);
        Line(text, ReplayKeys.Hash, recording.LevelHash);
        Line(text, ReplayKeys.Number, Number(recording.LevelNumber));
        Line(text, ReplayKeys.Difficulty, ReplayKeys.DifficultyName(recording.Difficulty));
        Line(text, ReplayKeys.Seed, Number(recording.Seed));
        if (recording.Outcome is { } outcome)
        {
            Line(text, ReplayKeys.Winner, outcome.Winner);
            Line(text, ReplayKeys.Cause, outcome.CauseCode);
            Line(text, ReplayKeys.Seconds, outcome.Seconds.ToString("R", CultureInfo.InvariantCulture));
        }

        Line(text, ReplayKeys.Frames, Number(recording.FrameCount));
        WriteDeltas(text, recording.Deltas);
        foreach (var input in recording.Inputs)
        {
            text.Append(ReplayKeys.Input).Append(": ").Append(Number(input.Frame)).Append(' ').Append(ReplayKeys.KindName(input.Kind));
            if (input.Kind is ReplayInputKind.Slide or ReplayInputKind.DemonstratedSlide)
            {
                text.Append(' ').Append(ReplayKeys.DirectionName(input.Direction));
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads a replay file, refusing without opening what is no regular file, and without reading on what is
    /// larger than <see cref="MaxBytes"/>. Messages name the file as <paramref name="shownName"/>.
    /// </summary>
    public static ReplayParseResult Read(string path, string shownName)
    {
        var bytes = BoundedFile.TryRead(path, MaxBytes, out var kind, out var problem);
        if (bytes == null)
        {
            var message = kind switch
            {
                BoundedFileKind.Missing => "there is no such file",
                BoundedFileKind.Unreadable => "the file cannot be read: " + problem,
                _ => "the file is refused: " + problem,
            };
            return new ReplayParseResult(null, [new LevelError(shownName, 1, 1, message)]);
        }

        return ReplayFileParser.Parse(shownName, Decode(bytes));
    }

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static void WriteDeltas(StringBuilder text, List<float> deltas)
    {
        var onLine = 0;
        for (var i = 0; i < deltas.Count;)
        {
            var value = deltas[i];
            var run = 1;
            while (i + run < deltas.Count && BitConverter.SingleToInt32Bits(deltas[i + run]) == BitConverter.SingleToInt32Bits(value))
            {
                run++;
            }

            text.Append(onLine == 0 ? ReplayKeys.Delta + ":" : "").Append(' ').Append(value.ToString("R", CultureInfo.InvariantCulture));
            if (run > 1)
            {
                text.Append(RepeatMark).Append(Number(run));
            }

            i += run;
            if (++onLine == DeltasPerLine || i == deltas.Count)
            {
                text.Append('\n');
                onLine = 0;
            }
        }
    }

    private static void Line(StringBuilder text, string key, string value) => text.Append(key).Append(": ").Append(value).Append('\n');

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
