namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>What one run of the game left: its exit code (null when it hung and was killed at the deadline) and what it printed.</summary>
internal sealed record GameRun(int? ExitCode, string Stdout, string Stderr, TimeSpan Deadline)
{
    public bool Hung => ExitCode == null;

    /// <summary>What the run printed and how it ended, for a failing assertion's message.</summary>
    public string Describe() =>
        (Hung ? $"hung: still running after {Deadline.TotalSeconds} s and killed" : $"exit code {ExitCode}")
        + $"\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
}
