using Bombslide.Engine.Tweens;

public static partial class CoroutineTemplate
{
    /// <summary>How an interpolating routine runs: delay, there and back, repeats, the wait after each run, the curve.</summary>
    public sealed class Settings
    {
        /// <summary>With a delay: deliver the curve's value at 0 once before waiting.</summary>
        public bool invokeOnceBeforeDelay;

        /// <summary>Scaled seconds before the first step.</summary>
        public float delay;

        /// <summary>After reaching the end, run back to the start.</summary>
        public bool pingPong;

        /// <summary>Start over after each run.</summary>
        public bool repeat;

        /// <summary>Scaled seconds waited after each run, the last one included.</summary>
        public float interval;

        /// <summary>Maps progress 0 … 1 to the interpolation factor.</summary>
        public Curve curve;

        public Settings()
        {
            curve = LinearCurve;
        }

        public Settings(bool invokeOnceBeforeDelay, float delay, bool pingPong, bool repeat, float interval, Curve? curve)
        {
            this.invokeOnceBeforeDelay = invokeOnceBeforeDelay;
            this.delay = delay;
            this.pingPong = pingPong;
            this.repeat = repeat;
            this.interval = interval;
            this.curve = curve ?? LinearCurve;
        }
    }
}
