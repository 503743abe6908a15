/*
 * Checks that a template builds one dormant prototype and copies it into live instances.
 * MakeTemplate supplies a two-level subtree with a Probe on its root, and the tests compare what
 * that probe saw on the prototype and on the copies.
 */
using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Scenes;

public class TemplateTests
{
    /// <summary>Reads its value in its creation step, as pooled objects do.</summary>
    private sealed class Probe : Behaviour
    {
        public int Value { get; set; }

        /// <summary>
        /// Starts at -1 so that a creation step that never ran differs from one that read a Value
        /// of 0.
        /// </summary>
        public int SeenAtCreation { get; private set; } = -1;

        protected override void OnCreated() => SeenAtCreation = Value;
    }

    private static Template<Probe> MakeTemplate(World world) => new(world, w =>
    {
        var root = w.CreateObject("Crate");
        root.Tag = "Box";
        root.AddComponent(new Probe { Value = 7 });
        // The offset child shows that copying covers the subtree and that placement carries
        // through to children.
        var lid = w.CreateObject("Lid", root.Node);
        lid.Node.LocalPosition = new Vector3(0, 1, 0);
        return root;
    });

    [Fact]
    public void ThePrototypeIsInactiveOutsideEveryScenesAndNeverRunsItsLifecycle()
    {
        using var host = TestScenes.HostWithMainScene();
        var template = MakeTemplate(host.World);
        host.Step();

        Assert.True(template.Prototype.IsPrototype);
        Assert.Null(template.Prototype.Scene);
        Assert.False(template.Prototype.ActiveInHierarchy);
        // The prototype's probe holds Value 7 but was never created, even after a full frame.
        Assert.Equal(-1, template.Component.SeenAtCreation);
        Assert.Equal("Crate", template.Name);
        Assert.Null(host.World.FindFirstOfType<Probe>());
    }

    [Fact]
    public void InstancesAreFreshSubtreesCreatedWithTheTemplatesValues()
    {
        using var host = TestScenes.HostWithMainScene();
        var template = MakeTemplate(host.World);
        var parent = host.World.CreateObject("Holder");
        parent.Node.Position = new Vector3(10, 0, 0);

        var a = template.Instantiate(parent.Node);
        var b = template.Instantiate(new Vector3(3, 0, 4), Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Equal(7, a.SeenAtCreation);
        Assert.Equal("Box", a.Owner.Tag);
        // The holder at (10, 0, 0) plus the lid's offset of (0, 1, 0) gives (10, 1, 0).
        Assert.Equal(new Vector3(10, 1, 0), a.Node.GetChild(0).Position);
        Assert.Equal(new Vector3(3, 1, 4), b.Node.GetChild(0).Position);
        Assert.Same(host.World.Scenes.ActiveScene, b.Owner.Scene);
        Assert.NotEqual(template.InstanceId, a.Owner.InstanceId);
    }
}
