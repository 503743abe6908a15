using System.Numerics;

namespace Bombslide.Engine.Physics;

/// <summary>
/// A box given in the node's local space. Its world shape is the axis-aligned box around the placed box:
/// exact for the arena's turns of 90 degrees, larger than the box for other angles.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Full edge lengths before the node's scale; a negative length counts as its size.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void ComputeWorldBox(out Vector3 min, out Vector3 max)
    {
        var m = Node.WorldMatrix;
        var center = Vector3.Transform(_center, m);
        var h = Vector3.Abs(_size) * 0.5f;
        var extents = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        min = center - extents;
        max = center + extents;
    }

    internal override void RefreshWorldShape() => ComputeWorldBox(out WorldMin, out WorldMax);

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance) =>
        ShapeTests.RayBox(origin, direction, WorldMin, WorldMax, out distance);
}
