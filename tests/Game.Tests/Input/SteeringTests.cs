using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Input;

public class SteeringTests
{
    // The player at (3, 2) with room on every side: right to (5, 2), up to (3, 4).
    private const string Crossroads = """
        #######
        #B#...#
        ###...#
        #..P..#
        #.....#
        #######
        """;

    private static readonly Vector2 Start = new(200f, 400f);

    /// <summary>
    /// A device the game knows nothing of, standing in for a pad: it reads a button in its own update and hands
    /// the command to the steering entry, as any new device would.
    /// </summary>
    private sealed class FakePad : Behaviour
    {
        public SteeringCommand? Pressed;

        protected override void OnUpdate()
        {
            if (Pressed is not { } command)
            {
                return;
            }

            Pressed = null;
            var steering = SteeringInput.Instance;
            switch (command.Kind)
            {
                case SteeringKind.Slide:
                    steering.Slide(command.Direction);
                    break;
                case SteeringKind.DemonstratedSlide:
                    steering.DemonstrateSlide(command.Direction);
                    break;
                case SteeringKind.LayBomb:
                    steering.LayBomb();
                    break;
            }
        }
    }

    private static FakePad Plug(ArenaHost arena) => arena.World.CreateObject("FakePad").AddComponent<FakePad>();

    private static List<Vector3> Bombs(ArenaHost arena)
    {
        var list = new List<Vector3>();
        foreach (var bomb in arena.All<Bomb>())
        {
            list.Add(bomb.Node.Position);
        }

        return list;
    }

    [Fact]
    public void APadTheArenaDoesNotKnowSlidesTheChampionWhichLaysItsBombWhereItStops()
    {
        using var arena = new ArenaHost(Crossroads);
        var pad = Plug(arena);
        pad.Pressed = new SteeringCommand(SteeringKind.Slide, SwipeDirection.Right);
        arena.Step();
        Assert.True(arena.Player.MoveScript.IsMoving);

        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));
        Assert.Equal(new Vector2(5f, 2f), ArenaHost.Cell(arena.Player));
        Assert.Equal(new[] { new Vector3(5f, 0f, 2f) }, Bombs(arena));
    }

    // A slide of either kind is dropped while one runs, not kept for later; the bomb button does not wait.
    [Theory]
    [InlineData(SteeringKind.Slide)]
    [InlineData(SteeringKind.DemonstratedSlide)]
    [InlineData(SteeringKind.LayBomb)]
    public void ACommandDuringASlideIsDroppedUnlessItIsTheBombButton(SteeringKind kind)
    {
        using var arena = new ArenaHost(Crossroads);
        var pad = Plug(arena);
        pad.Pressed = new SteeringCommand(SteeringKind.Slide, SwipeDirection.Right);
        arena.Step(3);
        Assert.True(arena.Player.MoveScript.IsMoving);
        var midSlide = arena.Player.Node.Position;

        pad.Pressed = new SteeringCommand(kind, SwipeDirection.Up);
        arena.Step();
        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));
        arena.StepSeconds(0.5f);

        Assert.Equal(new Vector2(5f, 2f), ArenaHost.Cell(arena.Player));
        Assert.False(arena.Player.MoveScript.IsMoving);

        // One bomb to go round: the button spends it mid-slide, so the slide's end has none left.
        var expected = kind == SteeringKind.LayBomb
            ? new Vector3(ArenaGrid.Snap(midSlide.X), 0f, ArenaGrid.Snap(midSlide.Z))
            : new Vector3(5f, 0f, 2f);
        Assert.Equal(new[] { expected }, Bombs(arena));
    }

    [Fact]
    public void ASwipeAndAPadInOneFrameMakeOneSlideTheFirstToArriveTheSwipe()
    {
        using var arena = new ArenaHost(Crossroads);
        var pad = Plug(arena);
        arena.Host.PointerDown(Start);
        arena.Step();
        arena.Host.PointerMove(Start + new Vector2(100f, 0f));
        arena.Step();

        // The release reaches the swipe system in the frame's input step, before the pad's update.
        arena.Host.PointerUp(Start + new Vector2(200f, 0f));
        pad.Pressed = new SteeringCommand(SteeringKind.Slide, SwipeDirection.Up);
        arena.Step();

        Assert.True(arena.StepUntil(() => !arena.Player.MoveScript.IsMoving, 120));
        arena.StepSeconds(0.5f);
        Assert.Equal(new Vector2(5f, 2f), ArenaHost.Cell(arena.Player));
        Assert.Equal(new[] { new Vector3(5f, 0f, 2f) }, Bombs(arena));
    }
}
