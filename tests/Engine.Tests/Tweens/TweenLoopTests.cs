/*
 * Checks what the loop types do to a tween's value and when a looping tween completes. Tests set a
 * loop count and type, step a TweenWorld by whole frames of 1/60 second, then read the node and a
 * completion counter. A count of -1 means no end.
 */
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

public class TweenLoopTests
{
    /// <summary>A 1-second linear tween of x from 0 to 1 with the given loops; x read after each listed second.</summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 0.5f, 1.5f, 2.5f, 3f }, new[] { 0.5f, 0.5f, 0.5f, 1f }, 180)]
    [InlineData(LoopType.YoYo, 2, new[] { 0.5f, 1.25f, 2f }, new[] { 0.5f, 0.75f, 0f }, 120)]
    [InlineData(LoopType.YoYo, 3, new[] { 1.5f, 2.5f, 3f }, new[] { 0.5f, 0.5f, 1f }, 180)]
    [InlineData(LoopType.Incremental, 3, new[] { 0.5f, 1.5f, 2.5f, 3f }, new[] { 0.5f, 1.5f, 2.5f, 3f }, 180)]
    public void LoopsPlayTheirCountAndCompleteOnce(LoopType type, int loops, float[] seconds, float[] expected, int endFrame)
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var completions = 0;
        var tween = node.TweenLocalPosition(new System.Numerics.Vector3(1f, 0f, 0f), 1f)
            .WithEase(Ease.Linear)
            .WithLoops(loops, type)
            .WhenCompleted(() => completions++);

        var frame = 0;
        for (var i = 0; i < seconds.Length; i++)
        {
            // The listed times count from the start, so only the difference is stepped: 0.5 s and
            // then 1.5 s become frames 30 and 90, a step of 60.
            var target = (int)MathF.Round(seconds[i] * 60f);
            w.Frames(target - frame);
            frame = target;
            // In the second yoyo loop the value runs back, so 1.25 s gives 1 - 0.25 = 0.75.
            Assert.Equal(expected[i], node.LocalPosition.X, 4);
        }

        Assert.Equal(endFrame, frame);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Two loops of 0.5 s are one trip out and one back, 60 frames in all, so frame 59 must not
    /// complete.
    /// </summary>
    [Fact]
    public void YoYoCountsEachDirection()
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var done = 0;
        node.TweenLocalScale(2f, 0.5f).WithLoops(2, LoopType.YoYo).WhenCompleted(() => done++);

        w.Frames(59);
        Assert.Equal(0, done);
        w.Frames(1);
        Assert.Equal(1, done);
        Assert.Equal(1f, node.LocalScale.X, 4);
    }

    /// <summary>
    /// 1200 frames hold 80 loops of 15 frames.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.YoYo)]
    [InlineData(LoopType.Incremental)]
    public void EndlessLoopsNeverCompleteByThemselves(LoopType type)
    {
        using var w = new TweenWorld();
        var node = w.NodeAt(0f);
        var done = 0;
        var tween = node.TweenLocalPosition(new System.Numerics.Vector3(1f, 0f, 0f), 0.25f)
            .WithLoops(-1, type)
            .WhenCompleted(() => done++);

        w.Frames(60 * 20);

        Assert.True(tween.IsPlaying);
        Assert.Equal(0, done);
    }

    [Fact]
    public void IncrementalBeyond360RotationKeepsTurning()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        var start = node.LocalEulerAngles;
        node.TweenLocalRotation(start + new System.Numerics.Vector3(0f, 0f, 90f), 1f, RotateMode.Beyond360)
            .WithEase(Ease.Linear)
            .WithLoops(-1, LoopType.Incremental);

        w.Frames(60 * 2 + 30);
        // 150 frames are 2.5 s at 90 degrees a second, which is 225. Two more seconds make 405,
        // which reads back as 45.
        Assert.Equal(225f, node.LocalEulerAngles.Z, 2);
        w.Frames(60 * 2);
        Assert.Equal(45f, node.LocalEulerAngles.Z, 2);
    }
}
