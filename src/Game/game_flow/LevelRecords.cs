using Bombslide.Engine;
using Bombslide.Engine.Scenes;

/// <summary>
/// Keeps each level's record: times the play from the first touch until the level is decided (scaled time, so a
/// pause does not count), and when the level ends counts the attempt, the win and a new best time, and saves.
/// It listens to the level's end before the end screens do, so the win card finds the outcome ready. A level ended
/// that was never started (the developer tools skip levels so) is no play and leaves the records alone.
/// </summary>
public sealed class LevelRecords : MonoSingleton<LevelRecords>
{
    private GameC? _game;
    private LevelData? _level;
    private bool _started;
    private bool _running;
    private float _seconds;

    /// <summary>How the last ended play went; null while a level is being played.</summary>
    public PlayOutcome? LastOutcome { get; private set; }

    /// <summary>Seconds of the level being played, counted so far.</summary>
    public float Seconds => _seconds;

    protected override void OnFirstFrame()
    {
        _game = GameC.Instance;
        _game.OnLevelLoaded += OnLevelLoaded;
        _game.OnLevelStarted += OnLevelStarted;
        _game.OnLevelEnd += OnLevelEnd;
    }

    protected override void OnDestroyed()
    {
        if (_game.Exists())
        {
            _game!.OnLevelLoaded -= OnLevelLoaded;
            _game.OnLevelStarted -= OnLevelStarted;
            _game.OnLevelEnd -= OnLevelEnd;
        }
    }

    protected override void OnUpdate()
    {
        // The first death decides the level; what follows it (the fall, the card) is no part of the time.
        if (_running && !_game!.IsLevelGameOver)
        {
            _seconds += World.Clock.DeltaTime;
        }
    }

    private void OnLevelLoaded(int sceneId)
    {
        _level = World.FindFirstOfType<LevelInfo>()?.Level;
        _started = false;
        _running = false;
        _seconds = 0f;
        LastOutcome = null;
    }

    private void OnLevelStarted()
    {
        _started = true;
        _running = true;
    }

    private void OnLevelEnd(bool won)
    {
        var played = _started;
        _started = false;
        _running = false;
        if (_level == null || !played)
        {
            LastOutcome = null;
            return;
        }

        var record = SLS.Data.Records.For(_level.FileName);
        record.Attempts = Numbers.AddSaturating(record.Attempts, 1);
        var newBest = false;
        if (won)
        {
            record.Wins = Numbers.AddSaturating(record.Wins, 1);

            // A first win has no earlier time to beat: it sets the record without calling it a new one.
            var seconds = Math.Max(_seconds, RecordTime.Shortest);
            newBest = record.HasBestTime && seconds < record.BestTime;
            if (!record.HasBestTime || newBest)
            {
                record.BestTime = seconds;
            }
        }

        LastOutcome = new PlayOutcome(_level.FileName, won, _seconds, _level.Par, newBest);
        SLS.Save();
    }
}
