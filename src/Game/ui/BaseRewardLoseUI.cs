using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A lose screen that offers something for a watched advertisement. Nothing here asks for one: the reward button
/// only ticks, and an advertisement service would call <see cref="OnRewardedAdShown"/> once one was watched.
/// </summary>
public abstract class BaseRewardLoseUI : LoseUI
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
        noThanksButton.OnClick.AddListener(OnNoThanksButtonClicked);
    }

    public override void Show()
    {
        base.Show();
        _offer.Open(this, rewardButton, noThanksButton, restartButton, noThanksButtonShowDelay);
    }

    public override void Hide()
    {
        base.Hide();
        rewardButton.Interactable = false;
    }

    public virtual void OnNoThanksButtonClicked() => OnRestartButtonClicked();

    public virtual void OnRewardedAdShown() => _offer.Taken(rewardButton, noThanksButton, restartButton);

    public abstract void OnRewardButtonClicked();
}
