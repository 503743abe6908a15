namespace Bombslide.Engine.Routines;

/// <summary>
/// One world's timed waits, one per duration. Waits never change, so handing the same one to every routine that
/// asks for a duration is safe and makes the common `yield return Wait.ForSeconds(x)` free after the first time.
/// Past a few hundred durations of a kind (random pauses, say) new ones are made each time instead of kept, so the
/// table cannot grow without end.
/// </summary>
internal sealed class WaitTable
{
    private const int MaxKeptPerKind = 256;

    private readonly Dictionary<float, Wait> _scaled = new();
    private readonly Dictionary<float, Wait> _real = new();
    private readonly Dictionary<int, Wait> _frames = new();

    // Loops ask for the same pause over and over: the last one of each clock is kept at hand.
    private Wait? _lastScaled;
    private Wait? _lastReal;

    /// <summary>Zero, negative and NaN durations all mean "no time at all"; −0 and 0 share one wait.</summary>
    public static float Clean(float seconds) => seconds > 0f ? seconds : 0f;

    public Wait Scaled(float seconds)
    {
        seconds = Clean(seconds);
        if (_lastScaled == null || _lastScaled.Seconds != seconds)
        {
            _lastScaled = Get(_scaled, seconds, WaitKind.Scaled, seconds, 0);
        }

        return _lastScaled;
    }

    public Wait Real(float seconds)
    {
        seconds = Clean(seconds);
        if (_lastReal == null || _lastReal.Seconds != seconds)
        {
            _lastReal = Get(_real, seconds, WaitKind.Real, seconds, 0);
        }

        return _lastReal;
    }

    public Wait Frames(int frames) => Get(_frames, frames, WaitKind.Frames, 0, frames);

    private static Wait Get<TKey>(Dictionary<TKey, Wait> table, TKey key, WaitKind kind, float seconds, int frames)
        where TKey : notnull
    {
        if (table.TryGetValue(key, out var wait))
        {
            return wait;
        }

        wait = new Wait(kind, seconds, frames);
        if (table.Count < MaxKeptPerKind)
        {
            table.Add(key, wait);
        }

        return wait;
    }
}
