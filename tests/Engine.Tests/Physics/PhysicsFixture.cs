/*
 * Sets up physics tests: a host with a main scene, named box and sphere colliders, and a ray that
 * reports what it met by name. Since Cast returns only the object's name, colliders in one test
 * need distinct names to be told apart. Layers, sizes and trigger flags have defaults, so a test
 * states only what it is about.
 */
using System.Numerics;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tests.Support;

namespace Bombslide.Engine.Tests.Physics;

/// <summary>Builds colliders in a host with a loaded main scene.</summary>
internal static class PhysicsFixture
{
    /// <summary>
    /// The caller disposes the host, and the world goes with it.
    /// </summary>
    public static HeadlessHost Host() => TestScenes.HostWithMainScene();

    /// <summary>
    /// The position is set after parenting and is in world space, so a parent's offset is not added
    /// to it. A null size gives a unit cube, which reaches 0.5 to each side.
    /// </summary>
    public static BoxCollider Box(World world, string name, Vector3 position, Vector3? size = null, int layer = 0, bool trigger = false, Node? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Node.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(World world, string name, Vector3 position, float radius = 0.5f, int layer = 0, bool trigger = false)
    {
        var obj = world.CreateObject(name);
        obj.Layer = layer;
        obj.Node.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>The name of what a ray meets, or null.</summary>
    public static string? Cast(World world, Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, LayerMask? mask = null) =>
        world.Physics.Raycast(origin, direction, out var hit, maxDistance, mask) ? hit.Object.Name : null;
}
