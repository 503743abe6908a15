namespace Ostrel.DeveloperUtilities;

/// <summary>How the developer tools turn a frame time into a frame rate.</summary>
public static class FrameRate
{
    /// <summary>
    /// Frames per second for a frame time in seconds, truncated toward zero. A frame time of zero has no finite
    /// rate: like any rate out of an integer's range it reads <see cref="int.MinValue"/>, the integer's "no
    /// number" pattern; .NET's own conversion would saturate instead, so the value is made here on purpose.
    /// </summary>
    public static int Reading(float frameTime)
    {
        var rate = 1f / frameTime;
        if (float.IsNaN(rate) || float.IsInfinity(rate) || rate >= int.MaxValue || rate <= int.MinValue)
        {
            return int.MinValue;
        }

        return (int)rate;
    }
}
