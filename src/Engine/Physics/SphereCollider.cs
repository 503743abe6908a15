/*
 * Turns a local centre and radius into a world-space sphere and its bounding box.
 * PhysicsWorld.Sync calls RefreshWorldShape to cache both, and ray and overlap tests read that
 * cache, so a new Center or Radius counts only after the next refresh.
 */
using System.Numerics;

namespace Bombslide.Engine.Physics;

/// <summary>A sphere given in the node's local space; the radius grows with the largest component of the node's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    internal Vector3 WorldCenter;
    internal float WorldRadius;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Works from the node's current matrix and leaves the cached world fields untouched.
    /// </summary>
    internal override void ComputeWorldBox(out Vector3 min, out Vector3 max)
    {
        ComputeWorldSphere(out var center, out var radius);
        min = center - new Vector3(radius);
        max = center + new Vector3(radius);
    }

    internal override void RefreshWorldShape()
    {
        ComputeWorldSphere(out WorldCenter, out WorldRadius);
        // ShapeTests.Overlap rejects pairs on these boxes before its exact sphere test, so they
        // must enclose the whole sphere.
        WorldMin = WorldCenter - new Vector3(WorldRadius);
        WorldMax = WorldCenter + new Vector3(WorldRadius);
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance) =>
        ShapeTests.RaySphere(origin, direction, WorldCenter, WorldRadius, out distance);

    private void ComputeWorldSphere(out Vector3 center, out float radius)
    {
        center = Vector3.Transform(_center, Node.WorldMatrix);
        // Absolute values keep a mirrored scale from giving a negative radius: 0.5 under scale (1,
        // -3, 2) becomes 1.5.
        var s = Vector3.Abs(Node.LossyScale);
        radius = MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
