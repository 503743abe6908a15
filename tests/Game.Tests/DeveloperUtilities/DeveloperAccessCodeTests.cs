/*
 * Checks how DeveloperAccessCode.Read chooses between the environment, the settings file and the
 * default, and what it logs on the way. Each test hands it a folder, a lookup function and a log
 * of its own, so no game has to start and the machine's real environment is not consulted.
 */
using Bombslide.Engine.Platform;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class DeveloperAccessCodeTests
{
    /// <summary>
    /// An empty environment value counts as not set, and a bare JSON number is read as its digits.
    /// No file at all is silent, while an empty code, a missing key, a wrong root or broken JSON
    /// falls back to the default with one warning.
    /// </summary>
    [Theory]
    [InlineData(null, null, "7193", false)]
    [InlineData("5555", null, "5555", false)]
    [InlineData("5555", "{\"accessCode\":\"2468\"}", "5555", false)]
    [InlineData("", "{\"accessCode\":\"2468\"}", "2468", false)]
    [InlineData(null, "{\"accessCode\": 2468}", "2468", false)]
    [InlineData(null, "{\"accessCode\":\"Ab 1\"}", "Ab 1", false)]
    [InlineData(null, "{\"accessCode\":\"\"}", "7193", true)]
    [InlineData(null, "{\"other\":\"2468\"}", "7193", true)]
    [InlineData(null, "[\"2468\"]", "7193", true)]
    [InlineData(null, "{\"accessCode\":\"2468\"", "7193", true)]
    [InlineData(null, "{accessCode: 2468}", "7193", true)]
    public void TheEnvironmentWinsThenTheFileThenTheDefaultAndAnUnusableFileIsReportedWithoutItsContents(string? environment, string? file, string expected, bool warned)
    {
        using var folder = new TempFolder();
        if (file != null)
        {
            File.WriteAllText(Path.Combine(folder.Path, DeveloperAccessCode.FileName), file);
        }

        var log = new Log();
        // The lookup answers for the expected variable name only, so reading any other name would
        // make the environment rows fail.
        var code = DeveloperAccessCode.Read(folder.Path, name => name == DeveloperAccessCode.EnvironmentVariable ? environment : null, log);

        Assert.Equal(expected, code);
        var warnings = 0;
        foreach (var entry in log.Entries)
        {
            warnings += entry.Level == LogLevel.Warning ? 1 : 0;
            // An entry has to name the file, so the tester knows where to look, without quoting
            // the code in it.
            Assert.Contains(DeveloperAccessCode.FileName, entry.Message, StringComparison.Ordinal);
            Assert.DoesNotContain("2468", entry.Message, StringComparison.Ordinal);
        }

        Assert.Equal(warned ? 1 : 0, warnings);
    }

    [Fact]
    public void WithoutADataFolderTheDefaultApplies()
    {
        var log = new Log();
        Assert.Equal(DeveloperAccessCode.DefaultCode, DeveloperAccessCode.Read(null, _ => null, log));
        Assert.Empty(log.Entries);
    }

    [UnusualFilesTheory]
    [InlineData("fifo", "a named pipe")]
    [InlineData("/dev/zero", "a device")]
    [InlineData("/dev/urandom", "a device")]
    [InlineData("huge", "larger than 1 MiB")]
    public void AToolsFileThatIsNoSmallFileIsNotReadAndTheDefaultCodeApplies(string kind, string reported)
    {
        using var folder = new TempFolder();
        UnusualFiles.Make(folder.File(DeveloperAccessCode.FileName), kind);
        var log = new Log();

        // Opening a pipe that nobody writes to blocks, and these devices never reach an end, so
        // the read runs under a deadline that keeps a hang from stalling the test run.
        var code = UnusualFiles.WithinDeadline(() => DeveloperAccessCode.Read(folder.Path, _ => null, log));

        Assert.Equal(DeveloperAccessCode.DefaultCode, code);
        var warning = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(reported, warning.Message, StringComparison.Ordinal);
    }
}
