/*
 * Times and weighs a frame of a busy UI on a headless host. Run builds the scene, presses the
 * pointer, warms up, then measures three things in turn: full frames with scripted pointer events,
 * draw list collection alone, and bytes allocated per frame. Frames supplies the pointer script
 * for the warm-up and for both full-frame measurements, and one item list is reused throughout.
 */
using System.Diagnostics;
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Bench;

/// <summary>
/// A HUD-sized UI (buttons with captions, a 16 × 9 grid of layout-placed cells, a cover group) with the pointer
/// dragging and a button pressed and released every few frames: cost and garbage of the pointer events plus the
/// window's draw list.
/// </summary>
public static class UiBench
{
    private sealed class DragSink : Behaviour, IDragHandler, IPointerDownHandler
    {
        public int Drags { get; private set; }

        public void OnDrag(PointerEventData eventData) => Drags++;

        public void OnPointerDown(PointerEventData eventData)
        {
        }
    }

    // Button 10 sits at anchored (0, 700) on a 540 × 960 screen (scale 0.5).
    private static readonly Vector2 ButtonCentre = new(270, 480 + 350);

    /// <summary>
    /// Raised by the listeners that Build attaches to the buttons, so the reported figure includes
    /// clicks from the warm-up frames.
    /// </summary>
    public static int Clicks { get; private set; }

    public static void Run(Action<string, double, string> report)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var world = host.World;
        world.Scenes.SetBuildList(new[] { new SceneDefinition("UiBench", "code:ui-bench", _ => { }) });
        world.Scenes.LoadScene(0);
        Build(world);

        var items = new List<UiDrawItem>();
        // Frames opens with a release, so a press has to come before its first call.
        host.PointerDown(new Vector2(540, 960));
        Frames(host, world, items, 120);

        const int frames = 3000;
        var sw = Stopwatch.StartNew();
        Frames(host, world, items, frames);
        sw.Stop();
        report("ui.frame_with_draw_list_us", Math.Round(sw.Elapsed.TotalMilliseconds * 1000 / frames, 1), "us");
        report("ui.draw_items", items.Count, "items");

        sw.Restart();
        // No host step here: the scene stays as it is, and the time is that of collecting alone.
        for (var i = 0; i < frames; i++)
        {
            UiDrawList.Collect(world, items);
        }

        sw.Stop();
        report("ui.draw_list_us", Math.Round(sw.Elapsed.TotalMilliseconds * 1000 / frames, 1), "us");

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(host, world, items, 2000);
        var after = GC.GetAllocatedBytesForCurrentThread();
        report("ui.frame_alloc_bytes", Math.Round((after - before) / 2000.0, 1), "B/frame");
        report("ui.clicks", Clicks, "clicks");
    }

    private static void Frames(HeadlessHost host, World world, List<UiDrawItem> items, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // A 30-frame cycle: release the drag, press the button on frame 1, release it on frame
            // 5, press for a new drag on frame 6, and move on the others. Calls of 120, 3000 and
            // 2000 frames end on cycle frames 29, 29 and 19, with the pointer down, as the next
            // call's opening release expects.
            switch (i % 30)
            {
                case 0:
                    host.PointerUp(new Vector2(540, 960));
                    break;
                case 1:
                    host.PointerDown(ButtonCentre);
                    break;
                case 5:
                    host.PointerUp(ButtonCentre);
                    break;
                case 6:
                    host.PointerDown(new Vector2(540, 960));
                    break;
                default:
                    host.PointerMove(new Vector2(540 + (i % 40), 960 + (i % 25)));
                    break;
            }

            host.Step();
            UiDrawList.Collect(world, items);
        }
    }

    private static void Build(World world)
    {
        var canvas = world.CreateCanvas("Hud");
        var root = canvas.Node;
        world.CreateStretched("Surface", root).Owner.AddComponent<Image>().Owner.AddComponent<DragSink>();

        for (var i = 0; i < 20; i++)
        {
            // Button 10 gets x = -400 + 40 × 10 = 0, the position ButtonCentre is computed from;
            // changing the spacing, the height or the start means changing that constant too.
            var button = world.CreateRect("Button " + i, root, new Vector2(200, 120), new Vector2(-400 + 40 * i, 700));
            button.Owner.AddComponent<Image>().Sprite = Sprite.Rounded("button", 24);
            button.Owner.AddComponent<Button>().OnClick.AddListener(() => Clicks++);
            world.CreateStretched("Caption", button).Owner.AddComponent<Label>().Text = "Play";
        }

        var cover = world.CreateCanvas("Cover", sortOrder: 10);
        var grid = world.CreateStretched("Grid", cover.Node);
        // The cover canvas sorts above the HUD, so its group must let the pointer through to the
        // buttons below.
        grid.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        grid.Owner.AddComponent<LayoutColumn>().ControlChildWidth = true;
        for (var r = 0; r < 16; r++)
        {
            var row = world.CreateRect("Row " + r, grid, new Vector2(1080, 120));
            row.Owner.AddComponent<LayoutRow>().ControlChildWidth = true;
            for (var c = 0; c < 9; c++)
            {
                // Nine cells of 120 fill the row's 1080 exactly; 16 rows make 144 images.
                world.CreateRect("Cell", row, new Vector2(120, 120)).Owner.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
            }
        }
    }
}
