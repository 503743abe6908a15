/*
 * Checks when a collider can be met by rays as its object is templated, deactivated, unloaded or
 * moved to another layer. Each test casts a ray, changes the object's state and casts again,
 * comparing the name that Cast returns. Most of these changes must show in the very next cast with
 * no frame stepped between; unloading a scene is the exception, as its colliders stay until the
 * operation is done.
 */
using System.Numerics;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;
using static Bombslide.Engine.Tests.Physics.PhysicsFixture;

namespace Bombslide.Engine.Tests.Physics;

/// <summary>When colliders join and leave physics: templates, pools, scene unloads, layer changes.</summary>
public class ColliderLifetimeTests
{
    [Fact]
    public void ATemplatePrototypeIsNeverMetAndItsInstancesAre()
    {
        using var host = Host();
        var w = host.World;
        var template = new Template<BoxCollider>(w, world =>
        {
            var obj = world.CreateObject("Bomb");
            obj.AddComponent<BoxCollider>();
            return obj;
        });
        // The prototype is put right in the ray's way, so the null below comes from its being a
        // prototype and not from its place.
        template.Prototype.Node.Position = new Vector3(0, 0, 3);
        Assert.Null(Cast(w, Vector3.Zero, Vector3.UnitZ));

        var bomb = template.Instantiate(new Vector3(3, 0, 0), Quaternion.Identity);
        Assert.Equal("Bomb", Cast(w, Vector3.Zero, Vector3.UnitX));

        // A pool parks an instance by deactivating it.
        bomb.Owner.SetActive(false);
        Assert.Null(Cast(w, Vector3.Zero, Vector3.UnitX));
        // The object is moved while inactive, so reactivating it must register the collider at its
        // new place and not at (3, 0, 0).
        bomb.Node.Position = new Vector3(0, 0, 2);
        bomb.Owner.SetActive(true);
        Assert.Equal("Bomb", Cast(w, Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void CollidersOfAnUnloadedSceneAreMetUntilItsLastFrameEnds()
    {
        var level = new SceneDefinition("Level", "code:level", c =>
        {
            var wall = c.CreateObject("Wall");
            wall.Node.Position = new Vector3(0, 0, 4);
            wall.AddComponent<BoxCollider>();
        });
        using var host = TestScenes.HostWithMainScene(null, level);
        var w = host.World;
        // Index 1 is the level defined above; the main scene is already loaded.
        w.Scenes.LoadSceneAsync(1);
        host.Step(2);
        Assert.Equal("Wall", Cast(w, Vector3.Zero, Vector3.UnitZ));

        var op = w.Scenes.UnloadSceneAsync(1);
        // The unload has been requested but no frame has run, so the wall must still be hit.
        Assert.Equal("Wall", Cast(w, Vector3.Zero, Vector3.UnitZ));
        host.StepUntil(() => op.IsDone, 10);

        Assert.Null(Cast(w, Vector3.Zero, Vector3.UnitZ));
        // A missed ray alone could mean the wall was merely skipped; the count shows that it has
        // left physics.
        Assert.Equal(0, w.Physics.ColliderCount);
    }

    [Fact]
    public void ALayerChangeAppliesToTheNextRay()
    {
        using var host = Host();
        var w = host.World;
        var box = Box(w, "box", new Vector3(0, 0, 3));
        Assert.Equal("box", Cast(w, Vector3.Zero, Vector3.UnitZ));

        // A ray without a mask leaves this layer out, so the box vanishes for it while
        // LayerMask.Everything still finds it.
        box.Owner.Layer = Layers.IgnoreRaycast;
        Assert.Null(Cast(w, Vector3.Zero, Vector3.UnitZ));
        Assert.Equal("box", Cast(w, Vector3.Zero, Vector3.UnitZ, mask: LayerMask.Everything));
    }
}
