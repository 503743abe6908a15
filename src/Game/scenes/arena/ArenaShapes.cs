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

    /// <summary>
    /// The effect a look describes, on its own object under <paramref name="parent"/>. It plays when asked or,
    /// with <paramref name="playOnEnable"/> (a pooled object's effect), each time its object is handed out.
    /// </summary>
    public static ParticleEffect Burst(World world, Node parent, BurstLook look, bool playOnEnable)
    {
        var obj = world.CreateObject(look.Name, parent);
        obj.Node.LocalPosition = look.Offset;
        var effect = obj.AddComponent<ParticleEffect>();
        effect.PlayOnEnable = playOnEnable;
        effect.Looping = look.Looping;
        effect.Duration = look.Duration;
        effect.BurstCount = look.Count;
        effect.EmissionRate = look.EmissionRate;
        effect.Shape = look.Shape;
        effect.ShapeRadius = look.ShapeRadius;
        effect.ConeAngle = look.ConeAngle;
        effect.StartSpeed = look.Speed;
        effect.SpeedVariation = look.SpeedVariation;
        effect.StartLifetime = look.Lifetime;
        effect.StartSize = look.Size;
        effect.SizeOverLifeEnd = look.SizeAtEnd;
        effect.StartColor = look.Colour;
        effect.EndColor = look.FadeColour;
        effect.Gravity = new Vector3(0f, look.Lift, 0f);
        effect.MaxParticles = look.MaxParticles ?? look.Count;
        return effect;
    }
}
