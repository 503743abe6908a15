/*
 * Checks the developer tool that builds a column of on/off switches for scene features and a
 * slider for screen resolution. Each test calls Rig for a tester wired by hand, gives the scene
 * the features it needs, and then steps one frame so that the tester builds its switches. Features
 * must therefore be in place before that step. After it, the tests find switches by position,
 * press them through OnButtonClicked, and compare the real feature state with the switch colour.
 * Nothing is shared between tests, since each makes its own scene.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class PerfomanceTesterTests
{
    /// <summary>
    /// Taken from the button class itself, so a change of palette there does not break these tests.
    /// </summary>
    private static readonly Color Green = PerfomanceTesterButton.EnabledColor;
    private static readonly Color Red = PerfomanceTesterButton.DisabledColor;

    /// <summary>A tester on its own canvas with nothing to switch yet; the test adds what the scene should have.</summary>
    private static PerfomanceTester Rig(TestScene scene)
    {
        var world = scene.World;
        var canvas = world.CreateObject<RectNode>("Canvas");
        var tester = canvas.AddComponent<PerfomanceTester>();
        tester.canvas = canvas.AddComponent<Canvas>();
        tester.toggleConsole = world.CreateRect("Toggle", canvas.Node, new Vector2(100f, 100f)).Owner.AddComponent<Button>();
        tester.buttonsHolder = world.CreateRect("Buttons", canvas.Node, new Vector2(500f, 1000f));
        tester.resolutionText = world.CreateRect("Resolution", canvas.Node, new Vector2(500f, 100f)).Owner.AddComponent<Label>();
        tester.resolutionSlider = world.CreateRect("Slider", canvas.Node, new Vector2(500f, 60f)).Owner.AddComponent<Slider>();
        // The tester gets a factory in place of a prefab: each switch it builds runs this lambda
        // and receives a fresh object with its own image, caption and button.
        tester.perfomanceTesterButtonTemplate = new Template<PerfomanceTesterButton>(world, w =>
        {
            var obj = w.CreateObject<RectNode>("Switch");
            obj.AddComponent<Image>();
            w.CreateRect("Caption", obj.Node, new Vector2(400f, 100f)).Owner.AddComponent<Label>();
            obj.AddComponent<Button>();
            // Added and validated last, when the image, caption and button already exist. Nothing
            // here assigns the switch's text or button, although the tests read both later.
            obj.AddComponent<PerfomanceTesterButton>().Validate();
            return obj;
        });
        return tester;
    }

    /// <summary>
    /// Reads the switches from the holder's children in child order, so index 0 is the topmost one
    /// created. Before the first scene step the list is empty, because Rig creates no switch
    /// itself.
    /// </summary>
    private static List<PerfomanceTesterButton> Switches(PerfomanceTester tester)
    {
        var list = new List<PerfomanceTesterButton>();
        for (var i = 0; i < tester.buttonsHolder.ChildCount; i++)
        {
            list.Add(tester.buttonsHolder.GetChild(i).Owner.GetComponent<PerfomanceTesterButton>()!);
        }

        return list;
    }

    /// <summary>
    /// Joins the captions in child order, so one string comparison checks which switches exist,
    /// their names and their order. No switches gives an empty string.
    /// </summary>
    private static string Captions(PerfomanceTester tester)
    {
        var captions = new List<string>();
        foreach (var s in Switches(tester))
        {
            captions.Add(s.text.Text);
        }

        return string.Join("|", captions);
    }

    /// <summary>
    /// Reads the colour from the button's target graphic, which is what a user sees, not from any
    /// flag on the switch.
    /// </summary>
    private static Color ColourOf(PerfomanceTesterButton button) => button.button.TargetGraphic!.Color;

    /// <summary>
    /// Each row turns on one source of switches, all of them, or none. A volume or a renderer adds
    /// a group switch first, then one for each of its entries, so the volume alone gives "Post
    /// Processing|Vignette|Bloom".
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "Shadows|Skybox|Post Processing|Vignette|Bloom|Render Features|Outlines|Glow")]
    [InlineData(false, false, false, false, "")]
    [InlineData(true, false, false, false, "Shadows")]
    [InlineData(false, true, false, false, "Skybox")]
    [InlineData(false, false, true, false, "Post Processing|Vignette|Bloom")]
    [InlineData(false, false, false, true, "Render Features|Outlines|Glow")]
    public void TheSwitchesComeFromWhatTheSceneHasWhenTheToolStarts(bool light, bool sky, bool volume, bool features, string captions)
    {
        using var scene = new TestScene();
        var tester = Rig(scene);
        if (light)
        {
            tester.directionalLight = scene.Add<Light>("Sun");
        }

        if (sky)
        {
            scene.World.RenderSettings.Skybox = new SkyboxMaterial();
        }

        if (volume)
        {
            // An effect switched off at the start gets no switch; a copy's "(Clone)" leaves its caption.
            tester.postProcessingVolume = scene.Add<PostProcessVolume>("Volume");
            var profile = new PostProcessProfile();
            profile.Effects.Add(new VignetteEffect("Vignette"));
            profile.Effects.Add(new ColorAdjustmentsEffect("Grading") { IsActive = false });
            profile.Effects.Add(new BloomEffect("Bloom(Clone)"));
            tester.postProcessingVolume.Profile = profile;
        }

        if (features)
        {
            var renderer = new RendererSettings();
            renderer.Features.Add(new RendererFeature("Outlines"));
            // Unlike a volume effect, a renderer feature that starts inactive still gets a switch,
            // which is why Glow is in the expected captions.
            renderer.Features.Add(new RendererFeature("Glow", isActive: false));
            tester.forwardRendererData = renderer;
        }

        // The tester builds its switches during this frame, so everything above has to be assigned
        // first.
        scene.Step();

        Assert.Equal(captions, Captions(tester));

        // Things that turn up later get no switch.
        scene.World.RenderSettings.Skybox ??= new SkyboxMaterial();
        Assert.Equal(captions, Captions(tester));
    }

    [Fact]
    public void EachSwitchIsGreenWhileItsFeatureIsOnAndRedWhileOff()
    {
        using var scene = new TestScene();
        var tester = Rig(scene);
        var sun = scene.Add<Light>("Sun");
        // With shadows at None the first switch has to start red, while the enabled volume's
        // switch starts green.
        sun.Shadows = LightShadows.None;
        tester.directionalLight = sun;
        tester.postProcessingVolume = scene.Add<PostProcessVolume>("Volume");
        // An empty profile adds the group switch but no effect switches, so the list is exactly
        // Shadows at 0 and Post Processing at 1.
        tester.postProcessingVolume.Profile = new PostProcessProfile();
        scene.Step();
        var shadows = Switches(tester)[0];
        var post = Switches(tester)[1];
        Assert.Equal(Red, ColourOf(shadows));
        Assert.Equal(Green, ColourOf(post));

        // From None a press goes to Soft, the value the switch uses for "on".
        shadows.OnButtonClicked();
        Assert.Equal(LightShadows.Soft, sun.Shadows);
        Assert.Equal(Green, ColourOf(shadows));
        post.OnButtonClicked();
        Assert.False(tester.postProcessingVolume.Enabled);
        Assert.Equal(Red, ColourOf(post));

        // A change made elsewhere shows only after the next press, which flips what is there now.
        sun.Shadows = LightShadows.Hard;
        Assert.Equal(Green, ColourOf(shadows));
        // The light is at Hard, which counts as on, so the press turns shadows off. Had the switch
        // flipped a remembered state instead of reading the light, a change made elsewhere could
        // send it the wrong way.
        shadows.OnButtonClicked();
        Assert.Equal(LightShadows.None, sun.Shadows);
        Assert.Equal(Red, ColourOf(shadows));
    }

    /// <summary>
    /// The group switch writes to every feature but recolours just itself. A feature's own switch
    /// keeps the colour it had, so it can disagree with the feature until it is pressed.
    /// </summary>
    [Fact]
    public void TheRenderFeaturesSwitchTurnsThemAllOffAndOnWhileEachFeatureKeepsItsLastColour()
    {
        using var scene = new TestScene();
        var tester = Rig(scene);
        var renderer = new RendererSettings();
        var outlines = new RendererFeature("Outlines");
        var glow = new RendererFeature("Glow", isActive: false);
        renderer.Features.Add(outlines);
        renderer.Features.Add(glow);
        tester.forwardRendererData = renderer;
        scene.Step();
        var all = Switches(tester)[0];
        // One feature is on and one is off here, and the group still starts green.
        Assert.Equal(Green, ColourOf(all));

        all.OnButtonClicked();
        Assert.False(outlines.IsActive);
        Assert.False(glow.IsActive);
        Assert.Equal(Red, ColourOf(all));
        // Outlines is now off, yet its own switch at index 1 still shows the green it started
        // with.
        Assert.Equal(Green, ColourOf(Switches(tester)[1]));

        // The second press turns both features on. Glow started inactive, so this does not restore
        // the earlier mix.
        all.OnButtonClicked();
        Assert.True(outlines.IsActive);
        Assert.True(glow.IsActive);
        Assert.Equal(Green, ColourOf(all));
        // Glow is now on, but its switch at index 2 keeps its starting red.
        Assert.Equal(Red, ColourOf(Switches(tester)[2]));
    }

    [Fact]
    public void TheSkyboxSwitchBringsBackTheSkyItRemoved()
    {
        using var scene = new TestScene();
        var tester = Rig(scene);
        var first = new SkyboxMaterial();
        var later = new SkyboxMaterial();
        scene.World.RenderSettings.Skybox = first;
        scene.Step();
        var sky = Switches(tester)[0];

        // A level put up its own sky since the tool started: that is the one to come back.
        scene.World.RenderSettings.Skybox = later;
        // The sky is remembered at the moment of removal, not at start-up. If it were captured at
        // start, the second press would bring back first instead of later.
        sky.OnButtonClicked();
        Assert.Null(scene.World.RenderSettings.Skybox);
        sky.OnButtonClicked();
        Assert.Same(later, scene.World.RenderSettings.Skybox);
    }

    /// <summary>
    /// The slider value is cut down to a whole number of tenths, not rounded: 7.9 becomes 7, so the
    /// factor is 0.7 and 1080 by 1920 becomes 756 by 1344, the same as for 7.
    /// </summary>
    [Theory]
    [InlineData(10f, 1080, 1920, "Resolution: 1")]
    [InlineData(5f, 540, 960, "Resolution: 0.5")]
    [InlineData(7f, 756, 1344, "Resolution: 0.7")]
    [InlineData(7.9f, 756, 1344, "Resolution: 0.7")]
    [InlineData(1f, 108, 192, "Resolution: 0.1")]
    public void TheSliderAsksForWholeTenthsOfTheStartingResolutionInTheWindowsOwnMode(float value, int width, int height, string text)
    {
        // The expected texts hold a decimal point, which number formatting takes from the current
        // culture.
        using var culture = new CultureScope();
        using var scene = new TestScene(options: new WorldOptions { ScreenWidth = 1080, ScreenHeight = 1920 });
        var tester = Rig(scene);
        scene.Step();
        // The screen changes size after the tester has started. The result must still come from
        // 1080 by 1920; taken from 300 by 400, a value of 5 would ask for 150 by 200.
        scene.World.Screen.SetSize(300, 400);

        tester.OnResolutionValueChanged(value);

        Assert.Equal((width, height, false), scene.World.Screen.RequestedResolution);
        Assert.Equal(text, tester.resolutionText.Text);
    }
}
