/// <summary>
/// The switches that make the game playable for more eyes and hands: colours told apart under colour-vision
/// deficiencies, no flashing or shaking, larger text, and the floor tinted where a bomb will burn. Saved as one
/// key of the settings; a saved text from before they existed reads as all off at full-size text.
/// </summary>
public sealed record AccessOptions
{
    public const int SmallestTextSize = 100;

    /// <summary>The text sizes the card offers, in per cent of the designed size, in the order a press steps through them.</summary>
    public static readonly int[] TextSizes = { SmallestTextSize, 125, 150 };

    private static readonly AccessOptions Defaults = new();

    public bool SafeColours { get; set; }

    public bool ReducedMotion { get; set; }

    /// <summary>Per cent of the designed text size; a value the card does not offer reads as the nearest one below it.</summary>
    public int TextSize { get; set; } = SmallestTextSize;

    public bool DangerPreview { get; set; }

    /// <summary>The saved options of the running game, or the defaults where there is none (a tool, a bare test world).</summary>
    public static AccessOptions Current
    {
        get
        {
            return SaveLoadSystem.InstanceOrNull?.Data?.Settings?.Access?.Value ?? Defaults;
        }
    }

    /// <summary>The factor every label's designed size is multiplied by.</summary>
    public float TextScale()
    {
        var size = SmallestTextSize;
        foreach (var offered in TextSizes)
        {
            if (TextSize >= offered)
            {
                size = offered;
            }
        }

        return size / (float)SmallestTextSize;
    }

    /// <summary>The text size after the one in use, back to the smallest after the largest.</summary>
    public int NextTextSize()
    {
        for (var i = 0; i < TextSizes.Length; i++)
        {
            if (TextSizes[i] > TextSize)
            {
                return TextSizes[i];
            }
        }

        return TextSizes[0];
    }
}
