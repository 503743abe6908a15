using System.Runtime.InteropServices;

namespace Bombslide.Engine.Desktop.Host.X11;

/// <summary>
/// The few libX11 calls the window needs that Raylib does not offer. The window library loads the same
/// libX11.so.6, so a handler set here is the one its own connection uses too.
/// </summary>
internal static unsafe partial class Xlib
{
    public const string Library = "libX11.so.6";

    public const nint StructureNotifyMask = 1 << 17;
    public const int UnmapNotify = 18;
    public const int MapNotify = 19;

    /// <summary>XEvent is a union padded to 24 C longs.</summary>
    public const int EventSize = 24 * 8;

    /// <summary>Properties of format 32 come back as C longs, 8 bytes each on 64-bit Linux.</summary>
    public const int LongSize = 8;

    public const nuint AnyPropertyType = 0;

    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    public static partial int XGetWindowProperty(
        nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint requestedType,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(Library)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport(Library)]
    public static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library)]
    public static partial int XPending(nint display);

    [LibraryImport(Library)]
    public static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(Library)]
    public static partial int XFree(nint data);

    [LibraryImport(Library)]
    public static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    /// <summary>
    /// Reads a property of format 32 as C longs into <paramref name="values"/>; the count read, or 0 when
    /// the window does not have it.
    /// </summary>
    public static int ReadLongs(nint display, nuint window, nuint property, Span<long> values)
    {
        if (property == 0 ||
            XGetWindowProperty(display, window, property, 0, values.Length, 0, AnyPropertyType, out _, out var format, out var items, out _, out var data) != 0)
        {
            return 0;
        }

        try
        {
            if (format != 32 || data == 0)
            {
                return 0;
            }

            var count = (int)Math.Min((ulong)values.Length, items);
            new ReadOnlySpan<long>((void*)data, count).CopyTo(values);
            return count;
        }
        finally
        {
            if (data != 0)
            {
                XFree(data);
            }
        }
    }
}
