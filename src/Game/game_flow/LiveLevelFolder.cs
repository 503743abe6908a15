using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// A designer's level folder, watched while the game runs: twice a second of real time it compares the files'
/// sizes and write times with the last look, between frames and on the game's own thread. A file saved again is
/// read; a good version takes its level's place (the level restarts if it is the one being played), a broken one
/// keeps the last good version and shows its messages in the overlay and the log until it is mended. A new file
/// is appended after the others (several at once in file-name order), so the levels' numbers and the saved
/// progress stay as they were; a removed file's level stays until the next start.
/// </summary>
public sealed class LiveLevelFolder : Behaviour
{
    public const float PollSeconds = 0.5f;
    public const string OverlayTitle = "Level file mistakes";
    public const int MostMessagesShown = 8;

    public string folder = "";
    public SceneObject overlay = null!;
    public Label messagesText = null!;

    private readonly List<FileStamp> _listing = new();
    private readonly Dictionary<string, FileStamp> _known = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, IReadOnlyList<string>> _mistakes = new(StringComparer.Ordinal);
    private readonly List<string> _changed = new();
    private readonly List<string> _removed = new();
    private LevelSet _set = null!;
    private string _shownFolder = "";
    private double _nextPoll;

    /// <summary>The messages the overlay shows, file by file; empty when every file is sound.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Mistakes => _mistakes;

    protected override void OnFirstFrame()
    {
        _set = World.Services.Get<LevelSet>() ?? new LevelSet();
        _shownFolder = LevelFolder.ShownFolder(folder);

        // The files as the game read them at start: only the broken ones need reading again, for their messages
        // (the log has them already).
        FolderStamps.Take(folder, LevelFolder.Extension, _listing);
        foreach (var stamp in _listing)
        {
            _known[stamp.Name] = stamp;
            if (_set.NumberOf(stamp.Name) == 0)
            {
                var read = LevelFolder.ReadFile(Path.Combine(folder, stamp.Name), _shownFolder);
                if (read.Messages.Count > 0)
                {
                    _mistakes[stamp.Name] = read.Messages;
                }
            }
        }

        _nextPoll = World.Clock.UnscaledTime + PollSeconds;
        ShowMistakes();
    }

    protected override void OnUpdate()
    {
        if (World.Clock.UnscaledTime < _nextPoll)
        {
            return;
        }

        _nextPoll = World.Clock.UnscaledTime + PollSeconds;
        Poll();
    }

    /// <summary>One look at the folder; the tests call it between frames as the half-second tick would.</summary>
    public void Poll()
    {
        if (!FolderStamps.Take(folder, LevelFolder.Extension, _listing))
        {
            return;
        }

        _changed.Clear();
        _removed.Clear();
        foreach (var stamp in _listing)
        {
            if (!_known.TryGetValue(stamp.Name, out var before) || before != stamp)
            {
                _changed.Add(stamp.Name);
                _known[stamp.Name] = stamp;
            }
        }

        foreach (var name in _known.Keys)
        {
            if (!Listed(name))
            {
                _removed.Add(name);
            }
        }

        foreach (var name in _removed)
        {
            _known.Remove(name);
            var hadMistakes = _mistakes.Remove(name);
            World.Log.Info(_set.NumberOf(name) > 0
                ? $"{_shownFolder}{name} is gone; its level stays in the game until the next start."
                : $"{_shownFolder}{name} is gone{(hadMistakes ? ", and its mistakes with it" : "")}.");
        }

        foreach (var name in _changed)
        {
            Reload(name);
        }

        if (_changed.Count > 0 || _removed.Count > 0)
        {
            ShowMistakes();
        }
    }

    private bool Listed(string name)
    {
        foreach (var stamp in _listing)
        {
            if (stamp.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    private void Reload(string name)
    {
        var shown = _shownFolder + name;
        var read = LevelFolder.ReadFile(Path.Combine(folder, name), _shownFolder);
        var number = _set.NumberOf(name);
        if (read.Level == null)
        {
            if (read.Messages.Count == 0)
            {
                return;
            }

            _mistakes[name] = read.Messages;
            foreach (var message in read.Messages)
            {
                World.Log.Error(message);
            }

            World.Log.Warning(number > 0
                ? $"{shown} keeps its last good version until its mistakes are mended."
                : $"{shown} is left out of the game until its mistakes are mended.");
            return;
        }

        _mistakes.Remove(name);
        if (number > 0)
        {
            _set.Levels[number - 1] = read.Level;
            World.Log.Info($"{shown} reloaded.");
            SetLook(number, read.Level);
            RestartIfPlayed(name, shown);
        }
        else
        {
            _set.Levels.Add(read.Level);
            AppendScene(_set.Levels.Count - 1);
            SetLook(_set.Levels.Count, read.Level);
            World.Log.Info($"{shown} added as level {_set.Levels.Count}.");
        }
    }

    /// <summary>The level being played starts again in its new version; on an end card the next load takes it anyway.</summary>
    private void RestartIfPlayed(string name, string shown)
    {
        var game = GameC.Instance;
        var played = World.FindFirstOfType<LevelInfo>()?.Level;
        if (played == null || played.FileName != name || game == null || game.IsLevelGameOver || game.IsChangingLevel)
        {
            return;
        }

        World.Log.Info($"{shown} is being played: restarting it.");
        game.RestartLevel();
    }

    private void AppendScene(int index)
    {
        var scenes = World.Scenes;
        var list = new List<Bombslide.Engine.Scenes.SceneDefinition>(scenes.BuildSceneCount + 1);
        for (var i = 0; i < scenes.BuildSceneCount; i++)
        {
            list.Add(scenes.GetBuildScene(i));
        }

        list.Add(BuildList.LevelScene(_set.Levels, index));
        scenes.SetBuildList(list);
    }

    /// <summary>Level <paramref name="number"/> wears its file's look from its next load.</summary>
    private void SetLook(int number, LevelData level)
    {
        var changer = World.FindFirstOfType<VisualSettingChanger>();
        if (changer == null)
        {
            return;
        }

        var looks = changer.levelsVisualSettings;
        if (number - 1 < looks.Count)
        {
            looks[number - 1] = LevelLooks.Create(level.Look);
        }
        else if (number - 1 == looks.Count)
        {
            looks.Add(LevelLooks.Create(level.Look));
        }
    }

    private void ShowMistakes()
    {
        if (_mistakes.Count == 0)
        {
            overlay.SetActive(false);
            return;
        }

        var text = new System.Text.StringBuilder();
        var shown = 0;
        var total = 0;
        foreach (var messages in _mistakes.Values)
        {
            foreach (var message in messages)
            {
                total++;
                if (shown < MostMessagesShown)
                {
                    text.Append(shown == 0 ? "" : "\n").Append(message);
                    shown++;
                }
            }
        }

        if (total > shown)
        {
            text.Append("\n… and ").Append(total - shown).Append(" more in the log");
        }

        messagesText.Text = text.ToString();
        overlay.SetActive(true);
    }
}
