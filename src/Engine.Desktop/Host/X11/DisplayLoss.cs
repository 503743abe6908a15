using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Bombslide.Engine.Desktop.Host.X11;

/// <summary>
/// When the X server goes away (Ctrl+C under xvfb-run stops the virtual display together with us, a
/// desktop session ends), libX11 reports the broken connection and then ends the process on the spot.
/// Its default report is one cryptic line; ours saves first. The handler must not return to libX11, so
/// the callback ends the process itself.
/// </summary>
internal static unsafe class DisplayLoss
{
    private static Func<int>? _onLost;
    private static int _reported;

    /// <summary>
    /// Installs the handler for every X connection of the process; false without libX11. The callback
    /// saves what it can and gives the exit code.
    /// </summary>
    public static bool Install(Func<int> onLost)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        _onLost = onLost;
        try
        {
            Xlib.XSetIOErrorHandler(&OnIOError);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(nint display)
    {
        // Both our connection and the window library's may break: the first report saves and ends the
        // process; a later one returns, and libX11 ends it.
        if (Interlocked.Exchange(ref _reported, 1) != 0)
        {
            return 0;
        }

        var code = 1;
        try
        {
            code = _onLost?.Invoke() ?? code;
        }
        catch (Exception)
        {
            // Nothing may unwind into libX11.
        }

        Environment.Exit(code);
        return 0;
    }
}
