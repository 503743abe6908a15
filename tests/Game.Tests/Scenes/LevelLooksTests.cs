using Bombslide.Engine;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.UI;
using Ostrel.SceneFaders;

namespace Bombslide.Game.Tests.Scenes;

public class LevelLooksTests
{
    // Quiet: the bot is walled in, so nothing ends the level by itself; walls, a wooden and a metal box to wear the look.
    private const string Grid = """
        grid:
        ######
        #P.w##
        #.m#B#
        ######
        """;

    /// <summary>
    /// Levels are numbered from 1 in the order of the arguments, so looks[0] becomes 01_look.level
    /// and sits at index 0 of the changer's list.
    /// </summary>
    private static HeadlessHost Play(params LevelLook[] looks)
    {
        var levels = new List<LevelData>();
        for (var i = 0; i < looks.Length; i++)
        {
            var parsed = LevelFileParser.Parse($"{i + 1:00}_look.level", $"name: Look {i + 1}\nlook: {looks[i].ToString().ToLowerInvariant()}\n{Grid}");
            Assert.True(parsed.IsValid, string.Join("\n", parsed.Errors));
            levels.Add(parsed.Level!);
        }

        var host = new HeadlessHost();
        new GameContent(levels).Install(host.World);
        return host;
    }

    private static List<RecieveMaterialFromVisualSettings> Receivers(World world)
    {
        var list = new List<RecieveMaterialFromVisualSettings>();
        world.FindAllOfType(list);
        return list;
    }

    [Fact]
    public void TheMainSceneHoldsOneLookPerLevelInBuildOrderSharedByTheLevelsThatWearIt()
    {
        using var host = Play(LevelLook.Meadow, LevelLook.Night, LevelLook.Meadow, LevelLook.Lava);
        host.Step();
        var changer = VisualSettingChanger.Instance;

        Assert.False(changer.randomSettings);
        Assert.Equal(new[] { "Meadow", "Night", "Meadow", "Lava" }, changer.levelsVisualSettings.Select(s => s.name));
        // Compared by reference: the two Meadow levels must share one settings object, not hold
        // equal copies.
        Assert.Same(changer.levelsVisualSettings[0], changer.levelsVisualSettings[2]);
        Assert.NotNull(changer.directionalLight);
        Assert.NotNull(changer.waterMeshRenderer);
    }

    [Fact]
    public void EveryLevelWearsItsOwnLookFromTheFirstFrameItIsShown()
    {
        using var host = Play(LevelLook.Night, LevelLook.Lava, LevelLook.Winter);
        var world = host.World;
        var loaded = 0;
        host.Step();
        GameC.Instance.OnLevelLoaded += _ => loaded++;
        var cover = world.FindFirstOfType<SceneFaderContoller>()!;

        for (var level = 1; level <= 3; level++)
        {
            // Stepping stops as soon as the count reaches this level, and the checks below run
            // without another step, so a look applied even one frame late fails here.
            Assert.True(host.StepUntil(() => loaded == level, 600), "level " + level + " did not load");

            // The frame the level is reported in is the first one drawn with the cover starting to lift.
            var look = VisualSettingChanger.Instance.levelsVisualSettings[level - 1];
            var atlas = (AtlasMaterial)look.objectsMaterial!;
            var receivers = Receivers(world);
            // The 18 walls are 6 in the top row, 6 in the bottom row and 3 in each middle row.
            // Changing Grid changes this number.
            Assert.Equal(18 + 1 + 1 + 1, receivers.Count); // the walls, the two boxes and the floor
            foreach (var receiver in receivers)
            {
                Assert.Same(atlas, receiver.meshRenderer!.SharedMaterial);
                // All receivers share the atlas as their material, so this second check is what
                // proves that each draws the region it names.
                Assert.Same(atlas.Regions[receiver.meshRenderer.AtlasRegion!], receiver.meshRenderer.DrawnMaterial);
            }

            Assert.Same(look.skyboxMaterial, world.RenderSettings.Skybox);
            Assert.Same(look.waterMaterial, VisualSettingChanger.Instance.waterMeshRenderer!.SharedMaterial);
            Assert.Equal(look.lightColor, VisualSettingChanger.Instance.directionalLight!.Color);
            Assert.Equal(look.enableFog, world.RenderSettings.Fog);

            // Waits until the cover lets presses through before asking for the next level, so
            // every change starts from an uncovered level.
            Assert.True(host.StepUntil(() => !cover.GetComponent<CanvasGroup>()!.BlocksRaycasts, 600));
            GameC.Instance.NextLevel();
        }
    }

    [Fact]
    public void NoTwoLooksShareTheirColoursForTheSkyTheWaterOrTheArena()
    {
        var designs = Enum.GetValues<LevelLook>().Select(LevelLooks.DesignOf).ToList();

        Assert.True(designs.Count >= 6);
        Assert.Equal(designs.Count, designs.Select(d => d.SkyHorizon).Distinct().Count());
        Assert.Equal(designs.Count, designs.Select(d => d.Water).Distinct().Count());
        // Floor and wall are compared as a pair: two looks may share one of these colours as long
        // as the other differs.
        Assert.Equal(designs.Count, designs.Select(d => (d.Floor, d.Wall)).Distinct().Count());
        Assert.Contains(designs, d => !d.Fog);
    }

    // Contrast as the web's accessibility guidelines measure it, on the colours as authored: lighting shifts what is
    // drawn, but a look whose own colours are apart keeps them apart under its light.
    private static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public const double LeastContrast = 3.0;

    // The standard flames keep their pale yellow heart, which the pale floors share; the safe palette's flames
    // are held to the same rule as the champions.
    [Theory]
    [InlineData("standard", false)]
    [InlineData("safe", true)]
    public void InEveryLookThePlayerEveryBotAndTheWallsStandOutThreeToOneFromTheFloor(string paletteName, bool flamesToo)
    {
        var palette = paletteName == ArenaPalette.Safe.Name ? ArenaPalette.Safe : ArenaPalette.Standard;
        Assert.Equal(paletteName, palette.Name);
        var champions = new List<(string Name, Color Colour)> { ("player", palette.Player) };
        champions.AddRange(palette.Bots.Select((c, i) => ("bot " + (i + 1), c)));

        // The wardrobe's colours stand in for the player's under the standard palette.
        if (palette == ArenaPalette.Standard)
        {
            champions.AddRange(Wardrobe.Items.Where(i => !i.IsHat).Select(i => ("wardrobe " + i.Id, i.Colour)));
        }
        if (flamesToo)
        {
            champions.AddRange(new[] { ("flame core", palette.FlameCore), ("flame edge", palette.FlameEdge), ("flame glow", palette.FlameGlow) });
        }

        var faults = new List<string>();
        foreach (var look in Enum.GetValues<LevelLook>())
        {
            var design = LevelLooks.DesignOf(look);
            foreach (var (name, colour) in champions.Append(("walls", design.Wall)))
            {
                var ratio = Contrast(colour, design.Floor);
                if (ratio < LeastContrast)
                {
                    faults.Add($"{look}: {name} on the floor {ratio:0.00}:1");
                }
            }
        }

        Assert.Empty(faults);
        Assert.Equal(21.0, Contrast(Color.White, Color.Black), 3);
    }
}
