/*
 * Checks two promises about components: an exception in one lifecycle step is logged without
 * robbing the next component of that step, and components named by Requires are added before the
 * one that needs them. The first test walks two sibling objects through their whole life, one
 * failing and one recording into a journal. The second compares the component types found on an
 * object, in order, through TypesOn.
 */
using Bombslide.Engine.Platform;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class ComponentStepTests
{
    /// <summary>Throws the first time it reaches the step it is told to, and otherwise stays quiet.</summary>
    private sealed class FailingBehaviour : Behaviour
    {
        public string FailIn { get; set; } = "";

        private void Step(string step)
        {
            if (step == FailIn)
            {
                // Cleared before the throw because enabled, update and disabled each come round
                // twice in the test; a second throw would break its single-error check.
                FailIn = "";
                throw new InvalidOperationException("boom in " + step);
            }
        }

        protected override void OnCreated() => Step("created");

        protected override void OnEnabled() => Step("enabled");

        protected override void OnFirstFrame() => Step("first");

        protected override void OnUpdate() => Step("update");

        protected override void OnDisabled() => Step("disabled");

        protected override void OnDestroyed() => Step("destroyed");
    }

    private class Companion : Component
    {
    }

    private sealed class SpecialCompanion : Companion
    {
    }

    private sealed class Other : Component
    {
    }

    [Requires(typeof(Companion))]
    private class Needy : Behaviour
    {
    }

    [Requires(typeof(Other))]
    private sealed class Needier : Needy
    {
    }

    [Theory]
    [InlineData("created")]
    [InlineData("enabled")]
    [InlineData("first")]
    [InlineData("update")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void AStepThatThrowsIsLoggedAndTheNextComponentStillGetsIt(string failingStep)
    {
        using var host = TestScenes.HostWithMainScene();
        var holder = host.World.CreateObject("Holder");
        // Bad is created before Good under the same holder, so its steps come first and a failure
        // could cut Good off. FailIn is set in the initializer because created and enabled already
        // run inside AddComponent.
        host.World.CreateObject("Bad", holder.Node).AddComponent(new FailingBehaviour { FailIn = failingStep });
        var journal = new Recorder();
        host.World.CreateObject("Good", holder.Node).AddComponent(new RecordingBehaviour { Journal = journal, Label = "g" });

        host.Step();
        // Switching the holder off and on reaches both children in frame 1. Destroy only takes
        // effect at the end of the next step, which is why Good still gets update@2 before
        // disabled@2 and destroyed@2.
        holder.SetActive(false);
        holder.SetActive(true);
        holder.Destroy();
        host.Step();

        var errors = host.Log.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("boom in " + failingStep, errors[0].Message);
        // Good's journal is the same whichever step fails in Bad. The second enabling brings no
        // second "first".
        Assert.Equal(
            new[]
            {
                "g:created@0", "g:enabled@0", "g:first@1", "g:update@1",
                "g:disabled@1", "g:enabled@1", "g:update@2", "g:disabled@2", "g:destroyed@2",
            },
            journal.Lines);
    }

    [Fact]
    public void RequiredCompanionsComeFirstAndOnlyWhenNoneOfTheirKindIsThere()
    {
        using var host = TestScenes.HostWithMainScene();

        var plain = host.World.CreateObject("Plain");
        var needy = plain.AddComponent<Needy>();
        // The Companion added for the first Needy also serves this one, so the object ends with
        // three components, not four.
        plain.AddComponent<Needy>();
        Assert.Equal(new[] { typeof(Companion), typeof(Needy), typeof(Needy) }, TypesOn(plain));
        Assert.True(plain.GetComponent<Companion>()!.IsCreated);
        Assert.True(needy.IsCreated);

        // A subclass inherits its parent's needs and adds its own; a companion's subclass counts as one.
        var special = host.World.CreateObject("Special");
        special.AddComponent<SpecialCompanion>();
        special.AddComponent<Needier>();
        Assert.Equal(new[] { typeof(SpecialCompanion), typeof(Other), typeof(Needier) }, TypesOn(special));
    }

    /// <summary>
    /// Lists exact runtime types in component order, so a SpecialCompanion does not pass for a
    /// Companion and a wrong order fails the comparison.
    /// </summary>
    private static Type[] TypesOn(SceneObject obj)
    {
        var types = new Type[obj.ComponentCount];
        for (var i = 0; i < types.Length; i++)
        {
            types[i] = obj.GetComponentAt(i).GetType();
        }

        return types;
    }
}
