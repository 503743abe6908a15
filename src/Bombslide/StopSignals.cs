using System.Runtime.InteropServices;

namespace Bombslide;

/// <summary>
/// Ctrl+C, termination and a closed terminal all end the run like closing the window does: the loop
/// stops after its frame and the settings store is flushed, instead of the process dying on the spot.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action _stop;
    private volatile string? _received;

    public StopSignals(Action stop)
    {
        _stop = stop;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    /// <summary>The name of the signal that asked us to stop, or null.</summary>
    public string? Received => _received;

    // Runs on a thread of its own: it only raises flags the loop reads. A second signal is not held back: a
    // run that did not stop at the first (stuck in a call that never returns) still ends the usual way.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = _received == null;
        _received ??= context.Signal.ToString();
        _stop();
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
        {
            r.Dispose();
        }
    }
}
