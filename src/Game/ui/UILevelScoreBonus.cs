using System.Collections;
using System.Globalization;
using Bombslide.Engine.Routines;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>
/// A reward counter with two more lines: a bonus multiplier and the total it makes. The score line counts up and
/// pays as on a plain counter; the bonus and total lines count up beside it, each after a short pause.
/// </summary>
public class UILevelScoreBonus : UILevelScore
{
    public const string DefaultBonusTextFormat = "F1";
    public const float DefaultBonusAnimationTime = 0.5f;
    public const float DefaultTotalAnimationTime = 1f;
    public const float DefaultDelayBetweenAnimations = 0.3f;

    public Label totalText = null!;
    public Label bonusText = null!;
    public string bonusTextFormat = DefaultBonusTextFormat;
    public float bonusAnimationTime = DefaultBonusAnimationTime;
    public float totalAnimationTime = DefaultTotalAnimationTime;
    public float delayBetweenAnimations = DefaultDelayBetweenAnimations;
    public float bonus;
    public float total;
    public float textBonus;
    public float textTotal;

    public float TextBonus
    {
        get => textBonus;
        set
        {
            textBonus = value;
            bonusText.Text = value.ToString(bonusTextFormat, CultureInfo.CurrentCulture);
        }
    }

    public float TextTotal
    {
        get => textTotal;
        set
        {
            textTotal = value;
            totalText.Text = value.ToString(scoreTextFormat, CultureInfo.CurrentCulture);
        }
    }

    public override void SetScore(float value)
    {
        score = value;
        total = bonus * value;
    }

    public void SetBonus(float value)
    {
        bonus = value;
        total = score * value;
    }

    public void AddBonus(float value)
    {
        bonus += value;
        total = bonus * score;
    }

    public void CalculateTotalScore() => total = score * bonus;

    public override void ResetScore()
    {
        score = 0f;
        bonus = 0f;
        total = 0f;
    }

    public override void ResetScoreText()
    {
        TextScore = 0f;
        TextBonus = 0f;
        TextTotal = 0f;
    }

    /// <summary>Starts the plain count-up on this component, then counts the bonus and the total lines.</summary>
    public override IEnumerator AnimationRoutine(float delay)
    {
        StartRoutine(base.AnimationRoutine(delay));
        return BonusRoutine();
    }

    private IEnumerator BonusRoutine()
    {
        yield return Wait.ForSeconds(delayBetweenAnimations);
        World.Tweens.To(static s => ((UILevelScoreBonus)s!).TextBonus, static (s, v) => ((UILevelScoreBonus)s!).TextBonus = v, this, bonus, bonusAnimationTime, this);
        yield return Wait.ForSeconds(delayBetweenAnimations);
        World.Tweens.To(static s => ((UILevelScoreBonus)s!).TextTotal, static (s, v) => ((UILevelScoreBonus)s!).TextTotal = v, this, total, totalAnimationTime, this);
    }
}
