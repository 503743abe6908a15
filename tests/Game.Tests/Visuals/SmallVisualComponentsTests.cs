/*
 * Checks small scene components one by one: spinning and turning nodes, timed removal, a separator
 * that sheds its children, a collider outline and a camera rig that leaves its screen. Most tests
 * build a bare scene, set up one component and step time; the last needs a running game, because
 * the rig moves under the GameC instance. Where a component starts work on being enabled, its
 * object is switched off first, so that its fields are set before it reads them.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Visuals;

public class SmallVisualComponentsTests
{
    /// <summary>
    /// The angle between two rotations in degrees, from 0 to 180, without its direction. The
    /// absolute value is needed because q and -q are the same rotation, and the clamp keeps a
    /// rounded dot product above 1 from giving NaN. For a quarter turn the dot product is about
    /// 0.707, whose arc cosine of 45 degrees doubles to 90.
    /// </summary>
    private static float Turned(Quaternion from, Quaternion to) =>
        MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f)) * 2f * CameraConstantWidth.RadToDeg;

    [Fact]
    public void ASpinningNodeTurnsItsSpeedEverySecondStopsWhenDisabledAndGoesOnFromThereWhenEnabled()
    {
        using var scene = new TestScene();
        var obj = scene.Create("Spinner");
        obj.SetActive(false);
        obj.AddComponent<UIRoation>().rotationSpeed = 90f;
        obj.SetActive(true);

        scene.Host.StepSeconds(1f);
        Assert.Equal(90f, obj.Node.LocalEulerAngles.Z, 1);
        scene.Host.StepSeconds(2.5f);
        // 3.5 seconds at 90 degrees a second make 315.
        Assert.Equal(315f, obj.Node.LocalEulerAngles.Z, 1);

        obj.SetActive(false);
        scene.Host.StepSeconds(1f);
        Assert.Equal(315f, obj.Node.LocalEulerAngles.Z, 1);
        // Disabling must also end the tween, not just leave the node standing still.
        Assert.Equal(0, scene.World.Tweens.RunningCount);

        obj.SetActive(true);
        scene.Host.StepSeconds(0.5f);
        Assert.Equal(0f, obj.Node.LocalEulerAngles.X, 1);
        // From 315 another half second adds 45 and completes the circle, where the angle may read
        // as either 0 or 360.
        Assert.Equal(360f, Normalised(obj.Node.LocalEulerAngles.Z), 1);
    }

    /// <summary>
    /// Lifts angles just above zero by a full turn, so that 0.02 and 359.98 both compare as about
    /// 360.
    /// </summary>
    private static float Normalised(float degrees) => degrees < 1f ? degrees + 360f : degrees;

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 180f)]
    public void ARotateControlTurnsByItsValueOnceOrOverAndOver(bool loop, float afterTwoTurns)
    {
        using var scene = new TestScene();
        var obj = scene.Create("Turner");
        obj.SetActive(false);
        var control = obj.AddComponent<ObjectRotateControl>();
        control._rotateValue = new Vector3(0f, 90f, 0f);
        control._rotateSpeed = 1f;
        control._isLoop = loop;
        // Taken before the object is switched on, since switching it on starts the turn.
        var start = obj.Node.Rotation;
        obj.SetActive(true);

        scene.Host.StepSeconds(1f);
        Assert.Equal(90f, Turned(start, obj.Node.Rotation), 1);
        scene.Host.StepSeconds(1f);
        Assert.Equal(afterTwoTurns, Turned(start, obj.Node.Rotation), 1);
        // Without a loop the sequence is over after its single turn of one second; with one it is
        // still playing.
        Assert.Equal(loop, control._rotateSequence.IsPlaying);
    }

    [Fact]
    public void AnAutoDestroyRemovesItsObjectItsDelayAfterItIsSwitchedOn()
    {
        using var scene = new TestScene();
        var obj = scene.Create("Puff");
        obj.SetActive(false);
        obj.AddComponent<AutoDestroy>().delayInSeconds = 0.5f;
        // A whole second switched off, twice the delay, must not count towards it.
        scene.Host.StepSeconds(1f);
        Assert.True(obj.IsAlive);

        obj.SetActive(true);
        scene.Host.StepSeconds(0.45f);
        Assert.True(obj.IsAlive);
        scene.Host.StepSeconds(0.1f);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void ASeparatorSetsLooseWhateverIsPutUnderItKeepingItWhereItIs()
    {
        using var scene = new TestScene();
        var heading = scene.Create("--- Heading ---");
        heading.Node.LocalPosition = new Vector3(5f, 0f, 0f);
        var spliter = heading.AddComponent<Spliter>();
        var child = scene.World.CreateObject("Child", heading.Node);
        child.Node.LocalPosition = new Vector3(1f, 2f, 3f);

        spliter.EditTimeUpdate();
        Assert.Null(child.Node.Parent);
        // The child keeps its world position when it is let go: 5 + 1 = 6 on X, while Y and Z stay
        // as they were.
        Assert.Equal(new Vector3(6f, 2f, 3f), child.Node.Position);

        // The first child is released by the direct call to EditTimeUpdate; this one has to be
        // released by an ordinary frame.
        scene.World.CreateObject("Late", heading.Node);
        scene.Step();
        Assert.Equal(0, heading.Node.ChildCount);
        Assert.Equal((Color.White, Color.Black), (spliter.TextColor, spliter.BackgroundColor));
    }

    [Fact]
    public void TheColliderOutlineTakesItsColliderOnceAndDrawsItsBoundsInCyanOnlyWhenAsked()
    {
        using var scene = new TestScene();
        var obj = scene.Create("Wall");
        obj.Node.LocalPosition = new Vector3(2f, 0.5f, 3f);
        var box = obj.AddComponent<BoxCollider>();
        var gizmo = obj.AddComponent<ColliderBoundsGizmo>();

        gizmo.Validate();
        Assert.Same(box, gizmo.objCollider);
        Assert.True(gizmo.isGet);
        // Once isGet is set, Validate does not search again, so a collider cleared by hand stays
        // cleared.
        gizmo.objCollider = null;
        gizmo.Validate();
        Assert.Null(gizmo.objCollider);

        gizmo.objCollider = box;
        var gizmos = scene.World.Gizmos;
        Assert.False(gizmos.Visible);
        // Collect gathers the outline even though Visible is false.
        gizmos.Collect();
        Assert.Equal(new[] { new Bombslide.Engine.Rendering.GizmoBox(box.Bounds.Center, box.Bounds.Size, new Color(0f, 1f, 1f, 1f)) }, gizmos.Boxes);
    }

    [Fact]
    public void AScreensCameraRigLeavesForTheGameControllerWhenTheScreenShowsAndItsCameraFollowsTheScreen()
    {
        using var game = new GameHost(levels: 1);
        game.Step();
        var screenObject = game.World.CreateObject("Screen");
        var content = game.World.CreateObject("Content", screenObject.Node);
        var screen = screenObject.AddComponent<BaseUIBehaviour>();
        screen.content = content;
        var rig = game.World.CreateObject("EmojiRig", content.Node);
        rig.Node.LocalScale = new Vector3(3f);
        var cam = game.World.CreateObject("EmojiCamera", rig.Node);
        cam.SetActive(false);
        var unparent = rig.AddComponent<UnparentEmojiRenderCamera>();
        unparent.offset = new Vector3(0f, -50f, 0f);
        unparent.cam = cam.Node;
        // The rig finds its screen among its ancestors while it still hangs under it; after the
        // move that path is gone.
        Assert.Same(screen, unparent.uIBehaviour);

        screen.Show();
        Assert.Same(GameC.Instance.Node, rig.Node.Parent);
        // The offset becomes the world position, and the scale of 3 is reset to one.
        Assert.Equal(new Vector3(0f, -50f, 0f), rig.Node.Position);
        Assert.Equal(Vector3.One, rig.Node.LocalScale);
        Assert.True(cam.ActiveSelf);

        screen.HideInstant();
        // The rig no longer hangs under the screen, so hiding the content can't switch its camera
        // off; the component has to do so itself.
        Assert.False(cam.ActiveSelf);
    }
}
