/*
 * Checks the three information lines of the QA console by calling ShowInformation directly on a
 * console with hand-made labels. Without a loaded level scene the name and number labels must keep
 * their earlier text, while the build version is written either way.
 */
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.DeveloperUtilities;

namespace Bombslide.Game.Tests.DeveloperUtilities;

public class QAConsoleInformationTests
{
    [Theory]
    [InlineData(false, "before", "before")]
    [InlineData(true, "SCENE NAME: Level 1", "SCENE NUMBER IN BUILD: 1")]
    public void ShowInformationNamesTheLevelSceneOnlyWhenOneIsLoadedAndAlwaysTheBuild(bool levelLoaded, string name, string number)
    {
        using var culture = new CultureScope();
        using var scene = new TestScene(extraScenes: 1, options: new Bombslide.Engine.WorldOptions { Version = "2.3.4" });
        if (levelLoaded)
        {
            // The level is not followed by a scene step, so ShowInformation has to see it straight
            // after the load.
            scene.World.Scenes.LoadScene(1);
        }

        var qa = scene.Add<QAConsole>("QA");
        qa.levelNameText = Label(scene, "before");
        qa.levelNumberText = Label(scene, "before");
        // Starting from "before" makes an untouched label distinguishable from one that was
        // written.
        qa.buildVersionText = Label(scene, "before");

        qa.ShowInformation();

        Assert.Equal(name, qa.levelNameText.Text);
        Assert.Equal(number, qa.levelNumberText.Text);
        Assert.Equal("BUILD VERSION: 2.3.4", qa.buildVersionText.Text);
    }

    private static Label Label(TestScene scene, string text)
    {
        var label = scene.Add<Label>("Label");
        label.Text = text;
        return label;
    }
}
