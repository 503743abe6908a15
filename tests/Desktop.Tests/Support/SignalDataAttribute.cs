using System.Globalization;
using System.Reflection;
using Xunit.Sdk;

namespace Bombslide.Desktop.Tests.Support;

/// <summary>
/// One case of a signal table: the signal and its name. A signal this test run inherited as ignored (the runner
/// started under nohup ignores SIGHUP) is ignored by the game it starts as well and would never arrive, so that
/// case is skipped with the reason instead of waiting out its deadline.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SignalDataAttribute : DataAttribute
{
    private readonly int _signal;
    private readonly string _name;

    public SignalDataAttribute(int signal, string name)
    {
        _signal = signal;
        _name = name;
        if (IsIgnoredHere(signal))
        {
            Skip = $"{name} is ignored by this test run (started under nohup?), so the game it starts ignores it too";
        }
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[_signal, _name]];

    /// <summary>Whether this process ignores the signal, as the kernel's "SigIgn" mask in /proc/self/status says.</summary>
    public static bool IsIgnoredHere(int signal)
    {
        const string statusFile = "/proc/self/status";
        const string maskField = "SigIgn:";
        if (!OperatingSystem.IsLinux() || !File.Exists(statusFile))
        {
            return false;
        }

        foreach (var line in File.ReadLines(statusFile))
        {
            if (line.StartsWith(maskField, StringComparison.Ordinal)
                && ulong.TryParse(line.AsSpan(maskField.Length).Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask))
            {
                // Bit n − 1 of the mask stands for signal n.
                return (mask & (1UL << (signal - 1))) != 0;
            }
        }

        return false;
    }
}
