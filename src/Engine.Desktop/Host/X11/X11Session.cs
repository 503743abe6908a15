using System.Drawing;

namespace Bombslide.Engine.Desktop.Host.X11;

/// <summary>
/// A connection of our own to the X server, for what Raylib does not tell: whether our window is mapped
/// (a bare X server has no window manager to report hiding as minimising), the desktop's work area and
/// the window manager's frame around us. Main thread only.
/// </summary>
internal sealed unsafe class X11Session : IDisposable
{
    /// <summary>Room for a title bar when a window manager runs but has not said how thick its frame is.</summary>
    public const int AssumedTitleBar = 40;

    // A WM frame puts our window two or three levels below the root.
    private const int SearchDepth = 4;

    private nint _display;
    private nuint _window;

    private X11Session(nint display) => _display = display;

    /// <summary>True until the server reports our window unmapped (and again once it maps it).</summary>
    public bool Mapped { get; private set; } = true;

    /// <summary>Whether our window was found, so its map state is followed.</summary>
    public bool FollowsWindow => _window != 0;

    /// <summary>
    /// A session on $DISPLAY, or null where X is not in use or libX11 is missing (Wayland, Windows);
    /// <paramref name="unreachable"/> when $DISPLAY names a server that does not let us connect.
    /// </summary>
    public static X11Session? TryOpen(out bool unreachable)
    {
        unreachable = false;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = Xlib.XOpenDisplay(0);
            unreachable = display == 0;
            return unreachable ? null : new X11Session(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Finds the window this process shows (the window library marks it with our process id) and follows its mapping.</summary>
    public void FollowOwnWindow()
    {
        var pidAtom = Xlib.XInternAtom(_display, "_NET_WM_PID", 1);
        if (pidAtom == 0)
        {
            return;
        }

        _window = FindByPid(Xlib.XDefaultRootWindow(_display), pidAtom, Environment.ProcessId, SearchDepth);
        if (_window != 0)
        {
            Xlib.XSelectInput(_display, _window, Xlib.StructureNotifyMask);
        }
    }

    /// <summary>Reads the map and unmap events that arrived since the last call; never waits.</summary>
    public void Poll()
    {
        if (_window == 0)
        {
            return;
        }

        var e = stackalloc byte[Xlib.EventSize];
        while (Xlib.XPending(_display) > 0)
        {
            Xlib.XNextEvent(_display, e);
            var type = *(int*)e;
            if (type == Xlib.MapNotify)
            {
                Mapped = true;
            }
            else if (type == Xlib.UnmapNotify)
            {
                Mapped = false;
            }
        }
    }

    /// <summary>The part of a monitor that panels and docks leave free, as the desktop reports it.</summary>
    public Rectangle WorkArea(Rectangle monitor)
    {
        var root = Xlib.XDefaultRootWindow(_display);
        Span<long> desktop = stackalloc long[1];
        var current = Xlib.ReadLongs(_display, root, Xlib.XInternAtom(_display, "_NET_CURRENT_DESKTOP", 1), desktop) == 1 ? (int)desktop[0] : 0;

        // Four numbers per desktop: x, y, width, height.
        Span<long> areas = stackalloc long[4 * (current + 1)];
        var read = Xlib.ReadLongs(_display, root, Xlib.XInternAtom(_display, "_NET_WORKAREA", 1), areas);
        if (read < 4)
        {
            return monitor;
        }

        var at = read >= 4 * (current + 1) ? 4 * current : 0;
        var area = new Rectangle((int)areas[at], (int)areas[at + 1], (int)areas[at + 2], (int)areas[at + 3]);
        var free = Rectangle.Intersect(area, monitor);
        return free.Width > 0 && free.Height > 0 ? free : monitor;
    }

    /// <summary>The window manager's frame around our window: none without a window manager.</summary>
    public (int Left, int Top, int Right, int Bottom) FrameExtents()
    {
        var root = Xlib.XDefaultRootWindow(_display);
        Span<long> check = stackalloc long[1];
        if (Xlib.ReadLongs(_display, root, Xlib.XInternAtom(_display, "_NET_SUPPORTING_WM_CHECK", 1), check) == 0)
        {
            return (0, 0, 0, 0);
        }

        Span<long> extents = stackalloc long[4];
        if (_window != 0 && Xlib.ReadLongs(_display, _window, Xlib.XInternAtom(_display, "_NET_FRAME_EXTENTS", 1), extents) == 4)
        {
            return ((int)extents[0], (int)extents[2], (int)extents[1], (int)extents[3]);
        }

        return (0, AssumedTitleBar, 0, 0);
    }

    private nuint FindByPid(nuint window, nuint pidAtom, int pid, int depth)
    {
        Span<long> value = stackalloc long[1];
        if (Xlib.ReadLongs(_display, window, pidAtom, value) == 1 && value[0] == pid)
        {
            return window;
        }

        if (depth == 0 || Xlib.XQueryTree(_display, window, out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            var list = new ReadOnlySpan<nuint>((void*)children, (int)count);
            for (var i = 0; i < list.Length; i++)
            {
                var found = FindByPid(list[i], pidAtom, pid, depth - 1);
                if (found != 0)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            if (children != 0)
            {
                Xlib.XFree(children);
            }
        }
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            Xlib.XCloseDisplay(_display);
            _display = 0;
        }
    }
}
