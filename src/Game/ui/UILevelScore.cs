using System.Collections;
using System.Globalization;
using Bombslide.Engine;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// The reward number of an end screen: counts up from 0 to <see cref="score"/>, then a coin flies from its icon
/// into the coin counter and the reward lands in the saved coins. Each count-up credits once, with the score as
/// it stands when the coin lands. A count-up that cannot be seen still pays: one started while the screens are
/// hidden credits at once, and one cut short by hiding them credits as it stops.
/// </summary>
public class UILevelScore : Behaviour
{
    public const string DefaultScoreTextFormat = "F1";
    public const float DefaultScoreAnimationTime = 1f;

    public Label scoreText = null!;

    /// <summary>The coin beside the number; the coin flies from here.</summary>
    public Node scoreImage = null!;

    public string scoreTextFormat = DefaultScoreTextFormat;
    public float scoreAnimationTime = DefaultScoreAnimationTime;
    public float score;
    public float textScore;

    private Action? _countedUp;
    private Action? _coinLanded;

    // Count-ups started whose coin has not landed yet: each owes one credit.
    private int _owedCredits;

    /// <summary>The value shown; writing it shows it in the score format of the player's culture.</summary>
    public float TextScore
    {
        get => textScore;
        set
        {
            textScore = value;
            scoreText.Text = value.ToString(scoreTextFormat, CultureInfo.CurrentCulture);
        }
    }

    public virtual void SetScore(float value) => score = value;

    public void AddScore(float value) => SetScore(score + value);

    public virtual void ResetScore() => score = 0f;

    public virtual void ResetScoreText() => TextScore = 0f;

    /// <summary>Starts the count-up on this component.</summary>
    public void AnimateScore(float delay)
    {
        _owedCredits++;
        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(AnimationRoutine(delay));
        }
    }

    /// <summary>Credits what the count-ups in progress owe, without their flight; the screens are hidden.</summary>
    public void CreditNow()
    {
        while (_owedCredits > 0)
        {
            Credit();
        }
    }

    protected override void OnDisabled()
    {
        // Torn down with its scene, the count-up simply ends; hidden, it pays what it owes.
        if (!Owner.IsDestroying)
        {
            CreditNow();
        }
    }

    public virtual IEnumerator AnimationRoutine(float delay)
    {
        ResetScoreText();
        yield return Wait.ForSeconds(delay);
        _countedUp ??= CountedUp;
        World.Tweens.To(static s => ((UILevelScore)s!).TextScore, static (s, v) => ((UILevelScore)s!).TextScore = v, this, score, scoreAnimationTime, this)
            .WhenCompleted(_countedUp);
    }

    private void CountedUp()
    {
        _coinLanded ??= CoinLanded;
        CoinsAnimator.Instance.Animate(scoreImage.Position, _coinLanded);
    }

    private void CoinLanded()
    {
        if (_owedCredits == 0)
        {
            return;
        }

        GameSounds.CoinArrival();
        Credit();
    }

    private void Credit()
    {
        _owedCredits--;
        var coins = SLS.Data.Game.Coins;
        coins.Value = Numbers.AddSaturating(coins.Value, Numbers.TruncateToInt(score));
    }
}
