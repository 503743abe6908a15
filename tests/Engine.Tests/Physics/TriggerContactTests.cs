/*
 * Checks when overlapping colliders tell their objects, and in what order. Each test places
 * colliders, attaches ContactRecorder listeners through Listen, and steps the host; contacts go
 * out during the step, and each recorder adds a "self<-other@frame" line to a journal shared by
 * the test. A contact needs a trigger on at least one side and is raised when an overlap begins,
 * not while it lasts. Frames count from 1 at the first step, so the number after @ shows which
 * step raised the line. Many tests sort the journal first, because the order of the two sides is
 * not what they check.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Tests.Support;
using static Bombslide.Engine.Tests.Physics.PhysicsFixture;

namespace Bombslide.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// Puts the recorder on the collider's object, so it hears contacts of all that object's
    /// colliders. A second call for the same object adds a second recorder, which then writes lines
    /// of its own.
    /// </summary>
    private static ContactRecorder Listen(Collider c, List<string> journal, Action<Collider>? handler = null) =>
        c.Owner.AddComponent(new ContactRecorder { Journal = journal, Handler = handler });

    [Fact]
    public void ANewOverlapReachesBothSidesOnceAndCountsAgainAfterItEnds()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var champion = Sphere(w, "champion", new Vector3(-3, 0, 0), 0.4f, trigger: true);
        var bonus = Box(w, "bonus", Vector3.Zero, new Vector3(0.5f));
        Listen(champion, journal);
        Listen(bonus, journal);
        host.Step();
        Assert.Empty(journal);

        champion.Node.Position = new Vector3(-0.2f, 0, 0);
        // Three steps with the overlap in place, yet one line for each side, all from frame 2: a
        // lasting overlap is not reported again.
        host.Step(3);
        Assert.Equal(new[] { "bonus<-champion@2", "champion<-bonus@2" }, journal.OrderBy(s => s));

        journal.Clear();
        champion.Node.Position = new Vector3(3, 0, 0);
        // This step, frame 5, sees the two apart and ends the overlap. Without it the move away
        // and back would go unseen and raise nothing.
        host.Step();
        champion.Node.Position = new Vector3(0.1f, 0, 0);
        host.Step(2);
        Assert.Equal(2, journal.Count);
        // Frames 1, 2 to 4, and 5 are used up, so the new overlap falls in frame 6 and stays
        // silent in frame 7.
        Assert.All(journal, line => Assert.EndsWith("@6", line));
    }

    [Fact]
    public void EveryListenerOnEachObjectHearsTheContact()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var fire = Box(w, "fire", Vector3.Zero, trigger: true);
        var champion = Box(w, "champion", Vector3.Zero, new Vector3(0.6f));
        Listen(fire, journal);
        Listen(champion, journal);
        var second = Listen(champion, journal);
        second.Enabled = false;

        host.Step();

        // Disabled listeners still hear contacts; only disabled colliders are out.
        Assert.Equal(new[] { "champion<-fire@1", "champion<-fire@1", "fire<-champion@1" }, journal.OrderBy(s => s));
    }

    /// <summary>
    /// The boxes overlap by half. Two lines mean one for each side; two triggers still make one
    /// contact and not two.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 2)]
    public void OnlyOverlapsWithATriggerRaiseContacts(bool firstIsTrigger, bool secondIsTrigger, int expected)
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        Listen(Box(w, "a", Vector3.Zero, trigger: firstIsTrigger), journal);
        Listen(Box(w, "b", new Vector3(0.5f, 0, 0), trigger: secondIsTrigger), journal);

        host.Step(2);

        Assert.Equal(expected, journal.Count);
    }

    [Fact]
    public void CollidersInNeighbouringCellsOnlyTouchAndRaiseNothing()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        // The fire ends at 0.5, exactly where the box and the sphere begin, and a shared face is
        // no overlap. The small box inside it shows that the fire does raise contacts.
        Listen(Box(w, "fire", Vector3.Zero, trigger: true), journal);
        Listen(Box(w, "box", new Vector3(1, 0, 0)), journal);
        Listen(Sphere(w, "champion", new Vector3(0, 0, 1), 0.5f), journal);
        Listen(Box(w, "inside", Vector3.Zero, new Vector3(0.3f)), journal);

        host.Step();

        Assert.Equal(new[] { "fire<-inside@1", "inside<-fire@1" }, journal.OrderBy(s => s));
    }

    [Fact]
    public void CollidersOfOneObjectDoNotContactEachOther()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var body = Box(w, "champion", Vector3.Zero);
        // Overlaps the box and is a trigger, so the shared owner is the one thing that keeps the
        // pair silent.
        var contact = body.Owner.AddComponent<SphereCollider>();
        contact.IsTrigger = true;
        Listen(body, journal);

        host.Step();

        Assert.Empty(journal);
    }

    [Fact]
    public void AnObjectWithABodyAndATriggerIsToldWhichOfThemWasTouched()
    {
        using var host = Host();
        var w = host.World;
        var body = Box(w, "champion", Vector3.Zero, new Vector3(0.6f));
        var reach = body.Owner.AddComponent<SphereCollider>();
        reach.Radius = 0.8f;
        reach.IsTrigger = true;
        var fire = Box(w, "fire", Vector3.Zero, new Vector3(0.5f), trigger: true);
        // Covers x from 0.75 to 1.25: the body ends at 0.3 and misses it, while the reach with
        // radius 0.8 gets in.
        var bonus = Box(w, "bonus", new Vector3(1f, 0, 0), new Vector3(0.5f));
        var champion = body.Owner.AddComponent(new ContactRecorder());
        var flames = fire.Owner.AddComponent(new ContactRecorder());
        var pickup = bonus.Owner.AddComponent(new ContactRecorder());

        host.Step();

        // The fire meets both colliders (two contacts, each naming its own side); the bonus only the reach.
        Assert.Equal(3, champion.Contacts.Count);
        Assert.Contains((body, fire), champion.Contacts);
        Assert.Contains((reach, fire), champion.Contacts);
        Assert.Contains((reach, bonus), champion.Contacts);
        // False sorts before true, so this puts the body first and the reach second, whichever
        // contact came first.
        Assert.Equal(new Collider[] { body, reach }, flames.Contacts.Select(c => c.Other).OrderBy(c => c == reach));
        Assert.All(flames.Contacts, c => Assert.Same(fire, c.Own));
        Assert.Equal(new[] { ((Collider)bonus, (Collider)reach) }, pickup.Contacts);
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsTakePartInNothingAndComingBackIsANewOverlap()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var fire = Box(w, "fire", Vector3.Zero, trigger: true);
        var champion = Sphere(w, "champion", Vector3.Zero, 0.4f);
        var bonus = Box(w, "bonus", new Vector3(0.2f, 0, 0), new Vector3(0.5f));
        Listen(fire, journal);
        Listen(champion, journal);
        Listen(bonus, journal);
        // Switched off before the first step, so these overlaps have not been seen by any step so
        // far.
        champion.Enabled = false;
        bonus.Owner.SetActive(false);

        host.Step();
        Assert.Empty(journal);

        champion.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "champion<-fire@2", "fire<-champion@2" }, journal.OrderBy(s => s));

        // Off and on again between two steps, while still overlapping: a new overlap all the same.
        journal.Clear();
        champion.Enabled = false;
        champion.Enabled = true;
        bonus.Owner.SetActive(true);
        host.Step();
        // Four lines and not six: bonus and champion overlap each other too, but neither is a
        // trigger.
        Assert.Equal(new[] { "bonus<-fire@3", "champion<-fire@3", "fire<-bonus@3", "fire<-champion@3" }, journal.OrderBy(s => s));
    }

    [Fact]
    public void AnObjectDestroyedThisFrameStillMakesContactsInThatFrame()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var bonus = Box(w, "bonus", new Vector3(5, 0, 0), new Vector3(0.5f), trigger: true);
        var champion = Sphere(w, "champion", Vector3.Zero, 0.4f);
        Listen(bonus, journal);
        Listen(champion, journal);
        var driver = w.CreateObject("driver").AddComponent(new RecordingBehaviour());
        host.Step();

        // Destroys the bonus and moves the champion onto it in one update. Contacts are found
        // after the updates and before the destroyed object leaves, so frame 2 still reports the
        // pair.
        driver.OnUpdateAction = () =>
        {
            if (w.Clock.FrameCount == 2)
            {
                bonus.Owner.Destroy();
                champion.Node.Position = new Vector3(5, 0, 0);
            }
        };
        host.Step(2);

        Assert.Equal(new[] { "bonus<-champion@2", "champion<-bonus@2" }, journal.OrderBy(s => s));
        // The second step finds the bonus out of physics, so its contact was its last.
        Assert.False(bonus.IsInPhysics);
    }

    [Fact]
    public void ContactsGoOneAtATimeSoEachSeesWhatTheLastOneChanged()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        // Shared by the handler's calls: the second fire finds what the first one set, which would
        // fail if contacts did not run one after another.
        var gameOver = false;
        // Created first so that its contacts come first; the exact order checked below depends on
        // the order of these four.
        var champion = Sphere(w, "champion", Vector3.Zero, 0.4f);
        Box(w, "fire A", Vector3.Zero, trigger: true);
        Box(w, "fire B", new Vector3(0.3f, 0, 0), trigger: true);
        var bonus = Box(w, "bonus", new Vector3(-0.3f, 0, 0), new Vector3(0.5f), trigger: true);
        Listen(champion, journal, other =>
        {
            if (other.Owner.Name.StartsWith("fire", StringComparison.Ordinal))
            {
                journal.Add(gameOver ? "already over" : "dies");
                gameOver = true;
            }
            else
            {
                // Taking the bonus switches it off at once: it must not raise its own side afterwards.
                other.Enabled = false;
            }
        });
        // The bonus also overlaps both fires and would report them. The champion's contacts come
        // earlier and switch it off, so no line starting with "bonus" may appear.
        Listen(bonus, journal);

        host.Step();

        // In the colliders' creation order: champion with fire A, then fire B, then the bonus.
        Assert.Equal(new[] { "champion<-fire A@1", "dies", "champion<-fire B@1", "already over", "champion<-bonus@1" }, journal);
    }

    [Fact]
    public void AHandlerThatFailsIsLoggedAndTheOtherContactsStillGoOut()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var fire = Box(w, "fire", Vector3.Zero, trigger: true);
        var champion = Sphere(w, "champion", Vector3.Zero, 0.4f);
        // The recorder writes its line before it calls the handler, so the fire's line is in the
        // journal although the handler throws.
        Listen(fire, journal, _ => throw new InvalidOperationException("boom"));
        Listen(champion, journal);

        host.Step();

        // Both sides are there: the exception ended neither the step nor the delivery to the other
        // listener.
        Assert.Equal(new[] { "champion<-fire@1", "fire<-champion@1" }, journal.OrderBy(s => s));
        Assert.Contains(w.Log.Entries, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void OverlapsFollowNodesMovedDuringTheFrameAndLargeTriggersStillWork()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        var zone = Box(w, "zone", Vector3.Zero, new Vector3(30, 1, 30), trigger: true);
        var walker = Sphere(w, "walker", new Vector3(40, 0, 0), 0.3f);
        Listen(zone, journal);
        host.Step();
        Assert.Empty(journal);

        // The walker goes 35, 30, 25, 20, 15 in frames 2 to 6. The zone ends at x = 15, so the
        // sphere of radius 0.3 first reaches into it in frame 6.
        for (var i = 0; i < 5; i++)
        {
            walker.Node.Position -= new Vector3(5, 0, 0);
            host.Step();
        }

        Assert.Equal(new[] { "zone<-walker@6" }, journal);
        Assert.Equal(1, w.Physics.TriggerOverlapCount);
    }

    [Fact]
    public void OverlapsNobodyListensToAreNotKeptAndALaterListenerHearsTheNextOne()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        // Fire A overlaps both fire B and the box, but no one listens yet, so the count stays at
        // 0.
        var fireA = Box(w, "fire A", Vector3.Zero, trigger: true);
        Box(w, "fire B", new Vector3(0.5f, 0, 0), trigger: true);
        var box = Box(w, "box", new Vector3(-0.5f, 0, 0));
        var champion = Sphere(w, "champion", new Vector3(5, 0, 0), 0.4f);

        host.Step(2);
        Assert.Equal(0, w.Physics.TriggerOverlapCount);

        // A listener that arrives while its object already overlaps hears that overlap at the next step, as a
        // collider that comes back does.
        Listen(box, journal);
        host.Step();
        Assert.Equal(new[] { "box<-fire A@3" }, journal);
        // Box with fire A. The overlap of the two fires is still left out, and fire B merely
        // touches the box at x = 0.
        Assert.Equal(1, w.Physics.TriggerOverlapCount);

        journal.Clear();
        Listen(champion, journal);
        champion.Node.Position = fireA.Node.Position;
        host.Step(2);
        Assert.Equal(new[] { "champion<-fire A@4", "champion<-fire B@4" }, journal);
        // The champion adds its pairs with fire A and fire B to the one kept before. Its overlap
        // with the box has no trigger and does not count.
        Assert.Equal(3, w.Physics.TriggerOverlapCount);
    }

    [Fact]
    public void AListenerFindsTheDeafTriggersItLiesInLargeOrSmall()
    {
        using var host = Host();
        var w = host.World;
        var journal = new List<string>();
        // Neither trigger has a listener, so the walker's side alone must find them. The zone
        // reaches to x = 15 and the fire covers 19.5 to 20.5, so each stop of the walker lies in
        // just one of them.
        Box(w, "zone", Vector3.Zero, new Vector3(30, 1, 30), trigger: true);
        Box(w, "fire", new Vector3(20, 0, 0), trigger: true);
        var walker = Sphere(w, "walker", new Vector3(40, 0, 0), 0.3f);
        Listen(walker, journal);
        host.Step();
        Assert.Empty(journal);

        walker.Node.Position = new Vector3(20, 0, 0);
        host.Step();
        walker.Node.Position = new Vector3(10, 0, 0);
        host.Step();

        Assert.Equal(new[] { "walker<-fire@2", "walker<-zone@3" }, journal);
    }
}
