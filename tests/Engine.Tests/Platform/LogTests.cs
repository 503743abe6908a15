/*
 * Checks what a Log does with each entry: it keeps recent ones in memory, appends them to an
 * attached file, echoes them to the console if asked, and calls its listeners. A test usually
 * creates a Log, attaches a file in its own temporary folder, writes a few entries, and compares
 * the file with log.Entries. The failure tests share one rule: trouble with the file, a listener
 * or a context is reported as an entry and does not reach the code that logs.
 */
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so files do not carry over from one to the next;
    /// Dispose runs after each.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFileGetsOneLinePerEntryWithTimeFrameLevelAndContext()
    {
        var path = _folder.File(Log.FileName);
        var log = new Log();
        Assert.True(log.AttachFile(path));

        log.Info("Analytics - Init");
        log.Warning("no provider", context: "LevelsController");
        log.Error("line with\nbreak");
        // Applies from here on: the next Info reaches neither the file nor memory.
        log.MinimumLevel = LogLevel.Warning;
        log.Info("dropped");

        var lines = File.ReadAllLines(path);
        // Three entries make four lines, since the line break in the error's message is written as
        // it is.
        Assert.Equal(4, lines.Length);
        // Time and frame are zero because this log belongs to no running world.
        Assert.Equal("0.000 [0] INFO Analytics - Init", lines[0]);
        Assert.Equal("0.000 [0] WARNING no provider | LevelsController", lines[1]);
        Assert.Equal("0.000 [0] ERROR line with", lines[2]);
        Assert.Equal("break", lines[3]);
        Assert.Equal(3, log.Entries.Count);
    }

    [Fact]
    public void AHalfOfACharacterReachesTheFileAsAReplacementAndTheFileStaysOn()
    {
        // Kept in code: a lone surrogate in an attribute's argument does not survive the compiler.
        (string Message, string Written)[] cases =
        [
            ("cut \uD83D in half", "cut \uFFFD in half"),
            ("ends on \uD83D", "ends on \uFFFD"),
            ("\uDCA3 low first", "\uFFFD low first"),
            ("turned \uDCA3\uD83D round", "turned \uFFFD\uFFFD round"),
            ("whole \uD83D\uDCA3 bomb", "whole \uD83D\uDCA3 bomb"),
        ];
        var path = _folder.File(Log.FileName);
        var log = new Log();
        Assert.True(log.AttachFile(path));

        foreach (var (message, _) in cases)
        {
            log.Error(message);
        }

        // A path still set means that no write failed and switched the file off.
        Assert.Equal(path, log.FilePath);
        // The file gets U+FFFD for each lone half and whole pairs unchanged, while memory keeps
        // the messages exactly as they were given.
        Assert.Equal(cases.Select(c => "0.000 [0] ERROR " + c.Written), File.ReadAllLines(path));
        Assert.Equal(cases.Select(c => c.Message), log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void ThePreviousRunsFileIsKeptBesideTheNewOne()
    {
        var path = _folder.File(Log.FileName);
        var first = new Log();
        first.AttachFile(path);
        first.Info("run one");

        var second = new Log();
        // Attaching to a path already in use moves the old file to ".1" before the new run writes.
        second.AttachFile(path);
        second.Info("run two");

        Assert.Contains("run one", File.ReadAllText(path + ".1"));
        Assert.DoesNotContain("run one", File.ReadAllText(path));
        Assert.Contains("run two", File.ReadAllText(path));
    }

    [Fact]
    public void AFileThatFailsIsSwitchedOffReportedOnceAndLoggingGoesOn()
    {
        var path = _folder.File("sub/" + Log.FileName);
        var log = new Log();
        Assert.True(log.AttachFile(path));
        // With a plain file now standing where the folder was, the log's path can no longer be
        // opened.
        Directory.Delete(_folder.File("sub"), recursive: true);
        File.WriteAllText(_folder.File("sub"), "a file where the folder was");

        log.Info("one");
        log.Info("two");

        Assert.Null(log.FilePath);
        // The two messages plus one warning about the file. The second message must not raise
        // another, as the file is off by then.
        Assert.Equal(3, log.Entries.Count);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsReported()
    {
        var log = new Log();
        // A folder already has this name, so opening it as a file fails. AttachFile returns false
        // and logs a warning instead of throwing.
        Directory.CreateDirectory(_folder.File("taken"));

        Assert.False(log.AttachFile(_folder.File("taken")));
        Assert.Null(log.FilePath);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    /// <summary>With the console echo off (the autopilot's runs), the file is the only place problems go to.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithTheFileLostWarningsAndErrorsGoToStandardErrorAndOrdinaryLinesDoNot(bool lostAtOpen)
    {
        var errors = new StringWriter();
        var log = new Log { ErrorWriter = errors };
        var path = _folder.File("sub/" + Log.FileName);
        // The file is lost either on attaching or at the first write afterwards; what reaches the
        // error writer must be the same.
        if (lostAtOpen)
        {
            File.WriteAllText(_folder.File("sub"), "a file where the folder should be");
            Assert.False(log.AttachFile(path));
        }
        else
        {
            Assert.True(log.AttachFile(path));
            Directory.Delete(_folder.File("sub"), recursive: true);
            File.WriteAllText(_folder.File("sub"), "a file where the folder was");
        }

        log.Info("ordinary");
        log.Warning("settings could not be saved");
        log.Error("worse");

        var lines = errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.True(log.FileFailed);
        // The notice about the file, the warning and the error. The ordinary line is left out
        // although, with the file lost later, it is the write that finds the loss.
        Assert.Equal(3, lines.Length);
        Assert.Contains("cannot be written", lines[0]);
        Assert.EndsWith("WARNING settings could not be saved", lines[1]);
        Assert.EndsWith("ERROR worse", lines[2]);
    }

    [Fact]
    public void AFailingListenerOrContextDoesNotReachTheCaller()
    {
        var log = new Log();
        // Throws for every entry it is given, so reporting its failure must not set off an endless
        // chain of further reports.
        log.Written += _ => throw new InvalidOperationException("listener broke");
        log.AttachFile(_folder.File(Log.FileName));

        log.Info("still fine", new ThrowingContext());

        Assert.Equal("still fine", log.Entries[0].Message);
        Assert.Contains(log.Entries, e => e.Message.Contains("listener broke"));
        // The context's ToString throws, so its type name is written in place of its text.
        Assert.EndsWith("| ThrowingContext", File.ReadAllLines(_folder.File(Log.FileName))[0]);
    }

    [Fact]
    public void TheWorldLogsToItsDataFolderWithItsFrameAndRealTime()
    {
        using var host = new HeadlessHost(new WorldOptions { DataFolder = _folder.Path, Seed = 1 });
        host.Step(30, 0.1f);
        host.Log.Warning("late");

        var line = File.ReadAllLines(_folder.File(Log.FileName)).Last();
        // 30 steps of 0.1 s give 3.000 and frame 30: this log takes both from its world.
        Assert.Equal("3.000 [30] WARNING late", line);
    }

    [Fact]
    public void ConsoleEchoSendsWarningsToStandardError()
    {
        // Created before the console is redirected, so the log has to look up the console's
        // writers when it writes, not when it is made.
        var log = new Log { EchoToConsole = true };
        var oldOut = Console.Out;
        var oldError = Console.Error;
        var output = new StringWriter();
        var errors = new StringWriter();
        try
        {
            Console.SetOut(output);
            Console.SetError(errors);
            log.Info("hello");
            log.Error("bad");
        }
        finally
        {
            // The console's writers are shared by the whole process, so they are put back even if
            // a write throws.
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        Assert.Contains("INFO hello", output.ToString());
        Assert.DoesNotContain("bad", output.ToString());
        Assert.Contains("ERROR bad", errors.ToString());
    }

    [Fact]
    public void MemoryKeepsTheNewestLinesInOrderWhileTheFileKeepsThemAll()
    {
        var path = _folder.File(Log.FileName);
        var log = new Log();
        log.AttachFile(path);
        const int extra = 7;
        for (var i = 0; i < Log.RecentCapacity + extra; i++)
        {
            log.Info("line " + i);
        }

        var entries = log.Entries;
        Assert.Equal(Log.RecentCapacity, entries.Count);
        Assert.Equal(Log.RecentCapacity + extra, entries.TotalAdded);
        Assert.Equal("line " + extra, entries[0].Message);
        Assert.Equal("line " + (Log.RecentCapacity + extra - 1), entries[^1].Message);
        var expected = extra;
        foreach (var e in entries)
        {
            Assert.Equal("line " + expected++, e.Message);
        }

        Assert.Equal(Log.RecentCapacity + extra, File.ReadAllLines(path).Length);
        // The valid range follows the entries kept, not the total added, so the capacity itself is
        // already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => entries[Log.RecentCapacity]);
    }

    [Fact]
    public void AContextIsKeptAsItsNameWhenTheLineWasWritten()
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var obj = host.World.CreateObject("bomb 3");
        var log = new Log();

        log.Warning("fuse lit", obj);
        // Renamed after the entry was written: the entry must hold the name as text and not look
        // it up in the object later.
        obj.Name = "bomb 4";
        log.Info("no context");

        Assert.Equal("bomb 3", log.Entries[0].ContextName);
        Assert.Null(log.Entries[1].ContextName);
        Assert.Equal("0.000 [0] WARNING fuse lit | bomb 3", log.Format(log.Entries[0]));
    }

    [Fact]
    public void LoggingWhileTheEntriesAreWalkedFailsLoudly()
    {
        var log = new Log();
        log.Info("one");
        log.Info("two");

        // Adding an entry during the walk makes the enumerator throw. If it went on instead, the
        // loop could meet its own echoes and never end.
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var e in log.Entries)
            {
                log.Info("echo of " + e.Message);
            }
        });
    }

    /// <summary>
    /// Stands for a context that cannot describe itself, so the log has to guard its call to
    /// ToString.
    /// </summary>
    private sealed class ThrowingContext
    {
        public override string ToString() => throw new InvalidOperationException("no description");
    }
}
