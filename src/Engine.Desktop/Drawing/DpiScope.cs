using Raylib_cs;

namespace Bombslide.Engine.Desktop.Drawing;

/// <summary>
/// On a high-DPI screen Raylib scales 2D drawing on the window from window units up to pixels. The engine
/// measures the screen in pixels (so it can draw crisply), so 2D drawing on the window undoes that scale.
/// A no-op where window units are pixels (X11, most Windows setups).
/// </summary>
internal static class DpiScope
{
    public static bool Begin()
    {
        var dpi = Raylib.GetWindowScaleDPI();
        if (MathF.Abs(dpi.X - 1f) < 1e-3f && MathF.Abs(dpi.Y - 1f) < 1e-3f)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Scalef(1f / dpi.X, 1f / dpi.Y, 1f);
        return true;
    }

    public static void End(bool begun)
    {
        if (begun)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
    }
}
