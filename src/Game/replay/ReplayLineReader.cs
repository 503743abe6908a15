/*
 * Turns the lines of a replay file into a LevelRecording in two phases. ReadLine takes the lines
 * in file order: a header value is stored as text with its position, while delta and input lines
 * are converted at once by ReadDeltas and ReadInput and added to lists. Finish then converts the
 * headers through Text, Int and Outcome, compares them with those lists and builds the recording.
 * Mistakes go to a list shared with ReplayFileParser, and a failed conversion still returns some
 * value, so a result counts only while that list is empty. An instance holds the state of one
 * file.
 */
using System.Globalization;

/// <summary>
/// The lines of a replay file after its first: header values (each once), delta runs and inputs, checked as they
/// come; <see cref="Finish"/> checks what only the whole file can tell and builds the recording.
/// </summary>
internal sealed class ReplayLineReader
{
    private readonly string _file;
    private readonly List<LevelError> _errors;
    /// <summary>
    /// Each header's trimmed text with the line and column where it starts, so that Finish can
    /// still point at the place when it converts the value.
    /// </summary>
    private readonly Dictionary<string, (string Value, int Line, int Column)> _values = new(StringComparer.Ordinal);
    private readonly List<float> _deltas = new();
    private readonly List<ReplayInput> _inputs = new();
    /// <summary>
    /// The line of each entry in _inputs, at the same index; the two lists must grow together.
    /// </summary>
    private readonly List<int> _inputLines = new();
    /// <summary>
    /// The frame of the last accepted input. It starts at 0, so a first input at frame 1 passes the
    /// order check.
    /// </summary>
    private int _lastInputFrame;

    public ReplayLineReader(string file, List<LevelError> errors)
    {
        _file = file;
        _errors = errors;
    }

    /// <summary>
    /// Expects a line that is neither blank nor a ';' comment, since the parser skips those; here a
    /// blank one would be reported as having no colon.
    /// </summary>
    public void ReadLine(string line, int number)
    {
        var colon = line.IndexOf(':');
        var keyStart = line.Length - line.TrimStart().Length;
        if (colon < 0)
        {
            Error(number, keyStart + 1, "expected 'key: value'");
            return;
        }

        // Only the first colon splits the line, so a value may hold more of them.
        var key = line[..colon].Trim();
        var rest = line[(colon + 1)..];
        // Columns count from 1. In "level: a.txt" the colon is at index 5 and one space follows,
        // so the value starts at column 5 + 2 + 1 = 8.
        var valueColumn = colon + 2 + (rest.Length - rest.TrimStart().Length);
        var value = rest.Trim();
        switch (key)
        {
            case ReplayKeys.Delta:
                ReadDeltas(value, number, valueColumn);
                return;
            case ReplayKeys.Input:
                ReadInput(value, number, valueColumn);
                return;
        }

        if (Array.IndexOf(ReplayKeys.Single, key) < 0)
        {
            Error(number, keyStart + 1, $"unknown key '{key}'; the keys are {ReplayKeys.AllKeys}");
            return;
        }

        // The first value stays when a key is repeated; the second is only reported.
        if (_values.TryGetValue(key, out var earlier))
        {
            Error(number, keyStart + 1, $"'{key}' is given twice (first on line {earlier.Line})");
            return;
        }

        // An empty value is not stored, so for a required key Finish goes on to report it as
        // missing too.
        if (value.Length == 0)
        {
            Error(number, valueColumn, $"'{key}' has no value");
            return;
        }

        _values[key] = (value, number, valueColumn);
    }

