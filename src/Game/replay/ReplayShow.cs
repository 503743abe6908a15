using Bombslide.Engine;
using Bombslide.Engine.Input;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// Shows a replay in the window over the world it lives in. The replay plays in a world of its own
/// (<see cref="ReplayRun"/>): first without drawing, a bounded number of frames each window frame, up to the moment
/// the show begins at; then the window draws the replay's world at the pace of real time, with a caption across
/// the top, until its level ends. A tap, Esc or the pad's B or Start ends it sooner. Presses meanwhile land on an
/// invisible sheet over everything, never on the card below.
/// </summary>
public sealed class ReplayShow : Behaviour
{
    public const string ObjectName = "ReplayShow";

    /// <summary>How much of the end the end cards show again.</summary>
    public const double LastMomentsSeconds = 5.0;

    /// <summary>Frames played unseen each window frame: a few milliseconds' work, so the window stays live.</summary>
    public const int RewindFramesPerFrame = 400;

    /// <summary>Above every canvas of the game, the cover's included.</summary>
    public const int SortOrder = MainScene.FaderSortOrder + 100;

    private ReplayRun _run = null!;
    private double _from;
    private double _shownFor;
    private string _caption = "";
    private bool _captionFromDeath;
    private bool _quitWhenDone;
    private bool _presenting;
    private bool _finished;
    private ReplayCaption? _captionCard;

    /// <summary>Raised once, when the show is over (played to the end, skipped, or broken).</summary>
    public event Action? Finished;

    public ReplayRun Run => _run;

    public bool IsPresenting => _presenting;

    public string Caption => _captionCard?.Text ?? _caption;

    /// <summary>
    /// Starts a show in <paramref name="world"/> of <paramref name="run"/> from <paramref name="fromSeconds"/> after
    /// the level's load. With no caption given, the caption names the level until a death names its cause.
    /// </summary>
    public static ReplayShow Begin(World world, ReplayRun run, double fromSeconds, string? caption, bool quitWhenDone = false)
    {
        var obj = world.CreateObject(ObjectName);
        world.Scenes.MarkPersistent(obj);
        var sheet = world.CreateObject<RectNode>("ReplaySheet", obj.Node);
        var canvas = sheet.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var hit = MainSceneUi.Fill(world, "ReplaySheetHit", sheet.Node).Owner.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.RaycastTarget = true;

        var show = obj.AddComponent<ReplayShow>();
        show._run = run;
        show._from = Math.Max(0.0, fromSeconds);
        show._captionFromDeath = caption == null;
        show._caption = caption ?? ReplayCaption.ForLevel(run);
        show._quitWhenDone = quitWhenDone;
        return show;
    }

    /// <summary>Ends the show now, as a tap does.</summary>
    public void Skip() => Finish();

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.PointerPressed || input.WasKeyPressed(Key.Escape) || input.Pad.WasButtonPressed(PadButton.B) || input.Pad.WasButtonPressed(PadButton.Start))
        {
            Finish();
            return;
        }

        var shown = _run.World;
        shown.Screen.SetSize(World.Screen.Width, World.Screen.Height);
        if (!_presenting)
        {
            if (_run.RunUntil(_from, RewindFramesPerFrame))
            {
                Present();
            }

            return;
        }

        _shownFor += World.Clock.UnscaledDeltaTime;
        while (!_run.IsDone && _run.Seconds < _from + _shownFor)
        {
            _run.Step();
        }

        if (_captionFromDeath)
        {
            _captionCard?.NameDeath(_run.FirstDeath);
        }

        if (_run.IsDone)
        {
            Finish();
        }
    }

    protected override void OnDestroyed()
    {
        if (World.Presented == _run?.World)
        {
            World.Presented = null;
        }
    }

    private void Present()
    {
        if (_run.IsDone)
        {
            Finish();
            return;
        }

        _captionCard = ReplayCaption.Compose(_run.World, _caption);
        World.Presented = _run.World;
        _presenting = true;
    }

    private void Finish()
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        World.Presented = null;
        _presenting = false;
        Owner.Destroy();
        Finished?.Invoke();
        if (_quitWhenDone)
        {
            World.App.RequestQuit();
        }
    }
}
