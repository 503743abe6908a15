/*
 * Checks how a saved level number, which can grow without limit, is mapped to one of the available
 * level scenes, and what happens when no provider supplies them. Controller builds a controller
 * with a provider and validates it, which also clamps the offset. Numbers up to the scene count
 * map to themselves; later ones cycle through the scenes after the offset.
 */
using Bombslide.Engine.Platform;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.GameFlow;

public class LevelsControllerTests
{
    private static LevelsController Controller(TestScene scene, int offset)
    {
        var obj = scene.Create("Levels");
        obj.AddComponent<SceneLevelsProvider>();
        var controller = obj.AddComponent<LevelsController>();
        controller.levelOffset = offset;
        // Validation clamps the offset, so a test that needs one out of range has to set it
        // afterwards.
        controller.Validate();
        return controller;
    }

    /// <summary>
    /// With ten scenes and offset 3, numbers past 10 cycle through the seven scenes 4 to 10: 11
    /// gives 4, 17 gives 10 and 18 is back at 4. Offset 9 leaves just scene 10 to repeat.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(10, 0, 10)]
    [InlineData(11, 0, 1)]
    [InlineData(12, 0, 2)]
    [InlineData(17, 0, 7)]
    [InlineData(18, 0, 8)]
    [InlineData(25, 0, 5)]
    [InlineData(31, 0, 1)]
    [InlineData(1, 3, 1)]
    [InlineData(10, 3, 10)]
    [InlineData(11, 3, 4)]
    [InlineData(12, 3, 5)]
    [InlineData(17, 3, 10)]
    [InlineData(18, 3, 4)]
    [InlineData(25, 3, 4)]
    [InlineData(31, 3, 10)]
    [InlineData(1, 9, 1)]
    [InlineData(10, 9, 10)]
    [InlineData(11, 9, 10)]
    [InlineData(12, 9, 10)]
    [InlineData(17, 9, 10)]
    [InlineData(18, 9, 10)]
    [InlineData(25, 9, 10)]
    [InlineData(31, 9, 10)]
    public void MapsTheSavedNumberToALevelSceneOfTen(int levelNumber, int offset, int expected)
    {
        using var scene = new TestScene(extraScenes: 10);
        Assert.Equal(expected, Controller(scene, offset).AdjustLevelNumber(levelNumber));
    }

    /// <summary>
    /// int.MinValue covers the case where subtracting one would wrap round to a large positive
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-25)]
    [InlineData(int.MinValue)]
    public void ANumberBelowOnePlaysTheFirstLevelNeverTheMainScene(int levelNumber)
    {
        using var scene = new TestScene(extraScenes: 10);
        Assert.Equal(1, Controller(scene, 3).AdjustLevelNumber(levelNumber));
    }

    /// <summary>
    /// The highest offset is one less than the scene count, so at least one scene is left to
    /// repeat.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(12, 9)]
    [InlineData(5, 5)]
    public void EditingClampsTheOffsetToTheLevels(int offset, int expected)
    {
        using var scene = new TestScene(extraScenes: 10);
        Assert.Equal(expected, Controller(scene, offset).levelOffset);
    }

    [Fact]
    public void AnOffsetSetFromCodeBeyondTheLevelsDoesNotDivideByZero()
    {
        using var scene = new TestScene(extraScenes: 10);
        var controller = Controller(scene, 0);
        // Set after validation, so it stays at 10. The cycle length, ten scenes minus 10, would be
        // zero, and the result is the last scene, as with offset 9.
        controller.levelOffset = 10;
        Assert.Equal(10, controller.AdjustLevelNumber(11));
    }

    [Fact]
    public void WithoutAProviderItWarnsAndLoadsNothing()
    {
        using var scene = new TestScene(extraScenes: 2);
        var controller = scene.Add<LevelsController>();
        var starts = 0;
        controller.OnLevelLoadingStart += () => starts++;
        controller.LoadLevel(1);
        scene.Step(5);

        // The start event is raised even though no load follows; the one loaded scene is the main
        // one.
        Assert.Equal(1, starts);
        Assert.Equal(0, controller.LevelsCount);
        Assert.Equal(1, scene.World.Scenes.SceneCount);
        // LevelsCount was read above as well, so the load and that read together must leave a
        // single warning.
        var warning = Assert.Single(scene.World.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal(LevelsController.NoProviderWarning, warning.Message);
        Assert.Equal(controller.ToString(), warning.ContextName);
    }
}
