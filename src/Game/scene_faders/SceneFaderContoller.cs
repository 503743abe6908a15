using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.SceneFaders;

/// <summary>
/// Drives the cover during level changes: covers on <see cref="GameC.OnShowFadeUI"/>, lets the level load only
/// once the screen is fully covered, uncovers on <see cref="GameC.OnLevelLoaded"/>. Touches are blocked from the
/// moment the cover starts to appear until it has fully gone.
/// </summary>
[Requires(typeof(CanvasGroup))]
public sealed class SceneFaderContoller : Behaviour
{
    /// <summary>The cover of iOS builds; the desktop build does not read it.</summary>
    public BaseSceneFaderAnimation? iosFader;

    /// <summary>The cover this build uses. Required.</summary>
    public BaseSceneFaderAnimation? androidFader;

    /// <summary>A plain fade used instead of <see cref="androidFader"/> while the player asks for reduced motion; none when that is already one.</summary>
    public BaseSceneFaderAnimation? calmFader;

    private ISceneFaderAnimation? fader;
    private ISceneFaderAnimation? chosenFader;
    private ISceneFaderAnimation? calm;
    private CanvasGroup? canvasGroup;

    private static readonly Action ShowCompleteCallback = ShowComplete;
    private Action? hideCompleteCallback;

    /// <summary>The cover in use.</summary>
    public ISceneFaderAnimation? Fader => fader;

    /// <summary>Touches are held back: the cover is coming, there, or not yet fully gone.</summary>
    public bool BlocksTouches => canvasGroup.Exists() && canvasGroup!.BlocksRaycasts;

    protected override void OnCreated()
    {
        canvasGroup = Owner.GetComponent<CanvasGroup>();
        fader = androidFader.Exists() ? androidFader!.Owner.GetComponent<ISceneFaderAnimation>() : null;
        chosenFader = fader;
        calm = calmFader.Exists() ? calmFader!.Owner.GetComponent<ISceneFaderAnimation>() : null;
        hideCompleteCallback = HideComplete;
    }

    protected override void OnFirstFrame()
    {
        ShowImmediately();
        var game = GameC.Instance;
        game.OnShowFadeUI += GameC_OnLevelStartLoading;
        game.OnLevelLoaded += GameC_OnLevelLoaded;
    }

    public void Show()
    {
        if (!IsReady())
        {
            return;
        }

        PickFader();
        fader!.Show(ShowCompleteCallback);
        canvasGroup!.BlocksRaycasts = true;
    }

    /// <summary>Touches stay blocked until the cover has fully gone.</summary>
    public void Hide()
    {
        if (!IsReady())
        {
            return;
        }

        fader!.Hide(hideCompleteCallback);
    }

    public void ShowImmediately()
    {
        if (!IsReady())
        {
            return;
        }

        PickFader();
        fader!.ShowImmediately();
        canvasGroup!.BlocksRaycasts = true;
    }

    public void HideImmediately()
    {
        if (!IsReady())
        {
            return;
        }

        fader!.HideImmediately();
        canvasGroup!.BlocksRaycasts = false;
    }

    /// <summary>The cover is chosen each time it comes in, so the motion switch counts from the next level change.</summary>
    private void PickFader()
    {
        if (calm == null)
        {
            return;
        }

        var wanted = AccessOptions.Current.ReducedMotion ? calm : chosenFader!;
        if (wanted != fader)
        {
            fader!.HideImmediately();
            fader = wanted;
        }

        (fader == calm ? chosenFader! : calm).HideImmediately();
    }

    private bool IsReady() => fader != null && canvasGroup.Exists();

    // Bound to OnShowFadeUI, whatever its name says.
    private void GameC_OnLevelStartLoading() => Show();

    private void GameC_OnLevelLoaded(int levelNumber) => Hide();

    // Holds nothing of the controller: the game controller alone decides what happens next.
    private static void ShowComplete() => GameC.Instance.InvokeOnStartLevelLoading();

    private void HideComplete()
    {
        if (canvasGroup.Exists())
        {
            canvasGroup!.BlocksRaycasts = false;
        }
    }
}
