namespace Bombslide.Engine.Platform;

/// <summary>
/// The headless host's sound device: it plays nothing and remembers what it was asked to play (the most recent
/// plays, and how many in all), so tests can hear the game.
/// </summary>
public sealed class RecordingSoundDevice : ISoundDevice
{
    /// <summary>Plays kept; older ones are forgotten, so an endless headless run holds no growing list.</summary>
    public const int Capacity = 256;

    private readonly SoundPlay[] _ring = new SoundPlay[Capacity];
    private readonly HashSet<SoundClip> _loaded = new();
    private readonly Func<int> _frame;
    private int _next;

    public RecordingSoundDevice(Func<int> frame) => _frame = frame;

    public int TotalPlays { get; private set; }

    public int LoadedCount => _loaded.Count;

    /// <summary>The plays kept, oldest first.</summary>
    public IReadOnlyList<SoundPlay> Plays
    {
        get
        {
            var count = Math.Min(TotalPlays, Capacity);
            var list = new SoundPlay[count];
            for (var i = 0; i < count; i++)
            {
                list[i] = _ring[(_next - count + i + Capacity) % Capacity];
            }

            return list;
        }
    }

    /// <summary>How many of the kept plays were of the named clip.</summary>
    public int CountOf(string clip)
    {
        var n = 0;
        foreach (var p in Plays)
        {
            n += p.Clip == clip ? 1 : 0;
        }

        return n;
    }

    public void Clear()
    {
        TotalPlays = 0;
        _next = 0;
    }

    public void Load(SoundClip clip) => _loaded.Add(clip);

    public void Play(SoundClip clip, float volume, float pitch)
    {
        if (!_loaded.Contains(clip))
        {
            throw new InvalidOperationException($"The clip '{clip.Name}' was played before it was loaded.");
        }

        _ring[_next] = new SoundPlay(clip.Name, _frame(), volume, pitch);
        _next = (_next + 1) % Capacity;
        TotalPlays++;
    }
}