    /// <summary>The recording, or null when a mistake was found (all of them are in the error list).</summary>
    public LevelRecording? Finish(int lastLine)
    {
        foreach (var key in ReplayKeys.Required)
        {
            if (!_values.ContainsKey(key))
            {
                Error(lastLine, 1, $"'{key}:' is missing");
            }
        }

        var outcomeGiven = 0;
        foreach (var key in ReplayKeys.OutcomeKeys)
        {
            outcomeGiven += _values.ContainsKey(key) ? 1 : 0;
        }

        if (outcomeGiven is > 0 and < 3)
        {
            Error(lastLine, 1, "the outcome needs all of 'winner:', 'cause:' and 'seconds:', or none of them");
        }

        // The lookups below index _values directly and would throw for a missing key, so nothing
        // is converted until the required ones are known to be there. Mistakes from earlier lines
        // end the work here too.
        if (_errors.Count > 0)
        {
            return null;
        }

        var file = Text(ReplayKeys.Level, static v => v.IndexOfAny(['/', '\\']) < 0, "a level file name, without folders");
        var hash = Text(ReplayKeys.Hash, ReplayFileParser.IsHash, $"{LevelTextHash.Digits} hex digits, 0-9 and a-f");
        var levelNumber = Int(ReplayKeys.Number, 1, int.MaxValue);
        var (difficultyText, line, column) = _values[ReplayKeys.Difficulty];
        if (!ReplayKeys.TryDifficulty(difficultyText, out var difficulty))
        {
            Error(line, column, $"unknown difficulty '{difficultyText}'; the difficulties are relaxed, normal and sharp");
        }

        var seed = Int(ReplayKeys.Seed, int.MinValue, int.MaxValue);
        var frames = Int(ReplayKeys.Frames, 0, LevelRecording.MaxFrames);
        // Compared only while everything else is right, since a frames value that failed to
        // convert would add a second, misleading message. "frames: 600" with a single
        // "0.016666668*599" is refused here.
        if (_errors.Count == 0 && frames != _deltas.Count)
        {
            var at = _values[ReplayKeys.Frames];
            Error(at.Line, at.Column, $"'frames: {frames}' does not match the {_deltas.Count} frame times of the delta lines");
        }

        // Checked only now because input lines may come before the delta lines. Input frames count
        // from 1, so with 600 frame times an input at 600 passes and one at 601 is refused.
        for (var i = 0; i < _inputs.Count && _errors.Count < ReplayFileParser.MaxErrors; i++)
        {
            if (_inputs[i].Frame > _deltas.Count)
            {
                Error(_inputLines[i], 1, $"input at frame {_inputs[i].Frame}, after the last recorded frame ({_deltas.Count})");
            }
        }

        var outcome = outcomeGiven == 3 ? Outcome() : null;
        if (_errors.Count > 0)
        {
            return null;
        }

        var recording = new LevelRecording(file, hash, levelNumber, difficulty, seed) { Outcome = outcome };
        recording.Deltas.AddRange(_deltas);
        recording.Inputs.AddRange(_inputs);
        return recording;
    }

    /// <summary>
    /// Needs all three outcome keys present. It goes on after a mistake so that each bad value is
    /// reported, and Finish then drops the result.
    /// </summary>
    private ReplayOutcome? Outcome()
    {
        var (winner, line, column) = _values[ReplayKeys.Winner];
        if (winner != ReplayOutcome.PlayerWinner && winner != ReplayOutcome.BotWinner)
        {
            Error(line, column, $"the winner is '{ReplayOutcome.PlayerWinner}' or '{ReplayOutcome.BotWinner}', not '{winner}'");
        }

        var cause = Text(ReplayKeys.Cause, ReplayFileParser.IsCauseCode, "a cause code such as bot_by_player_ray");
        var (secondsText, secondsLine, secondsColumn) = _values[ReplayKeys.Seconds];
        // The number style allows no sign, so "-1" fails to parse. The exponent has to be allowed
        // because the "R" format writes small numbers like 1E-05.
        if (!double.TryParse(secondsText, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var seconds) ||
            !double.IsFinite(seconds) || seconds < 0)
        {
            Error(secondsLine, secondsColumn, $"'seconds' needs a number of seconds, 0 or more (got '{secondsText}')");
        }

        return new ReplayOutcome(winner == ReplayOutcome.PlayerWinner, cause, seconds);
    }

