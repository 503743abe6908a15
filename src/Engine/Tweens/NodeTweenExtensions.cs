using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tweens;

/// <summary>Tweens of a node's placement, run by the tween runner of the node's world. The node is their target.</summary>
public static class NodeTweenExtensions
{
    public static Tween TweenPosition(this Node node, Vector3 end, float duration) =>
        Vector(node, VectorTweener.Property.Position, end, duration);

    public static Tween TweenLocalPosition(this Node node, Vector3 end, float duration) =>
        Vector(node, VectorTweener.Property.LocalPosition, end, duration);

    public static Tween TweenLocalScale(this Node node, Vector3 end, float duration) =>
        Vector(node, VectorTweener.Property.LocalScale, end, duration);

    /// <summary>
    /// A UI element's anchored position (reference pixels from its anchors), so it slides the same way whatever
    /// the size of its parent or of the screen.
    /// </summary>
    public static Tween TweenAnchoredPosition(this RectNode node, Vector2 end, float duration) =>
        Vector(node, VectorTweener.Property.AnchoredPosition, new Vector3(end, 0f), duration);

    /// <summary>Uniform local scale: all three axes to <paramref name="end"/>.</summary>
    public static Tween TweenLocalScale(this Node node, float end, float duration) =>
        Vector(node, VectorTweener.Property.LocalScale, new Vector3(end), duration);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tween TweenRotation(this Node node, Vector3 eulerEnd, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(node, false, eulerEnd, duration, mode);

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tween TweenLocalRotation(this Node node, Vector3 eulerEnd, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(node, true, eulerEnd, duration, mode);

    /// <summary>
    /// Turns the node (about the world axes) by <paramref name="eulerAmount"/> degrees, the whole amount, on top of
    /// any other rotation it gets meanwhile; restarted loops keep turning the same way.
    /// </summary>
    public static Tween TweenRotateBy(this Node node, Vector3 eulerAmount, float duration)
    {
        var runner = RunnerOf(node);
        var core = runner.RotateBys.Rent();
        core.Setup(runner, node, eulerAmount, duration);
        return runner.Track(core);
    }

    /// <summary>
    /// Shakes the local scale around its value at the start and brings it back there.
    /// <paramref name="vibrato"/>: shakes per second; <paramref name="randomness"/>: degrees (0–180) by which each
    /// shake may turn away from the strength direction; <paramref name="fadeOut"/>: shakes shrink towards the end.
    /// A shake runs linearly unless given an ease.
    /// </summary>
    public static Tween ShakeScale(this Node node, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(node, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <inheritdoc cref="ShakeScale(Node, float, float, int, float, bool)"/>
    public static Tween ShakeScale(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var runner = RunnerOf(node);
        var core = runner.Shakes.Rent();
        core.Setup(runner, node, duration, strength, vibrato, randomness, fadeOut);
        return runner.Track(core).WithEase(Ease.Linear);
    }

    /// <summary>Moves the world position to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="height"/>.</summary>
    public static Tween Jump(this Node node, Vector3 end, float height, int jumps, float duration)
    {
        var runner = RunnerOf(node);
        var core = runner.Jumps.Rent();
        core.Setup(runner, node, end, height, jumps, duration);
        return runner.Track(core);
    }

    /// <summary>Ends the tweens whose target is this node; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => RunnerOf(node).KillTarget(node, complete);

    private static Tween Vector(Node node, VectorTweener.Property property, Vector3 end, float duration)
    {
        var runner = RunnerOf(node);
        var core = runner.Vectors.Rent();
        core.Setup(runner, node, property, end, duration);
        return runner.Track(core);
    }

    private static Tween Rotation(Node node, bool local, Vector3 eulerEnd, float duration, RotateMode mode)
    {
        var runner = RunnerOf(node);
        var core = runner.Rotations.Rent();
        core.Setup(runner, node, local, eulerEnd, duration, mode);
        return runner.Track(core);
    }

    private static TweenRunner RunnerOf(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.Owner.World.Tweens;
    }
}
