using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;

/// <summary>
/// The banner of a level's sudden death, over the top of the arena: "Sudden death in 3" … "in 1" as it nears,
/// then "Sudden death!" as the fire starts closing in, which goes again after a moment so it does not hide the
/// arena for long. Each new line pops in; a new level takes the banner away at once.
/// </summary>
public sealed class SuddenDeathBanner : Behaviour
{
    public const string AnnounceText = "Sudden death!";

    /// <summary>The warning counts down from this many seconds.</summary>
    public const int WarningSeconds = 3;

    /// <summary>Seconds the announcement stays before it goes.</summary>
    public const float AnnounceSeconds = 1.6f;

    public const float PopTime = 0.25f;
    public const float GoTime = 0.2f;

    /// <summary>How small a new line starts before it pops to full size.</summary>
    public const float PopStartScale = 0.6f;

    // The warnings' texts, made once: index n is n seconds left.
    private static readonly string[] WarningTexts = { AnnounceText, "Sudden death in 1", "Sudden death in 2", "Sudden death in 3" };

    public SceneObject content = null!;
    public Label text = null!;

    private Sequence _motion;
    private Action? _hide;

    /// <summary>The line shown now, or none while the banner is away.</summary>
    public string? Shown => content.ActiveSelf ? text.Text : null;

    protected override void OnFirstFrame()
    {
        GameC.Instance.OnLevelLoaded += OnLevelLoaded;
        HideNow();
    }

    /// <summary><paramref name="secondsLeft"/> seconds (1 … <see cref="WarningSeconds"/>) before the fire starts.</summary>
    public void Warn(int secondsLeft)
    {
        Pop(WarningTexts[Math.Clamp(secondsLeft, 1, WarningSeconds)]);
    }

    /// <summary>The fire starts: the announcement pops in, stays a moment and goes.</summary>
    public void Announce()
    {
        Pop(AnnounceText);
        var node = content.Node;
        _motion
            .ThenWait(AnnounceSeconds)
            .Then(node.TweenLocalScale(0f, GoTime).WithEase(Ease.InBack))
            .ThenCall(_hide ??= HideNow);
    }

    public void HideNow()
    {
        _motion.Kill();
        content.SetActive(false);
    }

    private void OnLevelLoaded(int sceneIndex) => HideNow();

    private void Pop(string line)
    {
        _motion.Kill();
        text.Text = line;
        content.SetActive(true);
        var node = content.Node;
        node.LocalScale = new Vector3(PopStartScale);
        _motion = World.Tweens.NewSequence().Then(node.TweenLocalScale(1f, PopTime).WithEase(Ease.OutBack));
    }
}
