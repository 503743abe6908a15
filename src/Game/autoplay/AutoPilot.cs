using System.Globalization;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Ostrel.UI;

/// <summary>
/// Plays the game unattended, for demonstrations, soak runs and benchmarks. It steers the player's champion
/// the way a person would, by swipes through the engine's pointer (so the whole input path runs), judging
/// each move from what is on screen (<see cref="PilotBrain"/>), and answers the end of every level as a
/// player would. It writes one line per finished level and a summary at the end.
/// </summary>
public sealed partial class AutoPilot : Behaviour
{
    public const string ObjectName = "AutoPilot";

    /// <summary>Game seconds between the end of a level and the pilot going on, as a player takes in the result.</summary>
    public const float AnswerDelay = 1f;

    private readonly PilotSwipe _hand = new();
    private TextWriter? _output;
    private double _levelStart;
    private double _answerAt = -1;
    private bool _lastWin;
    private int _scene;
    private bool _subscribed;
    private bool _pressing;
    private double _pressSince;

    public int Levels { get; private set; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    /// <summary>Who plays: the expert unless the pilot was installed as another.</summary>
    public PilotKind Kind { get; private set; }

    /// <summary>Raised as each level ends, after its line is written.</summary>
    public event Action<LevelOutcome>? LevelFinished;

    /// <summary>The line written at the end of a run.</summary>
    public string Summary => string.Create(CultureInfo.InvariantCulture, $"summary levels={Levels} wins={Wins} losses={Losses}");

    /// <summary>Puts a pilot into a world whose game is installed; it stays for the whole run.</summary>
    public static AutoPilot Install(World world, TextWriter? output, PilotKind kind = PilotKind.Expert)
    {
        var obj = world.CreateObject(ObjectName);
        world.Scenes.MarkPersistent(obj);
        var pilot = obj.AddComponent<AutoPilot>();
        pilot._output = output;
        pilot.Kind = kind;
        return pilot;
    }

    protected override void OnFirstFrame()
    {
        var game = GameC.Instance;
        if (game == null)
        {
            return;
        }

        game.OnLevelLoaded += GameC_OnLevelLoaded;
        game.OnLevelEnd += GameC_OnLevelEnd;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        var game = _subscribed ? GameC.Instance : null;
        if (game != null)
        {
            game.OnLevelLoaded -= GameC_OnLevelLoaded;
            game.OnLevelEnd -= GameC_OnLevelEnd;
        }
    }

    protected override void OnUpdate()
    {
        if (_hand.Step(World.Input))
        {
            return;
        }

        if (_pressing)
        {
            PressEndScreen();
            return;
        }

        if (_answerAt >= 0)
        {
            if (World.Clock.Time >= _answerAt)
            {
                _answerAt = -1;
                Answer();
            }

            return;
        }

        Steer();
    }

    private void GameC_OnLevelLoaded(int sceneId)
    {
        _scene = sceneId;
        _levelStart = World.Clock.Time;
        _answerAt = -1;
        _pressing = false;
        _hand.Cancel(World.Input);
        BeginLevel();
    }

    private void GameC_OnLevelEnd(bool playerWin)
    {
        Levels++;
        if (playerWin)
        {
            Wins++;
        }
        else
        {
            Losses++;
        }

        _lastWin = playerWin;
        _answerAt = World.Clock.Time + AnswerDelay;
        var outcome = new LevelOutcome(SLS.Data.Game.Level.Value, _scene, playerWin, World.Clock.Time - _levelStart, GameC.Instance.FirstDeath);
        _output?.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level={outcome.Level} scene={outcome.Scene} winner={(playerWin ? "player" : "bot")} seconds={outcome.Seconds:0.00} cause={outcome.CauseCode}"));
        LevelFinished?.Invoke(outcome);
    }

    /// <summary>
    /// On to the next level after a win, the same one again after a loss: through the end screen's button when
    /// the game shows one, straight through the game controller when it has none.
    /// </summary>
    private void Answer()
    {
        var menu = World.FindFirstOfType<MenuUI>();
        if (menu != null)
        {
            _pressing = true;
            _pressSince = World.Clock.UnscaledTime;
            return;
        }

        if (_lastWin)
        {
            GameC.Instance.NextLevel();
        }
        else
        {
            GameC.Instance.RestartLevel();
        }
    }
}
