using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A win screen that offers more for a watched advertisement. Nothing here asks for one: the reward button only
/// ticks, and an advertisement service would call <see cref="OnRewardedAdShown"/> once one was watched.
/// </summary>
public abstract class BaseRewardWinUI : WinUI
{
    public const float DefaultNoThanksButtonShowDelay = 4f;

    public Button rewardButton = null!;
    public Button noThanksButton = null!;
    public float noThanksButtonShowDelay = DefaultNoThanksButtonShowDelay;

    private readonly RewardOffer _offer = new();

    /// <summary>The pending reveal of the no-thanks button.</summary>
    public CoroutineItem? NoThanksReveal => _offer.Reveal;

    public override void Init()
    {
        base.Init();
        rewardButton.OnClick.AddListener(OnRewardButtonClicked);
        noThanksButton.OnClick.AddListener(NoThanksButtonClicked);
    }

    public override void Show()
    {
        base.Show();
        _offer.Open(this, rewardButton, noThanksButton, continueButton, noThanksButtonShowDelay);
    }

    public override void Hide()
    {
        base.Hide();
        rewardButton.Interactable = false;
    }

    public virtual void NoThanksButtonClicked() => OnContinueButtonClicked();

    public virtual void OnRewardedAdShown() => _offer.Taken(rewardButton, noThanksButton, continueButton);

    public abstract void OnRewardButtonClicked();
}
