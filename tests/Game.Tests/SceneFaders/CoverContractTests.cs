using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.SceneFaders;

/// <summary>
/// What the fader controller relies on from every cover, as each is composed in the game: a show ends with the
/// whole screen under opaque cover and then calls back once; a hide ends with nothing of it left and then calls
/// back once; the newest request wins; an absent callback is no harm.
/// </summary>
public class CoverContractTests
{
    /// <summary>Long enough for any cover to finish, and then some, so a late second callback would show.</summary>
    private const int Plenty = 240;

    public static TheoryData<string, int, int> CoversOnBothShapes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in MainSceneCovers.Names)
        {
            data.Add(name, 540, 960);
            data.Add(name, 960, 540);
            data.Add(name, 400, 1000);
            data.Add(name, 1200, 500);
        }

        return data;
    }

    public static TheoryData<string> Covers() => new(MainSceneCovers.Names);

    [Theory]
    [MemberData(nameof(CoversOnBothShapes))]
    public void AShowCoversTheWholeScreenThenCallsBackOnce(string cover, int width, int height)
    {
        using var rig = new CoverRig(cover, width, height);
        rig.Animation.HideImmediately();
        rig.Step(2);
        Assert.True(rig.Look().Clear, "hidden at once: " + rig.Look());

        var calls = 0;
        var atCallback = default(CoverProbe.Reading);
        rig.Animation.Show(() =>
        {
            calls++;
            atCallback = rig.Look();
        });
        Assert.True(rig.StepUntil(() => calls > 0), "the show never called back");
        Assert.True(atCallback.FullyCovered, "at the callback: " + atCallback);

        rig.Step(Plenty);
        Assert.Equal(1, calls);
        Assert.True(rig.Look().FullyCovered, "afterwards: " + rig.Look());
    }

    [Theory]
    [MemberData(nameof(CoversOnBothShapes))]
    public void AHideLeavesNothingOfTheCoverThenCallsBackOnce(string cover, int width, int height)
    {
        using var rig = new CoverRig(cover, width, height);
        rig.Animation.ShowImmediately();
        rig.Step(2);
        Assert.True(rig.Look().FullyCovered, "shown at once: " + rig.Look());

        var calls = 0;
        var atCallback = default(CoverProbe.Reading);
        rig.Animation.Hide(() =>
        {
            calls++;
            atCallback = rig.Look();
        });
        Assert.True(rig.Look().FullyCovered, "a hide starts from the covered screen: " + rig.Look());
        Assert.True(rig.StepUntil(() => calls > 0), "the hide never called back");
        Assert.True(atCallback.Clear, "at the callback: " + atCallback);

        rig.Step(Plenty);
        Assert.Equal(1, calls);
        Assert.True(rig.Look().Clear, "afterwards: " + rig.Look());
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void AShowDuringAHideWinsAndOnlyItsCallbackRuns(string cover)
    {
        using var rig = new CoverRig(cover);
        rig.Animation.ShowImmediately();
        rig.Step(2);

        var hides = 0;
        var shows = 0;
        rig.Animation.Hide(() => hides++);
        rig.Step(10);
        rig.Animation.Show(() => shows++);
        Assert.True(rig.StepUntil(() => shows > 0), "the show never called back");

        rig.Step(Plenty);
        Assert.Equal((0, 1), (hides, shows));
        Assert.True(rig.Look().FullyCovered, rig.Look().ToString());
    }

    [Theory]
    [MemberData(nameof(Covers))]
    public void WithoutCallbacksTheCoverStillComesAndGoes(string cover)
    {
        using var rig = new CoverRig(cover);
        rig.Animation.HideImmediately();
        rig.Step(2);

        rig.Animation.Show(null);
        rig.Step(Plenty);
        Assert.True(rig.Look().FullyCovered, "shown: " + rig.Look());

        rig.Animation.Hide(null);
        rig.Step(Plenty);
        Assert.True(rig.Look().Clear, "hidden: " + rig.Look());
    }
}
