namespace Bombslide.Engine.Time;

/// <summary>
/// The one clock of a world. The host advances it once per frame with the real frame duration;
/// everything else reads it and never looks at wall time.
/// </summary>
public sealed class Clock
{
    /// <summary>A stalled window must not teleport bombs: scaled frames never exceed this.</summary>
    public const float MaxScaledDelta = 0.1f;

    private const int SmoothingWindow = 10;
    private readonly float[] _recent = new float[SmoothingWindow];
    private int _recentCount;
    private int _recentNext;
    private float _recentSum;
    private float _timeScale = 1f;

    /// <summary>Scaled duration of this frame in seconds (0 while the time scale is 0).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real duration of this frame in seconds, not clamped.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real frame duration averaged over about the last ten frames.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled game time since start, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since start, in seconds.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is frame 1, scenes loaded before it belong to frame 0.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host should aim at; -1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Starts a new frame that lasted <paramref name="realDelta"/> seconds of real time.</summary>
    public void Advance(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
        {
            realDelta = 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = realDelta;
        DeltaTime = MathF.Min(realDelta, MaxScaledDelta) * _timeScale;
        Time += DeltaTime;
        UnscaledTime += realDelta;

        if (_recentCount == SmoothingWindow)
        {
            _recentSum -= _recent[_recentNext];
        }
        else
        {
            _recentCount++;
        }

        _recent[_recentNext] = realDelta;
        _recentSum += realDelta;
        _recentNext = (_recentNext + 1) % SmoothingWindow;
        SmoothDeltaTime = _recentSum / _recentCount;
    }
}
