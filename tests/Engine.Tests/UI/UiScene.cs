/*
 * Sets up a headless host with a fixed screen size, one loaded scene and a canvas, so that a UI
 * test can build widgets and drive them with a pointer. Widgets hang under the canvas root unless
 * a parent is given. The pointer helpers send one event and then step the host once, so a test can
 * assert straight after the call. Disposing the fixture disposes the host, and the world is
 * reached through that host.
 */
using System.Numerics;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Engine.Tests.UI;

/// <summary>A headless world with a loaded scene and one canvas, plus short ways to build and poke UI.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost();
        World.Screen.SetSize(width, height);
        World.Scenes.SetBuildList(new[] { new SceneDefinition("Main", "test", _ => { }) });
        World.Scenes.LoadScene(0);
        Canvas = World.CreateCanvas("Canvas");
        Root = (RectNode)Canvas.Node;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    public RectNode Root { get; }

    public RectNode Rect(string name, Node? parent = null, float w = 100, float h = 100, float x = 0, float y = 0) =>
        World.CreateRect(name, parent ?? Root, new Vector2(w, h), new Vector2(x, y));

    /// <summary>
    /// The image shares its owner with the rect, so tests can go on to add a widget such as a
    /// Slider to the same owner.
    /// </summary>
    public Image Image(string name, Node? parent = null, float w = 100, float h = 100, float x = 0, float y = 0) =>
        Rect(name, parent, w, h, x, y).Owner.AddComponent<Image>();

    /// <summary>
    /// The component must sit on a RectNode, or the cast throws.
    /// </summary>
    public static Vector2 CentreOf(Component c) => ((RectNode)c.Node).GetScreenRect().Center;

    public void Press(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Step();
    }

    public void MoveTo(Vector2 at)
    {
        Host.PointerMove(at);
        Host.Step();
    }

    public void Release(Vector2 at)
    {
        Host.PointerUp(at);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
