using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Physics;

/// <summary>
/// A shape on a scene object that rays can meet and triggers can overlap. It takes part in physics
/// exactly while it is enabled on an active object; an object destroyed this frame keeps its colliders
/// until the frame's end, when its disable step takes them out.
/// Shapes are placed by the node's world matrix; the world bounds are an axis-aligned box around them.
/// </summary>
public abstract class Collider : Behaviour
{
    // Bookkeeping of the physics world, kept here so queries touch no dictionaries.
    internal int RegistryIndex = -1;
    internal Node? PlacementNode;
    internal int Generation;
    internal long SyncedStamp = -1;
    internal long QueryStamp;
    internal long QueuedRound = -1;
    internal Vector3 WorldMin;
    internal Vector3 WorldMax;
    internal bool InGrid;
    internal bool InLargeList;
    internal int CellMinX;
    internal int CellMinZ;
    internal int CellMaxX;
    internal int CellMaxZ;

    /// <summary>A trigger raises contacts when it begins to overlap another collider; rays meet it all the same.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The layer of the collider's object: masks decide by it what a ray sees.</summary>
    public int Layer => Owner.Layer;

    /// <summary>Taking part in ray casts and contacts right now.</summary>
    public bool IsInPhysics => RegistryIndex >= 0;

    /// <summary>The world-space axis-aligned box around the shape at the node's current placement.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeWorldBox(out var min, out var max);
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The world-space box around the shape at the node's current placement.</summary>
    internal abstract void ComputeWorldBox(out Vector3 min, out Vector3 max);

    /// <summary>Brings the cached world shape up to the node's current placement.</summary>
    internal abstract void RefreshWorldShape();

    /// <summary>
    /// Distance along a unit direction at which the ray enters the cached shape. A ray that starts inside,
    /// or only grazes the surface, does not enter it.
    /// </summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, out float distance);

    protected sealed override void OnEnabled() => World.Physics.Register(this);

    protected sealed override void OnDisabled() => World.Physics.Unregister(this);

    /// <summary>Called by a shape when its own values change, so queries see the new shape.</summary>
    protected void ShapeChanged()
    {
        if (RegistryIndex >= 0)
        {
            World.Physics.MarkShapeChanged(this);
        }
    }
}
