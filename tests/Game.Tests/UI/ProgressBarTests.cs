/*
 * Checks two progress widgets built by hand in a bare TestScene. For ProgressBar, a test sets a
 * value, sees the text change at once and steps the clock to watch the fill glide to its target.
 * For StageProgress, it ends stages by number and reads the sprites of the row back as a short
 * string.
 */
using System.Globalization;
using Bombslide.Engine.UI;
using Bombslide.Game.Tests.Support;
using Ostrel.UI;

namespace Bombslide.Game.Tests.UI;

/// <summary>The spare progress widgets: a fill bar with its text, and a row of stage markers.</summary>
public class ProgressBarTests
{
    /// <summary>
    /// The stages share these three sprites, so Row can tell a stage's state by comparing its
    /// sprite with them.
    /// </summary>
    private static readonly Sprite Inactive = Sprite.Circle("inactive");
    private static readonly Sprite InProgress = Sprite.Circle("in progress");
    private static readonly Sprite Done = Sprite.Circle("done");

    private static ProgressBar Bar(TestScene scene, string format)
    {
        var canvas = scene.World.CreateCanvas("Canvas").Node;
        var bar = scene.World.CreateObject("Bar", canvas).AddComponent<ProgressBar>();
        bar.bar = scene.World.CreateRect("Fill", canvas, new System.Numerics.Vector2(400f, 40f)).Owner.AddComponent<Image>();
        bar.bar.Type = ImageType.Filled;
        // Starts empty, so that the fill has a distance to cover and can be caught on its way.
        bar.bar.FillAmount = 0f;
        bar.text = scene.World.CreateRect("Text", canvas, new System.Numerics.Vector2(200f, 40f)).Owner.AddComponent<Label>();
        bar.format = format;
        return bar;
    }

    /// <summary>
    /// A count of -1 chooses the overload for fractions, which multiplies by 100 before formatting:
    /// 0.125 gives 12.5. With a count, the numbers go into the format as they are and only the fill
    /// is divided: 3 of 4 prints 3 and fills 0.75.
    /// </summary>
    [Theory]
    [InlineData(ProgressBar.DefaultFormat, 0.25f, -1, "25 %", 0.25f)]
    [InlineData(ProgressBar.DefaultFormat, 1f, -1, "100 %", 1f)]
    [InlineData(ProgressBar.DefaultFormat, 3f, 4, "3 %", 0.75f)]
    [InlineData("{0}/{1}", 3f, 4, "3/4", 0.75f)]
    [InlineData("{0:F1} %", 0.125f, -1, "12.5 %", 0.125f)]
    public void TheBarFillsTowardsItsFractionAndTheTextFollowsTheFormat(string format, float value, int count, string text, float fill)
    {
        // The decimal point in "12.5 %" depends on the culture. The old one is put back in the
        // finally block, so that a failed assertion can't leave en-US set for later tests on this
        // thread.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var scene = new TestScene();
            var bar = Bar(scene, format);
            if (count < 0)
            {
                bar.SetProgress(value);
            }
            else
            {
                bar.SetProgress((int)value, count);
            }

            Assert.Equal(text, bar.text.Text);
            scene.Step(2);
            // After two frames the fill must have left 0 without having arrived, which rules out a
            // jump.
            Assert.InRange(bar.bar.FillAmount, 0.001f, fill - 0.001f);
            scene.Host.StepSeconds(bar.fillDuration);
            Assert.Equal(fill, bar.bar.FillAmount, 4);

            // A reset is a fraction of 0, so it suits the formats made for fractions.
            if (count < 0)
            {
                bar.ResetProgress();
                scene.Host.StepSeconds(bar.fillDuration);
                Assert.Equal(0f, bar.bar.FillAmount);
                Assert.Equal(string.Format(CultureInfo.CurrentCulture, format, 0f), bar.text.Text);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void StagesAreDoneUpToTheCurrentOneAndANumberOutsideTheRowChangesNothing()
    {
        using var scene = new TestScene();
        var progress = scene.Add<StageProgress>();
        var canvas = scene.World.CreateCanvas("Canvas").Node;
        for (var i = 0; i < 4; i++)
        {
            var image = scene.World.CreateRect("Stage " + i, canvas, new System.Numerics.Vector2(50f, 50f)).Owner.AddComponent<Image>();
            progress.stages.Add(new Stage { image = image, inactiveSprite = Inactive, inProgressSprite = InProgress, doneSprite = Done });
        }

        // One character per stage; a sprite that is none of the three shows as a question mark and
        // fails the comparison.
        string Row() => string.Concat(progress.stages.ConvertAll(s => s.image.Sprite == Done ? "d" : s.image.Sprite == InProgress ? "*" : s.image.Sprite == Inactive ? "-" : "?"));

        progress.ResetStages();
        Assert.Equal("*---", Row());
        // Ending stage n leaves the first n done and puts the one at index n in progress: "*---"
        // becomes "d*--", then "dd*-".
        progress.EndStage(1);
        progress.EndStage(2);
        Assert.Equal("dd*-", Row());
        // In a row of four, 0 has no stage to finish and 4 has none to start, so both are ignored.
        progress.EndStage(0);
        progress.EndStage(4);
        Assert.Equal("dd*-", Row());
        progress.ResetStages();
        Assert.Equal("*---", Row());

        progress.stages.Clear();
        // Nothing is asserted: the test passes if resetting an empty row doesn't throw.
        progress.ResetStages();
    }
}
