/*
 * Sends pointer presses, moves and releases through the engine's host into a small arena and
 * checks what the swipe and input systems make of them. Record and Drag serve the swipe tests: one
 * collects the swipes, the other plays a whole gesture with a frame after each part. Both systems
 * are reached through static instances, so an arena must be built before a test subscribes. The
 * input system is tested by its events and by polling it once a frame.
 */
using System.Numerics;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Input;

public class SwipeTests
{
    private static readonly Vector2 Start = new(200f, 400f);

    private static List<SwipeData> Record(ArenaHost arena)
    {
        var swipes = new List<SwipeData>();
        SwipeSystem.Instance.OnSwipe += swipes.Add;
        return swipes;
    }

    /// <summary>A press, a drag in three steps and a release, a frame apart, through the engine's pointer.</summary>
    private static void Drag(ArenaHost arena, Vector2 from, Vector2 to)
    {
        arena.Host.PointerDown(from);
        arena.Step();
        for (var i = 1; i <= 3; i++)
        {
            // The last of the three moves already lands on the end point, so the release adds no
            // movement. From x 200 to 300 the pointer passes 233.3, 266.7 and 300.
            arena.Host.PointerMove(Vector2.Lerp(from, to, i / 3f));
            arena.Step();
        }

        arena.Host.PointerUp(to);
        arena.Step();
    }

    /// <summary>
    /// The cases lie on both sides of the limit between straight and diagonal: (100, 40) is about
    /// 21.8 degrees off the axis and counts as Right, (100, 50) is about 26.6 and counts as
    /// UpRight. A release where the press was still sends a swipe, with direction None.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, SwipeDirection.None)]
    [InlineData(100f, 40f, SwipeDirection.Right)]
    [InlineData(100f, 50f, SwipeDirection.UpRight)]
    [InlineData(-10f, -10f, SwipeDirection.DownLeft)]
    [InlineData(10f, -10f, SwipeDirection.DownRight)]
    [InlineData(-10f, 10f, SwipeDirection.UpLeft)]
    [InlineData(0f, 1f, SwipeDirection.Up)]
    [InlineData(0f, -300f, SwipeDirection.Down)]
    [InlineData(-120f, 20f, SwipeDirection.Left)]
    public void APressAndReleaseOnTheSurfaceSendsOneSwipeWithTheRawPositionsAndItsDirection(float dx, float dy, SwipeDirection expected)
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var swipes = Record(arena);
        var end = Start + new Vector2(dx, dy);
        Drag(arena, Start, end);

        var swipe = Assert.Single(swipes);
        Assert.Equal(new SwipeData(Start, end, expected), swipe);
    }

    /// <summary>
    /// The first pair is the cosine and sine of 25 degrees and still counts as straight; the second
    /// is about 25.1 degrees and is already diagonal. The vectors have length 1 apart from the zero
    /// one, which must give None.
    /// </summary>
    [Theory]
    [InlineData(0.9063f, 0.4226f, SwipeDirection.Right)]
    [InlineData(0.9056f, 0.4240f, SwipeDirection.UpRight)]
    [InlineData(0.7071f, 0.7071f, SwipeDirection.UpRight)]
    [InlineData(-0.4226f, 0.9063f, SwipeDirection.Up)]
    [InlineData(0f, 0f, SwipeDirection.None)]
    public void StraightDirectionsReachAbout25DegreesAndTheDiagonalsTakeEverythingElse(float x, float y, SwipeDirection expected) =>
        Assert.Equal(expected, SwipeSystem.FindSwipeDirection(new Vector2(x, y)));

    [Fact]
    public void ASwipeRightOnTheSurfaceSlidesThePlayerRightAndAPressOnACoverIsNotASwipe()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var swipes = Record(arena);
        var before = arena.Player.Node.Position;
        Drag(arena, Start, Start + new Vector2(200f, 0f));
        Assert.Equal(SwipeDirection.Right, Assert.Single(swipes).Direction);
        Assert.True(arena.Player.MoveScript.IsMoving);
        arena.Step(60);
        Assert.True(arena.Player.Node.Position.X > before.X + 0.5f);
        // Compared to three decimals, since a slide to the right must not drift along Z.
        Assert.Equal(before.Z, arena.Player.Node.Position.Z, 3);

        // The fader's cover, up during a level change, takes the press itself.
        arena.Game.RestartLevel();
        arena.Step(5);
        Drag(arena, Start, Start + new Vector2(0f, 200f));
        // The list still holds only the first swipe, so the drag over the cover added none.
        Assert.Single(swipes);
    }

    [Fact]
    public void TheInputSystemTellsTouchThenReleaseAndDragsAsAFractionOfTheScreen()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var input = InputSystem.Instance;
        var events = new List<string>();
        var drags = new List<Vector2>();
        input.OnTouch += () => events.Add("touch");
        input.OnRelease += () => events.Add("release");
        input.OnDragAction += drags.Add;
        var screen = arena.World.Screen;

        // From x 0 to the full width is a drag of 1, and back to the middle is -0.5: each drag is
        // measured from the previous frame, not from the press. The release is at the last
        // position, so no third drag is expected.
        arena.Host.PointerDown(new Vector2(0f, 100f));
        arena.Step();
        arena.Host.PointerMove(new Vector2(screen.Width, 100f));
        arena.Step();
        arena.Host.PointerMove(new Vector2(screen.Width / 2f, 100f));
        arena.Step();
        arena.Host.PointerUp(new Vector2(screen.Width / 2f, 100f));
        arena.Step();

        Assert.Equal(new[] { "touch", "release" }, events);
        Assert.Equal(new[] { new Vector2(1f, 0f), new Vector2(-0.5f, 0f) }, drags);
    }

    [Fact]
    public void ThePolledDragIsZeroAtThePressTheFrameMovementWhileHeldAndZeroFromTheReleaseOn()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var input = InputSystem.Instance;
        var screen = arena.World.Screen;
        var readings = new List<Vector2>();
        // Plays one frame and then polls, so each reading belongs to the frame just run. True
        // presses, false releases and null only moves the pointer.
        void Frame(Vector2 at, bool? button)
        {
            if (button == true)
            {
                arena.Host.PointerDown(at);
            }
            else if (button == false)
            {
                arena.Host.PointerUp(at);
            }
            else
            {
                arena.Host.PointerMove(at);
            }

            arena.Step();
            readings.Add(input.GetNormalizedDragInput());
        }

        Frame(new Vector2(100f, 100f), true);
        Frame(new Vector2(100f + screen.Width / 4f, 100f), null);
        Frame(new Vector2(100f + screen.Width / 4f, 100f + screen.Height / 2f), null);
        // The release jumps back to the starting point and the next move goes on with no button
        // held. Both change the position, yet both must read zero.
        Frame(new Vector2(100f, 100f), false);
        Frame(new Vector2(300f, 300f), null);

        Assert.Equal(new[] { Vector2.Zero, new Vector2(0.25f, 0f), new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero }, readings);
    }

    [Fact]
    public void WithoutAMainCameraNoPressIsPassedOn()
    {
        using var arena = new ArenaHost(ArenaGrids.QuietYard);
        var swipes = Record(arena);
        var camera = Bombslide.Engine.Rendering.Camera.Main(arena.World)!;
        camera.Enabled = false;
        Drag(arena, Start, Start + new Vector2(0f, 100f));
        Assert.Empty(swipes);

        camera.Enabled = true;
        Drag(arena, Start, Start + new Vector2(0f, 100f));
        // Only the second drag is in the list; with the camera back, the same gesture gets
        // through.
        Assert.Single(swipes);
    }
}
