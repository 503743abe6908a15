/*
 * Checks the cover animations one at a time on states that belong to a single animation: the bands
 * generated, the time tiles take, the order tiles are left in, and where curtains and circles
 * stand after an immediate call. Most tests build a CoverRig by type name and cast its Animation
 * to reach the fields; the tile tests add the animation to a bare TestScene and fill its items
 * themselves. Animated calls need the world stepped until their callback runs, while the immediate
 * ones are asserted without a step.
 */
using System.Numerics;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.SceneFaders;

/// <summary>The members' own details beyond the shared contract: how bands are made, how long tiles take, what the immediate states leave.</summary>
public class CoverStatesTests
{
    /// <summary>
    /// A count of 2.5 rounds up to three bands, filled from the right, the left and the right
    /// again; zero and negative counts give an empty list.
    /// </summary>
    [Theory]
    [InlineData(2.5f, new[] { FillOrigin.Right, FillOrigin.Left, FillOrigin.Right })]
    [InlineData(1f, new[] { FillOrigin.Right })]
    [InlineData(0f, new FillOrigin[0])]
    [InlineData(-3f, new FillOrigin[0])]
    public void BandsRoundUpAndFillFromAlternateSides(float waveCount, FillOrigin[] origins)
    {
        using var rig = new CoverRig(nameof(FaderWaveAnimation));
        var bands = (FaderWaveAnimation)rig.Animation;
        // The rig already holds bands of its own. After Generate, parts must list just the new
        // ones, or the comparison with the expected origins fails on its length.
        foreach (var band in bands.parts)
        {
            band.Owner.SetActive(false);
        }

        bands.waveCount = waveCount;
        bands.Generate();

        Assert.Equal(origins, bands.parts.Select(p => p.FillOrigin).ToArray());
        Assert.All(bands.parts, p => Assert.Equal((ImageType.Filled, FillMethod.Horizontal), (p.Type, p.FillMethod)));
    }

    [Fact]
    public void FiveTilesWithTheDefaultTimingsAreInAfterOneAndAHalfSeconds()
    {
        using var scene = new TestScene();
        var tiles = scene.Add<FaderLogosScaleAnimation>("Tiles");
        for (var i = 0; i < 5; i++)
        {
            tiles.items.Add(scene.World.CreateObject("Tile " + i, tiles.Node).Node);
        }

        // Starting from the hidden state gives Show its whole growth to run, so the measured time
        // covers every tile.
        tiles.HideImmediately();
        var start = scene.World.Clock.Time;
        // A negative time means not finished yet, which is what the wait below tests for.
        var doneAt = -1.0;
        tiles.Show(() => doneAt = scene.World.Clock.Time);
        Assert.True(scene.Host.StepUntil(() => doneAt >= 0.0, 200));

        // 5 × 0.1 s of delays and 1 s of growing; the last step of the last tween lands a frame after the wait.
        Assert.InRange(doneAt - start, 1.5 - 1e-4, 1.5 + 2.0 * HeadlessHost.DefaultStep);
        Assert.All(tiles.items, n => Assert.Equal(Vector3.One, n.LocalScale));
    }

    [Fact]
    public void ShowingTilesAtOnceShufflesThemForTheNextRun()
    {
        using var scene = new TestScene();
        var tiles = scene.Add<FaderLogosScaleAnimation>("Tiles");
        for (var i = 0; i < 12; i++)
        {
            tiles.items.Add(scene.World.CreateObject("Tile " + i, tiles.Node).Node);
        }

        // Copied to an array because the shuffle reorders the list in place; a reference to the
        // list would be compared with itself.
        var before = tiles.items.ToArray();
        scene.Step();
        tiles.ShowImmediately();

        // The comparison depends on order. With twelve tiles, a fair shuffle leaves them as they
        // were only once in 12!, about 479 million.
        Assert.NotEqual(before, tiles.items.ToArray());
        Assert.All(tiles.items, n => Assert.Equal(Vector3.One, n.LocalScale));
    }

    [Fact]
    public void AnImmediateHideOfTheCurtainsLeavesThemAsAnAnimatedHideDoes()
    {
        using var animated = new CoverRig(nameof(FaderUpToDownAnimation));
        using var immediate = new CoverRig(nameof(FaderUpToDownAnimation));
        var done = false;
        // Both rigs are shown at once first, so the animated and the immediate hide begin from the
        // same covering state.
        animated.Animation.ShowImmediately();
        animated.Animation.Hide(() => done = true);
        Assert.True(animated.StepUntil(() => done));
        immediate.Animation.ShowImmediately();
        immediate.Animation.HideImmediately();

        Assert.Equal(State(animated), State(immediate));
        // Equality between the rigs would also hold if both were wrong in the same way, so the
        // values themselves are pinned too.
        Assert.Equal((0f, 0f, true), State(immediate));

        static (float Up, float Down, bool UpActive) State(CoverRig rig)
        {
            var curtains = (FaderUpToDownAnimation)rig.Animation;
            return (curtains.upImage.AnchoredPosition.Y, curtains.downImage.AnchoredPosition.Y, curtains.upImage.Owner.ActiveSelf);
        }
    }

    [Fact]
    public void TheCurtainsRecordWhereTheyWereLaidOutAsTheirCoveringHeights()
    {
        using var rig = new CoverRig(nameof(FaderUpToDownAnimation));
        var curtains = (FaderUpToDownAnimation)rig.Animation;

        rig.Animation.ShowImmediately();

        // The two heights are equal and opposite: a full reference height plus the hem, below zero
        // for the up image and above it for the down image.
        Assert.Equal(-(Canvas.ReferenceHeight + MainSceneCovers.CurtainHemHeight), curtains.upImageStartY);
        Assert.Equal(Canvas.ReferenceHeight + MainSceneCovers.CurtainHemHeight, curtains.downImageStartY);
        Assert.Equal((curtains.upImageStartY, curtains.downImageStartY, false),
            (curtains.upImage.AnchoredPosition.Y, curtains.downImage.AnchoredPosition.Y, curtains.upImage.Owner.ActiveSelf));
    }

    [Fact]
    public void TheCircleCoverShownAtOnceFoldsItsLogoAwayAndHiddenAtOnceSwitchesItselfOff()
    {
        using var rig = new CoverRig(nameof(FaderCircleAnimation));
        var circles = (FaderCircleAnimation)rig.Animation;
        // Opened to full size first, so that the zero scale found afterwards comes from the call
        // and not from the way the rig was built.
        circles.logo.Node.LocalScale = Vector3.One;

        circles.ShowImmediately();
        Assert.Equal(Vector3.Zero, circles.logo.Node.LocalScale);
        // Items may differ in size, so each one is compared with its own showScaleSize, applied
        // equally on three axes.
        Assert.All(circles.animationItems, item =>
            Assert.Equal((new Vector3(item.showScaleSize), 1f), (item.image.Node.LocalScale, item.image.Color.A)));

        circles.HideImmediately();
        Assert.False(circles.Owner.ActiveSelf);
        Assert.All(circles.animationItems, item => Assert.Equal((Vector3.Zero, 0f), (item.image.Node.LocalScale, item.image.Color.A)));
    }
}
