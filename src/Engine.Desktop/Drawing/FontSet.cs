using System.Diagnostics;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Drawing;

/// <summary>
/// The UI's font: a TTF found on the system (DejaVu Sans, or whatever fc-match names), with Latin,
/// Latin-1, Cyrillic and a few symbols. A file that cannot be loaded gives a zeroed font that silently
/// draws in the default font and measures nothing, so we check and fall back to Raylib's own font.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int AtlasSize = 64;

    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    private bool _owned;

    private FontSet(Font font, bool owned, string source)
    {
        Font = font;
        _owned = owned;
        Source = source;
    }

    public Font Font { get; }

    /// <summary>The file the font came from, or "raylib default".</summary>
    public string Source { get; }

    public static FontSet Load(Action<string> warn)
    {
        var codepoints = Codepoints();
        foreach (var path in Candidates())
        {
            if (!File.Exists(path))
            {
                continue;
            }

            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new FontSet(font, true, path);
            }
        }

        warn("No TTF font could be loaded (tried DejaVu Sans and fc-match); texts use Raylib's built-in font, without Cyrillic.");
        return new FontSet(Raylib.GetFontDefault(), false, "raylib default");
    }

    private static IEnumerable<string> Candidates()
    {
        foreach (var p in KnownPaths)
        {
            yield return p;
        }

        var matched = FcMatch("DejaVu Sans:lang=ru");
        if (matched != null)
        {
            yield return matched;
        }
    }

    /// <summary>Asks fontconfig for a file; null where it is not installed.</summary>
    private static string? FcMatch(string pattern)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null)
            {
                return null;
            }

            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        for (var c = 0x400; c < 0x460; c++)
        {
            list.Add(c);
        }

        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x20BD, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
            _owned = false;
        }
    }
}
