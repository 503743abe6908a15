using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Support;

/// <summary>
/// The whole game headless, with short ways to reach its screens and press them through the pointer. Its levels
/// are quiet (nobody can reach anybody), so only the test ends a level.
/// </summary>
internal sealed class UiGame : IDisposable
{
    public UiGame(int width = 540, int height = 960, Action<World>? beforeInstall = null, int levels = 3)
    {
        Game = new GameHost(levels, beforeInstall: w =>
        {
            w.Screen.SetSize(width, height);
            beforeInstall?.Invoke(w);
        }, grid: TestLevels.QuietGrid);
        Game.World.MakeCurrent();
    }

    public GameHost Game { get; }

    public World World => Game.World;

    public MenuUI Menu => MenuUI.Instance;

    public int LoadedCount { get; private set; }

    /// <summary>The screens' canvas, for composing another end screen into the running game.</summary>
    public RectNode ScreensCanvas => (RectNode)Named("ScreensCanvas").Node;

    public int Selections
    {
        get
        {
            var n = 0;
            foreach (var p in World.Haptics.Pulses)
            {
                if (p == HapticPulse.Selection)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Steps until the first level has loaded and its cover has gone, so presses reach the UI.</summary>
    public void PlayFirstLevel()
    {
        Game.Step();
        Game.Game.OnLevelLoaded += _ => LoadedCount++;
        WaitUntilPlayable(1);
    }

    /// <summary>Steps until the given number of levels have loaded and the cover has gone again.</summary>
    public void WaitUntilPlayable(int loads)
    {
        Assert.True(Game.StepUntil(() => LoadedCount >= loads && !CoverBlocks(), 2000), "the level never became playable");
    }

    public bool CoverBlocks() => World.FindFirstOfType<SceneFaderContoller>()!.GetComponent<CanvasGroup>()!.BlocksRaycasts;

    public void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>Presses and releases the pointer on the middle of a widget, as a player would.</summary>
    public void Click(Component widget) => Game.Host.Click(CentreOf(widget));

    public static Vector2 CentreOf(Component widget) => ((RectNode)widget.Node).GetScreenRect().Center;

    public static bool IsShown(BaseUIBehaviour screen) => screen.content.ActiveSelf;

    public SceneObject Named(string name)
    {
        var scene = World.Scenes.GetSceneAt(0);
        for (var i = 0; i < scene.RootCount; i++)
        {
            var hit = Find(scene.GetRoot(i).Node, name);
            if (hit != null)
            {
                return hit.Owner;
            }
        }

        throw new InvalidOperationException($"Nothing called {name} in the main scene.");
    }

    public void Dispose() => Game.Dispose();

    private static Node? Find(Node node, string name)
    {
        if (node.Owner.Name == name)
        {
            return node;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var hit = Find(node.GetChild(i), name);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }
}
