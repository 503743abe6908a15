using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// The end card's replay row. "Replay" shows the last moments of the level just played again, from its recording,
/// in a world of its own (so the replay counts as no attempt and changes no record, coin, saved level or star),
/// captioned with the card's own line about the death; the card is there again when it ends. "Save replay" writes
/// the recording to the replays folder and says where.
/// </summary>
public sealed class ReplayButtons : Behaviour
{
    public const string NothingToReplay = "There is nothing to replay yet.";
    public const string SavedPrefix = "Saved to ";

    public Button replayButton = null!;
    public Button saveButton = null!;

    /// <summary>Where the row says what became of a save, or why a replay cannot be shown.</summary>
    public Label noteText = null!;

    private GameC? _game;

    /// <summary>The show running now, if any.</summary>
    public ReplayShow? Show { get; private set; }

    protected override void OnFirstFrame()
    {
        replayButton.OnClick.AddListener(OnReplayClicked);
        saveButton.OnClick.AddListener(OnSaveClicked);
        _game = GameC.InstanceOrNull;
        if (_game != null)
        {
            _game.OnLevelEnd += GameC_OnLevelEnd;
        }
    }

    protected override void OnDestroyed()
    {
        if (_game.Exists())
        {
            _game!.OnLevelEnd -= GameC_OnLevelEnd;
        }
    }

    public void OnReplayClicked()
    {
        Taptic.Selection();
        if (Show.Exists())
        {
            return;
        }

        var recording = LevelRecorder.Of(World).Last;
        var levels = World.Services.Get<LevelSet>()?.Levels;
        if (recording?.Outcome == null || levels == null)
        {
            noteText.Text = NothingToReplay;
            return;
        }

        var saved = World.Settings.HasKey(SaveLoadSystem.DataKey) ? World.Settings.GetString(SaveLoadSystem.DataKey) : null;
        var run = ReplayRun.TryStart(recording, levels, saved, World.Screen.Width, World.Screen.Height, out var refusal);
        if (run == null)
        {
            noteText.Text = Capitalised(refusal!) + ".";
            return;
        }

        var cause = _game?.FirstDeath;
        var caption = recording.Outcome.PlayerWin ? DeathCauseText.ForWinCard(cause) : DeathCauseText.ForLoseCard(cause);
        Show = ReplayShow.Begin(World, run, recording.TotalSeconds - ReplayShow.LastMomentsSeconds, caption);
    }

    public void OnSaveClicked()
    {
        Taptic.Selection();
        var recording = LevelRecorder.Of(World).Last;
        if (recording == null)
        {
            noteText.Text = NothingToReplay;
            return;
        }

        var path = ReplaySaver.Save(World, recording, out var problem);
        noteText.Text = path != null ? SavedPrefix + path : Capitalised(problem!) + ".";
    }

    private void GameC_OnLevelEnd(bool playerWin) => noteText.Text = "";

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
