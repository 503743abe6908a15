using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain rectangle without one) in its node's rectangle, tinted by its colour.
/// A filled image shows only <see cref="FillAmount"/> of itself, which is how progress and timer bars work.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    private float _fillAmount = 1f;

    /// <summary>The shape drawn; none draws the plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial fill; true sweeps clockwise on the screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction shown by a filled image, 0 to 1; values outside (and NaN) are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's own aspect, fitted and centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The part of <paramref name="full"/> a horizontal or vertical fill shows (the whole of it for simple and radial images).
    /// Works on local and screen rectangles alike, both being y-up.
    /// </summary>
    public Rect GetFilledRect(Rect full)
    {
        if (Type != ImageType.Filled)
        {
            return full;
        }

        var f = _fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = full.Width * f;
                return FillOrigin == FillOrigin.Right
                    ? new Rect(full.XMax - w, full.Y, w, full.Height)
                    : new Rect(full.X, full.Y, w, full.Height);
            case FillMethod.Vertical:
                var h = full.Height * f;
                return FillOrigin == FillOrigin.Top
                    ? new Rect(full.X, full.YMax - h, full.Width, h)
                    : new Rect(full.X, full.Y, full.Width, h);
            default:
                return full;
        }
    }

    /// <summary>
    /// A radial fill's pie: start angle in degrees counter-clockwise from the right (y up), and the signed sweep
    /// (negative is clockwise). A simple image, or a linear fill, gives the full circle.
    /// </summary>
    public void GetRadialSweep(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var amount = Type == ImageType.Filled && FillMethod == FillMethod.Radial360 ? _fillAmount : 1f;
        sweepDegrees = 360f * amount * (FillClockwise ? -1f : 1f);
    }

    /// <summary>Where the sprite is drawn inside <paramref name="rect"/>: all of it, or its aspect fitted and centred.</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite == null || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var aspect = Sprite.Aspect;
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }

        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }
}
