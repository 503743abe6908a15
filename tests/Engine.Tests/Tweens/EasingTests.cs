/*
 * Checks the easing functions and keyframe curves as plain maths, then runs one curve through a
 * real tween. Easing.Evaluate maps progress from 0 to 1 onto an eased value, which may leave that
 * range on the way. A Curve does the same from keys, and WithEase accepts either kind.
 */
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the enum itself, so an ease added later is checked at both ends without touching
        // this test.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// The expected values follow from the formulas. InOutCubic at 0.25 is 4 × 0.25³ = 0.0625, and
    /// at 0.75 it mirrors that as 1 - 0.0625 = 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.OutExpo, 0.1f, 0.5f)]
    public void MidValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void ProgressOutsideZeroToOneIsClamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 1.5f));
        Assert.Equal(0f, Easing.Evaluate(Ease.Linear, float.NaN));
    }

    [Fact]
    public void CurveEvaluatesHermiteSegmentsAndHoldsOutsideItsKeys()
    {
        // The keys are passed in reverse order, and the first assertion shows that the curve sorts
        // them by time.
        var curve = new Curve(new Keyframe(1f, 1f, 0f, 0f), new Keyframe(0f, 0f, 0f, 2f));

        Assert.Equal(0f, curve.Keys[0].Time);
        // Halfway between values 0 and 1 the Hermite form gives 0.5 plus an eighth of the outgoing
        // slope 2, so 0.75.
        Assert.Equal(0.75f, curve.Evaluate(0.5f), 5);
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(1f, curve.Evaluate(7f));
    }

    /// <summary>
    /// The smooth column is 3t² - 2t³, for example 0.1875 - 0.03125 = 0.15625 at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f, 0.972f)]
    public void LinearAndEaseInOutCurves(float t, float linear, float smooth)
    {
        Assert.Equal(linear, Curve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 5);
        Assert.Equal(smooth, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);
    }

    [Fact]
    public void CurveOfThreeKeysPicksTheRightSegment()
    {
        var bump = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

        Assert.Equal(1f, bump.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, bump.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, bump.Evaluate(0.75f), 5);
    }

    [Fact]
    public void CurveEasesATweenOverItsProgress()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var bump = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        node.TweenLocalPosition(new System.Numerics.Vector3(2f, 0f, 0f), 1f).WithEase(bump);

        // At half progress the curve stands at 1, so the node has reached its target. By the end
        // the curve is back at 0, and the tween finishes with the node at its start value.
        w.Frames(30);
        Assert.Equal(2f, node.LocalPosition.X, 4);
        w.Frames(30);
        Assert.Equal(0f, node.LocalPosition.X, 4);
    }
}
