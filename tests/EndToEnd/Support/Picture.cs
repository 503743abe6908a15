using System.Numerics;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>A captured window, read for what a player would see: where a colour is, and how much of it.</summary>
internal sealed class Picture
{
    private readonly Color[,] _pixels;

    private Picture(Color[,] pixels) => _pixels = pixels;

    public int Width => _pixels.GetLength(0);

    public int Height => _pixels.GetLength(1);

    public static Picture Load(string path)
    {
        Assert.True(File.Exists(path), $"no capture at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = new Color[image.Width, image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[x, y] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Picture(pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>How many pixels of the area (fractions of the picture) match, and their centre.</summary>
    public (int Count, Vector2 Centre) Find(Func<Color, bool> match, RectangleF area)
    {
        var count = 0;
        var sum = Vector2.Zero;
        for (var y = (int)(area.Top * Height); y < (int)(area.Bottom * Height); y++)
        {
            for (var x = (int)(area.Left * Width); x < (int)(area.Right * Width); x++)
            {
                if (match(_pixels[x, y]))
                {
                    count++;
                    sum += new Vector2(x, y);
                }
            }
        }

        return (count, count == 0 ? Vector2.Zero : sum / count);
    }

    /// <summary>The mean difference, per pixel and channel, between this picture and another over a square around a point.</summary>
    public float DifferenceAround(Picture other, int x, int y, int half)
    {
        var sum = 0f;
        var n = 0;
        for (var dy = -half; dy <= half; dy++)
        {
            for (var dx = -half; dx <= half; dx++)
            {
                var (a, b) = (_pixels[x + dx, y + dy], other._pixels[x + dx, y + dy]);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                n += 3;
            }
        }

        return sum / n;
    }
}
