/*
 * Checks the ready-made tweens for rotation, position, scale, shake, jump, colour and fill, and
 * which world runs them. Each test sets up a target in a TweenWorld, starts the tween through an
 * extension or the tween system, and advances by frames at 60 per second. Most use linear easing,
 * so values midway can be worked out by hand. Nodes and components bring their own world, while
 * plain objects fall back on the current one.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Tweens;

public class TargetTweenTests
{
    [Fact]
    public void ShortestRotationCrossesZeroInsteadOfGoingTheLongWay()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        // From 350° to 10° is 20° through zero but 340° the other way round, so the midpoint tells
        // the two paths apart.
        node.EulerAngles = new Vector3(0f, 350f, 0f);
        node.TweenRotation(new Vector3(0f, 10f, 0f), 1f).WithEase(Ease.Linear);

        w.Frames(30);
        var y = node.EulerAngles.Y;
        // Rounding can leave the angle a hair on either side of zero, and just below zero reads as
        // nearly 360.
        Assert.True(y < 0.01f || y > 359.99f, $"half way should be at 0°, was {y}");
        w.Frames(30);
        Assert.Equal(10f, node.EulerAngles.Y, 3);
    }

    [Fact]
    public void Beyond360RotationTurnsTheWholeAmount()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        var parent = w.NewNode("parent");
        node.SetParent(parent);
        // The tilted parent shows that the turn is local: after two full turns the world angle is
        // the parent's 30° again.
        parent.EulerAngles = new Vector3(0f, 0f, 30f);
        var readings = new List<float>();
        node.TweenLocalRotation(new Vector3(0f, 0f, 720f), 1f, RotateMode.Beyond360)
            .WithEase(Ease.Linear)
            .WhenUpdated(() => readings.Add(node.LocalEulerAngles.Z));

        w.Frames(60);

        // 12° per frame: two full turns, read back in [0, 360).
        Assert.Equal(60, readings.Count);
        // Index 14 is frame 15, at 15 × 12° = 180°. Index 44 is frame 45, at 540°, which reads as
        // 180° as well.
        Assert.Equal(180f, readings[14], 2);
        Assert.Equal(0f, readings[29] % 360f, 2);
        Assert.Equal(180f, readings[44], 2);
        Assert.Equal(30f, node.EulerAngles.Z, 2);
    }

    [Fact]
    public void RelativeTurnsAddUp()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        // Both turns run on the same node at once and must add their own change per frame. If
        // either wrote an absolute angle, the other's share would be lost.
        node.TweenRotateBy(new Vector3(0f, 90f, 0f), 1f);
        node.TweenRotateBy(new Vector3(0f, 45f, 0f), 0.5f).WithEase(Ease.InOutCubic);

        w.Frames(60);

        Assert.Equal(135f, node.EulerAngles.Y, 2);
    }

    [Fact]
    public void WorldPositionTweenReachesTheWorldPointUnderAMovedParent()
    {
        using var w = new TweenWorld();
        var parent = w.NewNode("parent");
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = w.World.CreateObject("child", parent).Node;
        child.TweenPosition(new Vector3(4f, 2f, 0f), 0.5f);

        w.Frames(30);

        Assert.True(Vector3.Distance(new Vector3(4f, 2f, 0f), child.Position) < 1e-4f);
        // The parent sits at x = 10 with scale 2, so the local point is ((4 - 10) / 2, 2 / 2) =
        // (-3, 1).
        Assert.True(Vector3.Distance(new Vector3(-3f, 1f, 0f), child.LocalPosition) < 1e-4f);
    }

    [Fact]
    public void ScaleShakeStaysWithinStrengthAlternatesAndEndsAtTheStart()
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        node.LocalScale = new Vector3(2f);
        var readings = new List<float>();
        node.ShakeScale(0.5f, 0.5f, vibrato: 10, randomness: 0f, fadeOut: true)
            .WhenUpdated(() => readings.Add(node.LocalScale.X));

        w.Frames(30);

        Assert.Equal(new Vector3(2f), node.LocalScale);
        // A strength of 0.5 around a scale of 2 allows 1.5 to 2.5, with a small margin for
        // rounding.
        Assert.All(readings, r => Assert.InRange(r, 1.5f - 1e-4f, 2.5f + 1e-4f));
        Assert.Contains(readings, r => r > 2.1f);
        Assert.Contains(readings, r => r < 1.9f);

        // Fading out: the first swing is the widest.
        var early = readings.Take(10).Max(r => MathF.Abs(r - 2f));
        // The last ten of the 30 readings, set against the first ten.
        var late = readings.Skip(20).Max(r => MathF.Abs(r - 2f));
        Assert.True(late < early, $"late swing {late} should be smaller than early {early}");
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 2f, 1)]
    [InlineData(0f, 0f, 4f, 1f, 2)]
    [InlineData(-2f, 3f, 4f, 0.5f, 3)]
    public void JumpSplitsThePathIntoHopsOfItsHeightAndLandsOnTheEndPoint(float startX, float z, float endX, float height, int jumps)
    {
        using var w = new TweenWorld();
        var node = w.NewNode();
        node.Position = new Vector3(startX, 0f, z);
        var end = new Vector3(endX, 0f, z);
        node.Jump(end, height, jumps, 1f).WithEase(Ease.Linear);
        // Gives 60, 30 and 20 frames. A new case needs a jump count that splits 60 into an even
        // number of frames, or the half hops below miss the peak and the landing.
        var framesPerHop = 60 / jumps;

        w.Frames(framesPerHop / 2);
        // Half a hop covers 1 / (2 × jumps) of the distance. With three jumps from -2 to 4 that is
        // -2 + 6 / 6 = -1, reached at frame 10.
        Assert.Equal(startX + (endX - startX) / (2 * jumps), node.Position.X, 4);
        Assert.Equal(height, node.Position.Y, 4);
        w.Frames(framesPerHop / 2);
        Assert.Equal(0f, node.Position.Y, 4);
        // Plays the remaining hops; with one jump no frames are left.
        w.Frames(60 - framesPerHop);
        Assert.Equal(end, node.Position);
    }

    [Fact]
    public void AlphaOfAColourKeepsItsRedGreenAndBlue()
    {
        using var w = new TweenWorld();
        var box = new ColorBox { Color = new Color(0.1f, 0.2f, 0.3f, 1f) };
        w.Tweens.TweenAlpha(box, 0f, 1f).WithEase(Ease.Linear);
        w.Frames(30);
        // Changes red, green and blue halfway through and keeps the tweened alpha. A tween that
        // wrote back the colour it started with would undo this.
        box.Color = new Color(0.9f, 0.8f, 0.7f, box.Color.A);

        w.Frames(30);

        Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 0f), box.Color);
    }

    [Fact]
    public void ColourAndFillTweensOfTargetsThatAreNotComponentsRunOnTheCurrentWorld()
    {
        using var w = new TweenWorld();
        var box = new ColorBox { Color = Color.Black };
        var bar = new FillBox();
        box.TweenColor(new Color(1f, 0.5f, 0f, 0.5f), 1f).WithEase(Ease.Linear);
        bar.TweenFill(1f, 2f).WithEase(Ease.Linear);

        w.Frames(30);

        // Halfway from opaque black, so alpha has gone from 1 to 0.75 on its way to 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.75f), box.Color);
        // The fill takes two seconds, so 30 frames are a quarter of it.
        Assert.Equal(0.25f, bar.FillAmount, 4);
    }

    [Fact]
    public void ComponentTargetsRunOnTheirOwnWorld()
    {
        using var w = new TweenWorld();
        using var other = new TweenWorld();
        var group = w.World.CreateObject("group").AddComponent<AlphaComponent>();
        // Makes the other world current, so a tween that ignored the component's own world would
        // be counted there.
        other.World.MakeCurrent();

        group.TweenAlpha(0f, 0.5f);

        Assert.Equal(1, w.Tweens.RunningCount);
        Assert.Equal(0, other.Tweens.RunningCount);
    }

    [Fact]
    public void NodeOfAnotherWorldIsTweenedByThatWorld()
    {
        using var w = new TweenWorld();
        using var other = new TweenWorld();
        Node node = other.NewNode();
        // The reverse setup: the node belongs to the world that is not current, and stepping that
        // world alone must finish the tween.
        w.World.MakeCurrent();

        // A zero-length tween reaches its target within the single frame below.
        node.TweenLocalScale(3f, 0f);
        other.Frames(1);

        Assert.Equal(new Vector3(3f), node.LocalScale);
    }
}
