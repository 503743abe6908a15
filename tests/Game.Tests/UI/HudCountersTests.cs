/*
 * Feeds numbers to the bomb and fire counters and reads back their texts. Besides the wording, the
 * tests compare string references, because a counter is expected to reuse a text it has shown
 * before and to leave an unchanged one alone.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

public class HudCountersTests
{
    [Theory]
    [InlineData(1, 1, 1, "1/1", "x1")]
    [InlineData(2, 3, 2, "2/3", "x2")]
    [InlineData(0, 12, 10, "0/12", "x10")]
    [InlineData(20, 25, 17, "20/25", "x17")]
    public void BombsShowCurrentOverTotalAndFireShowsItsRange(int current, int total, int fires, string bombs, string fire)
    {
        using var game = new GameHost();
        game.Step(2);
        var counters = BombsAndFireUI.Instance;

        counters.UpdateBombsAndFiresUI(current, total, fires);

        Assert.Equal(bombs, counters._bombs.Text);
        Assert.Equal(fire, counters._fires.Text);
    }

    [Fact]
    public void ABombGoingDownAndComingBackShowsTheTextsItShowedBefore()
    {
        using var game = new GameHost();
        game.Step(2);
        var counters = BombsAndFireUI.Instance;
        counters.UpdateBombsAndFiresUI(1, 1, 1);
        var ready = counters._bombs.Text;

        counters.UpdateBombsAndFiresUI(0, 1, 1);
        Assert.Equal("0/1", counters._bombs.Text);
        counters.UpdateBombsAndFiresUI(1, 1, 1);

        // Same compares references: an equal but newly built "1/1" would fail here.
        Assert.Same(ready, counters._bombs.Text);
    }

    [Fact]
    public void ACounterThatDidNotChangeKeepsItsTextWhileTheOtherFollows()
    {
        using var game = new GameHost();
        game.Step(2);
        var counters = BombsAndFireUI.Instance;
        counters.UpdateBombsAndFiresUI(1, 2, 1);
        var fireText = counters._fires.Text;

        // Only the current bombs change, from 1 to 0, so the bomb text must follow while the fire
        // text stays the very same string.
        counters.UpdateBombsAndFiresUI(0, 2, 1);

        Assert.Equal("0/2", counters._bombs.Text);
        Assert.Same(fireText, counters._fires.Text);
    }
}
