using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.Support;

/// <summary>
/// One cover, composed as the main scene composes it, on a fader canvas of its own with nothing driving it, so
/// a test calls its four operations itself and looks at what would be drawn.
/// </summary>
internal sealed class CoverRig : IDisposable
{
    public CoverRig(string cover, int width = 540, int height = 960)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 12345, ScreenWidth = width, ScreenHeight = height });
        BaseSceneFaderAnimation? animation = null;
        World.Scenes.SetBuildList(new List<SceneDefinition>
        {
            new("Covers", "covers", c =>
            {
                var root = c.CreateObject<RectNode>("SceneFader");
                var canvas = root.AddComponent<Canvas>();
                canvas.SortOrder = MainScene.FaderSortOrder;
                canvas.FitInside = MainScene.CanvasFitsInside;
                animation = MainSceneCovers.Compose(c, UiPlacement.Stretch(root), cover);
            }),
        });
        World.Scenes.LoadScene(0);
        Assert.True(Host.StepUntil(() => animation != null && animation.IsActiveAndEnabled, 10), "the cover did not load");
        Animation = animation!;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public BaseSceneFaderAnimation Animation { get; }

    public Vector2 ScreenSize => new(World.Screen.Width, World.Screen.Height);

    public void Step(int frames = 1) => Host.Step(frames);

    public bool StepUntil(Func<bool> condition, int maxFrames = 600) => Host.StepUntil(condition, maxFrames);

    public CoverProbe.Reading Look() => CoverProbe.Read(World);

    public void Dispose() => Host.Dispose();
}