    private void ReadDeltas(string value, int line, int column)
    {
        var at = 0;
        foreach (var token in value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The search goes on from the end of the previous token; otherwise the second time in
            // "0.02 0.02" would be given the first one's column.
            at = value.IndexOf(token, at, StringComparison.Ordinal);
            var tokenColumn = column + at;
            at += token.Length;
            // "0.016666668*600" has its mark at index 11, which gives the time "0.016666668" and
            // the count 600. Without a mark the count stays 1.
            var mark = token.IndexOf(ReplayFile.RepeatMark, StringComparison.Ordinal);
            var timeText = mark < 0 ? token : token[..mark];
            var count = 1;
            if (mark >= 0 && (!int.TryParse(token[(mark + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1))
            {
                Error(line, tokenColumn + mark + 1, $"a repeat count after '{ReplayFile.RepeatMark}' is a whole number of at least 1 (got '{token[(mark + 1)..]}')");
                return;
            }

            if (!ReplayFileParser.TryDelta(timeText, out var delta))
            {
                Error(line, tokenColumn, $"a frame time is a number of seconds from 0 to 0.1 (got '{timeText}')");
                return;
            }

            // The count is compared with what is left before anything is made of it.
            if (count > LevelRecording.MaxFrames - _deltas.Count)
            {
                // Subtracting what is held from the limit cannot overflow, whereas adding a count
                // of 2147483647 to it could.
                Error(line, tokenColumn, $"the replay is longer than {LevelRecording.MaxFrames} frames");
                return;
            }

            for (var i = 0; i < count; i++)
            {
                _deltas.Add(delta);
            }
        }
    }

    private void ReadInput(string value, int line, int column)
    {
        var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            Error(line, column, "an input is 'FRAME KIND [DIRECTION]', e.g. 'input: 40 slide up'");
            return;
        }

        if (_inputs.Count >= LevelRecording.MaxInputs)
        {
            Error(line, column, $"the replay has more than {LevelRecording.MaxInputs} inputs");
            return;
        }

        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            Error(line, column, $"an input's frame is a whole number of at least 1 (got '{parts[0]}')");
            return;
        }

        // Equal frames are allowed, so several inputs can fall in one frame and keep their file
        // order. ReplayPlayback walks the list with a single index and relies on this order.
        if (frame < _lastInputFrame)
        {
            Error(line, column, $"inputs go in frame order: frame {frame} comes after frame {_lastInputFrame}");
            return;
        }

        // Searching after the frame's own text keeps the column right when both parts are alike,
        // as in "40 40". For "input: 40 slide up" the value starts at column 8 and the kind at 8 +
        // 3 = 11.
        var kindColumn = column + value.IndexOf(parts[1], parts[0].Length, StringComparison.Ordinal);
        if (!ReplayKeys.TryKind(parts[1], out var kind))
        {
            Error(line, kindColumn, $"unknown input '{parts[1]}'; the inputs are start, slide, demo and bomb");
            return;
        }

        var steers = kind is ReplayInputKind.Slide or ReplayInputKind.DemonstratedSlide;
        var direction = SwipeDirection.None;
        // The length is tested first, so parts[2] is read only when it exists.
        if (steers && (parts.Length != 3 || !ReplayKeys.TryDirection(parts[2], out direction)))
        {
            Error(line, kindColumn + parts[1].Length + 1, $"'{parts[1]}' needs a direction: {ReplayKeys.DirectionList}");
            return;
        }

        if (!steers && parts.Length != 2)
        {
            Error(line, kindColumn + parts[1].Length + 1, $"'{parts[1]}' takes no direction");
            return;
        }

        // State changes only after all checks have passed, so a refused line neither moves the
        // order check nor puts the two lists out of step.
        _lastInputFrame = frame;
        _inputs.Add(new ReplayInput(frame, kind, direction));
        _inputLines.Add(line);
    }

    /// <summary>
    /// Returns the value even when it is refused; the caller has to look at the error list. The key
    /// must be present, or the lookup throws.
    /// </summary>
    private string Text(string key, Func<string, bool> valid, string expected)
    {
        var (value, line, column) = _values[key];
        if (!valid(value))
        {
            Error(line, column, $"'{key}' needs {expected} (got '{value}')");
        }

        return value;
    }

    private int Int(string key, int min, int max)
    {
        var (text, line, column) = _values[key];
        // Text that is no number or does not fit an int fails in TryInt. Whatever value results is
        // still returned, with the mistake in the error list.
        if (!ReplayFileParser.TryInt(text, out var value) || value < min || value > max)
        {
            // The wording follows the limits: seed gets "a whole number", number gets "at least
            // 1", and frames gets both ends.
            var range = min == int.MinValue ? "a whole number" : max == int.MaxValue ? $"a whole number of at least {min}" : $"a whole number from {min} to {max}";
            Error(line, column, $"'{key}' needs {range} (got '{text}')");
        }

        return value;
    }

    private void Error(int line, int column, string message)
    {
        // Mistakes past the limit are dropped without a trace, but the list is not empty by then,
        // so Finish still gives no recording.
        if (_errors.Count < ReplayFileParser.MaxErrors)
        {
            _errors.Add(new LevelError(_file, line, column, message));
        }
    }
}
