using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The offer both kinds of reward screen make: the reward button instead of the plain one, and a no-thanks button
/// that appears after a while; once the advertisement was watched, the plain button comes back alone.
/// </summary>
internal sealed class RewardOffer
{
    private CoroutineItem? _reveal;
    private Action? _revealNoThanks;
    private Button? _noThanks;

    /// <summary>The pending reveal of the no-thanks button, if one was started.</summary>
    public CoroutineItem? Reveal => _reveal;

    public void Open(Behaviour screen, Button rewardButton, Button noThanksButton, Button plainButton, float noThanksShowDelay)
    {
        rewardButton.Interactable = true;
        rewardButton.SetActive();
        noThanksButton.SetInactive();
        plainButton.SetInactive();
        _noThanks = noThanksButton;
        _revealNoThanks ??= RevealNoThanks;
        _reveal = CoroutineTemplate.WaitAndDoCoroutine(screen, noThanksShowDelay, _revealNoThanks);
    }

    public void Taken(Button rewardButton, Button noThanksButton, Button plainButton)
    {
        plainButton.SetActive();
        rewardButton.SetInactive();
        _reveal?.Stop();
        noThanksButton.SetInactive();
    }

    private void RevealNoThanks() => _noThanks?.SetActive();
}
