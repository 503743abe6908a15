using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>Small steps the arena's pieces are built from: a shape under a node, a collider that spans the arena's height.</summary>
public static class ArenaShapes
{
    /// <summary>A cycle just long enough to fire its burst: a puff, a spray or a sparkle, then nothing more.</summary>
    public const float BurstDuration = 0.1f;

    public static MeshRenderer Shape(World world, string name, Node parent, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var obj = world.CreateObject(name, parent);
        obj.Node.LocalPosition = position;
        obj.Node.LocalScale = scale;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>A box collider one footprint wide that reaches from below the floor to above the bodies.</summary>
    public static BoxCollider Collider(SceneObject obj, float footprint, bool trigger)
    {
        var collider = obj.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, ArenaTuning.ColliderCentre, 0f);
        collider.Size = new Vector3(footprint, ArenaTuning.ColliderHeight, footprint);
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>An effect that plays only when asked (or, on a pooled object, when handed out).</summary>
    public static ParticleEffect Effect(World world, string name, Node parent, Vector3 position, bool playOnEnable)
    {
        var obj = world.CreateObject(name, parent);
        obj.Node.LocalPosition = position;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.PlayOnEnable = playOnEnable;
        return effect;
    }

    /// <summary>A one-shot effect: <paramref name="count"/> particles at once and room for just those.</summary>
    public static ParticleEffect Burst(World world, string name, Node parent, Vector3 position, bool playOnEnable, int count)
    {
        var effect = Effect(world, name, parent, position, playOnEnable);
        effect.Duration = BurstDuration;
        effect.BurstCount = count;
        effect.MaxParticles = count;
        return effect;
    }
}
