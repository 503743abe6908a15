/*
 * Tests the text format of replays in both directions. One test writes a recording and parses it
 * back. The others build texts from Header and Body, or put odd files on disk, and compare the
 * exact error. Errors read as file:line:column, counted from 1, so the expected places depend on
 * the line counts and column widths of those two constants.
 */
namespace Bombslide.Game.Tests.Replay;

/// <summary>The replay file: what is written reads back the same, and what is broken is refused with its place.</summary>
public class ReplayFileTests
{
    private const string Header =
        "bombslide-replay 1\n" +
        "level: 01_first_steps.level\n" +
        "hash: 0123456789abcdef\n" +
        "number: 3\n" +
        "difficulty: sharp\n" +
        "seed: -42\n";

    /// <summary>
    /// A time followed by *2 stands for two equal frames, so the line holds 2 + 1 = 3 frame times,
    /// as 'frames:' must say.
    /// </summary>
    private const string Body = "frames: 3\ndelta: 0.016666668*2 0.1\n";

    [Fact]
    public void AWrittenRecordingReadsBackTheSame()
    {
        // The seed is the lowest int and the outcome's seconds have many decimals, so a clipped
        // sign or a rounded number would show.
        var recording = new LevelRecording("07_thicket.level", "00ff00ff00ff00ff", 40, Difficulty.Relaxed, int.MinValue)
        {
            Outcome = new ReplayOutcome(false, "player_by_bot_fire", 12.345678901234),
        };

        // Runs of equal times, single ones, a paused frame and more than one line of them.
        float[] deltas = [1f / 60f, 1f / 60f, 1f / 60f, 0f, 0.1f, 0.0171234f, 1e-7f];
        // The seven times repeat over 40 frames: five full rounds and the first five again. Every
        // round opens with three equal times, which gives the writer runs to shorten.
        for (var i = 0; i < 40; i++)
        {
            recording.Deltas.Add(deltas[i % deltas.Length]);
        }

        // Frames 1 and 9 carry two inputs each, so the order within a frame has to survive as
        // well. Frame 40 is the last one allowed, since inputs count frames from 1 and there are
        // 40 times.
        recording.Inputs.Add(new ReplayInput(1, ReplayInputKind.Start, SwipeDirection.None));
        recording.Inputs.Add(new ReplayInput(1, ReplayInputKind.Slide, SwipeDirection.Up));
        recording.Inputs.Add(new ReplayInput(9, ReplayInputKind.DemonstratedSlide, SwipeDirection.Left));
        recording.Inputs.Add(new ReplayInput(9, ReplayInputKind.LayBomb, SwipeDirection.None));
        recording.Inputs.Add(new ReplayInput(40, ReplayInputKind.Slide, SwipeDirection.DownRight));

        var read = ReplayFileParser.Parse("x.replay", ReplayFile.Write(recording));

        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        var back = read.Recording!;
        Assert.Equal((recording.LevelFile, recording.LevelHash, recording.LevelNumber, recording.Difficulty, recording.Seed),
            (back.LevelFile, back.LevelHash, back.LevelNumber, back.Difficulty, back.Seed));
        Assert.Equal(recording.Outcome, back.Outcome);
        // Compared bit by bit, because a frame time that came back slightly rounded could make a
        // replay drift from the play it recorded.
        Assert.Equal(recording.Deltas.Select(BitConverter.SingleToInt32Bits), back.Deltas.Select(BitConverter.SingleToInt32Bits));
        Assert.Equal(recording.Inputs, back.Inputs);
    }

    [Fact]
    public void AFileWithoutOutcomeCommentsAndWindowsLineEndsIsRead()
    {
        // A line starting with a semicolon and an empty line are skipped. Every line end becomes a
        // carriage return and line feed, so a parser that left the first in a value would fail
        // here.
        var read = ReplayFileParser.Parse("x.replay", (Header + "; played by hand\n\n" + Body + "input: 2 bomb\n").Replace("\n", "\r\n"));

        Assert.True(read.IsValid, string.Join("\n", read.Errors));
        Assert.Null(read.Recording!.Outcome);
        // 0.016666668 is the shortest text that parses back to the float 1/60, so exact equality
        // holds.
        Assert.Equal([1f / 60f, 1f / 60f, 0.1f], read.Recording.Deltas);
        Assert.Equal(Difficulty.Sharp, read.Recording.Difficulty);
    }

