/*
 * Drives the score counter of the win screens through frames of a running game and compares what
 * it shows with what it pays. MakeCounter builds a counter with its labels and coin wired by hand;
 * a test then sets a score, starts AnimateScore and steps time through the delay, the count and
 * the coin's flight. Payment is read from the shared SLS save data, so each test starts the first
 * level before it makes its counter.
 */
using System.Numerics;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class UILevelScoreTests
{
    private static int Coins => SLS.Data.Game.Coins.Value;

    /// <summary>A counter of type T on a canvas of its own in the running game, its coin in the middle of the screen.</summary>
    private static T MakeCounter<T>(UiGame ui) where T : UILevelScore, new()
    {
        var canvas = ui.World.CreateCanvas("Counter canvas");
        var text = ui.World.CreateRect("Score", canvas.Node, new Vector2(300f, 100f)).Owner.AddComponent<Label>();
        var coin = ui.World.CreateRect("Coin", canvas.Node, new Vector2(80f, 80f));
        var counter = canvas.Owner.AddComponent<T>();
        counter.scoreText = text;
        counter.scoreImage = coin;
        // The bonus counter has two labels more, reached through its own type because T is known
        // here only as UILevelScore.
        if (counter is UILevelScoreBonus bonus)
        {
            bonus.bonusText = ui.World.CreateRect("Bonus", canvas.Node, new Vector2(300f, 100f)).Owner.AddComponent<Label>();
            bonus.totalText = ui.World.CreateRect("Total", canvas.Node, new Vector2(300f, 100f)).Owner.AddComponent<Label>();
        }

        return counter;
    }

    [Theory]
    [InlineData(100f, 100)]
    [InlineData(99.9f, 99)]
    [InlineData(0f, 0)]
    public void TheCountUpPaysTheScoreCutToAWholeNumberWhenItsCoinLands(float score, int paid)
    {
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var counter = MakeCounter<UILevelScore>(ui);
        var coinsOut = 0;
        SLS.Data.Game.Coins.OnValueChanged += _ => coinsOut++;

        counter.AnimateScore(0.5f);
        // Setting the score after AnimateScore still works, because the half-second delay has to
        // pass before the count takes its target.
        counter.SetScore(score);
        ui.Seconds(1.6f);
        // After 1.6 seconds the full score, fraction included, is on show while the coin is still
        // flying, so nothing is paid yet.
        Assert.Equal(score, counter.TextScore);
        Assert.Equal(0, Coins);
        ui.Seconds(2f);

        Assert.Equal(paid, Coins);
        // The payment arrives as one change of the coin value, and a score of zero raises no
        // change at all.
        Assert.Equal(paid == 0 ? 0 : 1, coinsOut);
    }

    [Fact]
    public void AScoreChangedAfterTheCountStartedIsPaidButNotShown()
    {
        using var culture = new CultureScope();
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var counter = MakeCounter<UILevelScore>(ui);
        counter.AnimateScore(0f);
        counter.SetScore(100f);
        ui.Step(3);

        // Three frames in, the count has already taken 100 as its target; the payment reads the
        // score later and finds 40.
        counter.SetScore(40f);
        ui.Seconds(3f);

        Assert.Equal("100.0", counter.scoreText.Text);
        Assert.Equal(40, Coins);
    }

    [Fact]
    public void TheNumberFollowsTheCulturesDecimalMark()
    {
        using var culture = new CultureScope("de-DE");
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var counter = MakeCounter<UILevelScore>(ui);

        counter.TextScore = 37.44f;

        Assert.Equal("37,4", counter.scoreText.Text);
    }

    [Fact]
    public void ABonusCounterPaysItsScoreAndCountsItsBonusAndTotalLinesBesideIt()
    {
        using var culture = new CultureScope();
        using var ui = new UiGame();
        ui.PlayFirstLevel();
        var counter = MakeCounter<UILevelScoreBonus>(ui);
        counter.SetBonus(2f);
        counter.SetScore(50f);
        // The total is score times bonus: 50 * 2 = 100.
        Assert.Equal(100f, counter.total);

        counter.AnimateScore(1f);
        Assert.Equal("0.0", counter.bonusText.Text);
        Assert.Equal("0.0", counter.totalText.Text);
        // Half a second is inside the one-second delay, which holds back the score line but not
        // the bonus line.
        ui.Seconds(0.5f);
        Assert.NotEqual("0.0", counter.bonusText.Text);
        Assert.Equal("0.0", counter.scoreText.Text);
        ui.Seconds(3f);

        Assert.Equal("2.0", counter.bonusText.Text);
        Assert.Equal("100.0", counter.totalText.Text);
        Assert.Equal("50.0", counter.scoreText.Text);
        // Only the score of 50 is paid; the total of 100 is just displayed.
        Assert.Equal(50, Coins);

        counter.ResetScore();
        Assert.Equal((0f, 0f, 0f), (counter.score, counter.bonus, counter.total));
    }
}
