/*
 * Tests the enlarging of text at two levels: on the real screens at the 150 % setting, and in the
 * size search `TextSizer.FitSize` on its own. The first test plays into a level, sets the option,
 * lets `Open` bring up the named card and then measures each visible label under it against the
 * screen and its own rectangle. Faults are gathered as text, so that one run reports them
 * together. The second test needs no world and checks that the size found is both within its
 * bounds and the largest to within one step.
 */
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.Access;

/// <summary>At the largest text size in the default window, every card and the HUD keep their text inside them.</summary>
public class TextSizeLayoutTests
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>Every place has some label with room to grow by at least a tenth.</summary>
    public const float GrownShare = 1.1f;

    /// <summary>Opens one card and returns the object whose labels are checked, and the card's own rectangle's name (none for the HUD).</summary>
    private static (SceneObject Root, string? Card) Open(UiGame ui, string what)
    {
        switch (what)
        {
            case "settings":
                SceneLookup.Named<SettingsPanelUI>(ui.World, "SettingsCanvas").TogglePanel();
                return (SceneLookup.Named(ui.World, "SettingsPanel"), "SettingsCard");
            case "pause":
                ui.World.FindFirstOfType<PauseMenu>()!.Pause();
                return (SceneLookup.Named(ui.World, "PauseStage"), "PauseCard");
            case "win":
                ui.Game.Game.LevelEnd(true);
                return (ui.Menu.winUI.content, null);
            case "lose":
                ui.Game.Game.LevelEnd(false);
                return (ui.Menu.loseUI.content, null);
            case "tutorial":
                return (SceneLookup.Named(ui.World, "TutorialCanvas"), null);
            // "hud" lands here, as would a misspelt name; the null card skips the check of the
            // card's own rectangle.
            default:
                return (SceneLookup.Named(ui.World, "HudCanvas"), null);
        }
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("pause")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("tutorial")]
    [InlineData("hud")]
    public void AtOneHundredAndFiftyPerCentEveryLabelFitsItsPlaceAndStaysOnTheScreen(string what)
    {
        var ui = new UiGame(Width, Height);
        using var game = ui.Game;
        ui.PlayFirstLevel();
        SLS.Data.Settings.Access.Value = new AccessOptions { TextSize = 150 };
        var (root, card) = Open(ui, what);
        // Measuring waits for two seconds of game time, so that labels are read on an opened card
        // with the new size in effect.
        ui.Seconds(2f);

        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        var sizer = ui.World.FindFirstOfType<TextSizer>()!;
        var faults = new List<string>();
        var grown = 0;
        foreach (var label in labels)
        {
            // Empty and hidden labels show nothing, so their size and place do not count.
            if (label.Text.Length == 0 || !label.IsActiveAndEnabled)
            {
                continue;
            }

            var rect = (RectNode)label.Node;
            var screen = rect.GetScreenRect();
            // Half a unit of slack allows for rounding: an edge at 540.5 across or 960.5 up still
            // passes.
            if (screen.XMin < -0.5f || screen.YMin < -0.5f || screen.XMax > Width + 0.5f || screen.YMax > Height + 0.5f)
            {
                faults.Add($"{label.Owner.Name} at {screen} leaves the screen");
            }

            // A label left at its designed size is as its card was made; one that grew must still fit.
            if (label.FontSize > sizer.DesignedSize(label) && !TextSizer.Fits(label.Text, label.FontSize, rect.Width, rect.Height, label.WordWrap))
            {
                faults.Add($"\"{label.Text}\" at {label.FontSize} runs out of {label.Owner.Name} ({rect.Width} × {rect.Height})");
            }

            // A label designed at 40 counts from 44 upwards.
            grown += label.FontSize >= GrownShare * sizer.DesignedSize(label) ? 1 : 0;
        }

        Assert.Empty(faults);
        // The fit check looks only at labels that grew, so without this the test could pass even
        // if the setting did nothing.
        Assert.True(grown > 0, "no label grew: " + string.Join(", ", labels.ConvertAll(l => $"{l.Owner.Name} {l.FontSize}/{sizer.DesignedSize(l)}")));
        if (card != null)
        {
            var box = ((RectNode)SceneLookup.Named(ui.World, card).Node).GetScreenRect();
            Assert.True(box.XMin >= 0f && box.YMin >= 0f && box.XMax <= Width && box.YMax <= Height, $"{card} at {box} leaves the screen");
        }
    }

    [Theory]
    [InlineData("Settings", 92f, 600f, 130f, true)]
    [InlineData("Press an action to change its key", 40f, 780f, 90f, true)]
    [InlineData("Swipe to slide. Your bomb drops where you stop, so slide away!", 58f, 860f, 170f, true)]
    [InlineData("Up: W", 52f, 322f, 120f, false)]
    [InlineData("1/1", 64f, 100f, 120f, false)]
    public void ALabelGrowsAsFarAsItsTextStillFitsAndNoFurther(string text, float designed, float width, float height, bool wrap)
    {
        // Half as large again matches the 150 % setting: a designed 40 may reach 60.
        var largest = designed * 1.5f;
        var size = TextSizer.FitSize(text, largest, designed, width, height, wrap);

        Assert.InRange(size, designed, largest);
        // The designed size is the floor, so a fit is demanded only of a size above it.
        if (size > designed)
        {
            Assert.True(TextSizer.Fits(text, size, width, height, wrap), $"{size} does not fit");
        }

        // Below the limit, one more step must overflow, which shows that the search did not stop
        // early.
        if (size < largest)
        {
            var larger = size + TextSizer.FitStep * designed;
            Assert.False(TextSizer.Fits(text, larger, width, height, wrap), $"{larger} would still have fitted");
        }
    }
}