    [Theory]
    [InlineData("", "x.replay:1:1: this is not a Bombslide replay: its first line must be 'bombslide-replay 1'")]
    [InlineData("{\"Game\":{}}\n", "x.replay:1:1: this is not a Bombslide replay: its first line must be 'bombslide-replay 1'")]
    [InlineData("bombslide-replay 2\nlevel: a\n", "x.replay:1:18: this replay is of format version 2; this game reads version 1")]
    [InlineData("bombslide-replay 1\0\0\0", "x.replay:1:1: this is not a replay: the file holds binary data")]
    [InlineData(Header + Body + "colour: red\n", "x.replay:9:1: unknown key 'colour'; the keys are level, hash, number, difficulty, seed, winner, cause, seconds, frames, delta, input")]
    [InlineData(Header + Body + "seed: 4\n", "x.replay:9:1: 'seed' is given twice (first on line 6)")]
    [InlineData(Header + Body + "just words\n", "x.replay:9:1: expected 'key: value'")]
    [InlineData("bombslide-replay 1\nlevel: a.level\n" + Body, "x.replay:5:1: 'hash:' is missing")]
    [InlineData(Header + "frames: 4\ndelta: 0.016666668*2 0.1\n", "x.replay:7:9: 'frames: 4' does not match the 3 frame times of the delta lines")]
    [InlineData(Header + "frames: 1\ndelta: 0.5\n", "x.replay:8:8: a frame time is a number of seconds from 0 to 0.1 (got '0.5')")]
    [InlineData(Header + "frames: 1\ndelta: 0.01 NaN\n", "x.replay:8:13: a frame time is a number of seconds from 0 to 0.1 (got 'NaN')")]
    [InlineData(Header + "frames: 1\ndelta: 0.01*0\n", "x.replay:8:13: a repeat count after '*' is a whole number of at least 1 (got '0')")]
    [InlineData(Header + "frames: 1\ndelta: 0.01*99999999999\n", "x.replay:8:13: a repeat count after '*' is a whole number of at least 1 (got '99999999999')")]
    [InlineData(Header + "frames: 1\ndelta: 0.01*216001\n", "x.replay:8:8: the replay is longer than 216000 frames")]
    [InlineData(Header + Body + "input: 4 bomb\n", "x.replay:9:1: input at frame 4, after the last recorded frame (3)")]
    [InlineData(Header + Body + "input: 2 bomb\ninput: 1 bomb\n", "x.replay:10:8: inputs go in frame order: frame 1 comes after frame 2")]
    [InlineData(Header + Body + "input: 2 jump\n", "x.replay:9:10: unknown input 'jump'; the inputs are start, slide, demo and bomb")]
    [InlineData(Header + Body + "input: 2 slide\n", "x.replay:9:16: 'slide' needs a direction: up, down, left, right, upright, upleft, downright, downleft or none")]
    [InlineData(Header + Body + "input: 2 bomb up\n", "x.replay:9:15: 'bomb' takes no direction")]
    [InlineData(Header + Body + "input: 0 start\n", "x.replay:9:8: an input's frame is a whole number of at least 1 (got '0')")]
    [InlineData(Header + Body + "winner: player\n", "x.replay:10:1: the outcome needs all of 'winner:', 'cause:' and 'seconds:', or none of them")]
    [InlineData(Header + Body + "winner: draw\ncause: none\nseconds: 3\n", "x.replay:9:9: the winner is 'player' or 'bot', not 'draw'")]
    public void ABrokenFileIsRefusedWithItsPlace(string text, string expected)
    {
        var read = ReplayFileParser.Parse("x.replay", text);

        Assert.False(read.IsValid);
        Assert.Null(read.Recording);
        // Only the first error is compared, so a case may give further ones.
        Assert.Equal(expected, read.Errors[0].ToString());
    }

    [Theory]
    [InlineData("level: ../x.level\n", "x.replay:2:8: 'level' needs a level file name, without folders (got '../x.level')")]
    [InlineData("hash: 0123\n", "x.replay:3:7: 'hash' needs 16 hex digits, 0-9 and a-f (got '0123')")]
    [InlineData("number: 0\n", "x.replay:4:9: 'number' needs a whole number of at least 1 (got '0')")]
    [InlineData("difficulty: brutal\n", "x.replay:5:13: unknown difficulty 'brutal'; the difficulties are relaxed, normal and sharp")]
    [InlineData("seed: 1.5\n", "x.replay:6:7: 'seed' needs a whole number (got '1.5')")]
    public void ABadHeaderValueIsRefusedWithItsPlace(string line, string expected)
    {
        var key = line[..line.IndexOf(':')];
        // Swaps the one header line that has the same key and leaves the others, so every line
        // keeps its number. Header ends with a line end, so Split yields an empty last piece; the
        // TrimEnd below removes the extra line end this adds.
        var header = string.Join("", Header.Split('\n').Select(l => l.StartsWith(key + ":", StringComparison.Ordinal) ? line.TrimEnd('\n') : l).Select(l => l + "\n"));

        var read = ReplayFileParser.Parse("x.replay", header.TrimEnd('\n') + "\n" + Body);

        // Exactly one error is allowed: a bad value must not also be reported as a missing key.
        Assert.Equal(expected, Assert.Single(read.Errors).ToString());
    }

    [UnusualFilesTheory]
    [InlineData("huge", "the file is refused: it is larger than 8 MiB, so it was not read")]
    [InlineData("fifo", "the file is refused: it is a named pipe, not a regular file, so it was not opened")]
    [InlineData("/dev/zero", "the file is refused: it is a device, not a regular file, so it was not opened")]
    [InlineData("missing", "there is no such file")]
    public void AFileThatIsNoReplayIsRefusedWithoutBeingRead(string kind, string expected)
    {
        using var folder = new TempFolder();
        var path = folder.File("odd.replay");
        if (kind == "huge")
        {
            // One byte over the limit, the smallest size that has to be refused.
            File.WriteAllBytes(path, new byte[ReplayFile.MaxBytes + 1]);
        }
        else if (kind != "missing")
        {
            UnusualFiles.Make(path, kind);
        }

        // Opening a pipe that nobody writes to can block, and /dev/zero has no end, so the read
        // runs under a deadline to make a hang a failure.
        var read = UnusualFiles.WithinDeadline(() => ReplayFile.Read(path, "odd.replay"));

        // The message carries the name given as the second argument, not the path in the temporary
        // folder.
        Assert.Equal("odd.replay:1:1: " + expected, Assert.Single(read.Errors).ToString());
    }
}
