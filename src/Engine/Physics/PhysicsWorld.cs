using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Physics;

/// <summary>
/// Colliders, ray casts and trigger contacts. There are no simulated bodies: colliders sit where their
/// nodes are. Queries always see the nodes' current placement (a bomb placed or a champion moved earlier in
/// the same frame); only colliders whose node chain changed since the last look are filed again.
/// </summary>
public sealed class PhysicsWorld
{
    // Beyond this a ray is as good as endless; the grid walk stops at the last filled cell anyway.
    private const float UnboundedDistance = 1e7f;

    private static readonly Comparison<Collider> ByRegistry = static (a, b) => a.RegistryIndex.CompareTo(b.RegistryIndex);

    private readonly List<Collider> _colliders = new();

    // What may have moved since the last look: nodes with colliders below them whose placement changed, and the
    // colliders found under them, newly registered or reshaped. Each is queued once a round.
    private readonly List<Node> _movedNodes = new();
    private readonly List<Collider> _candidates = new();
    private long _round;
    private readonly ColliderGrid _grid = new();
    private readonly TriggerContacts _contacts;
    private long _queryStamp;
    private int _reserved;

    internal PhysicsWorld(World world)
    {
        _ = world;
        _contacts = new TriggerContacts(this);
    }

    /// <summary>Colliders taking part right now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Overlaps between a trigger and another collider found at the last step.</summary>
    public int TriggerOverlapCount => _contacts.OverlapCount;

    /// <summary>
    /// The nearest collider a ray meets within maxDistance, on the layers of the mask (by default every
    /// layer but the ignore-ray-cast one). Triggers are met like any other collider; a collider the ray
    /// starts inside is never reported; a zero direction meets nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        hit = default;
        if (!Prepare(origin, ref direction, ref maxDistance))
        {
            return false;
        }

        var probe = new RayProbe(origin, direction, maxDistance, (mask ?? LayerMask.Default).Value, NextQueryStamp(), null);
        Cast(ref probe);
        if (probe.Best == null)
        {
            return false;
        }

        hit = new RayHit(probe.BestDistance, origin + direction * probe.BestDistance, probe.Best);
        return true;
    }

    /// <summary>
    /// Every collider a ray meets within maxDistance, nearest first, into <paramref name="results"/>
    /// (cleared first); returns how many.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RayHit> results, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Prepare(origin, ref direction, ref maxDistance))
        {
            return 0;
        }

        var probe = new RayProbe(origin, direction, maxDistance, (mask ?? LayerMask.Default).Value, NextQueryStamp(), results);
        Cast(ref probe);
        results.Sort(RayHitOrder.Comparison);
        return results.Count;
    }

    /// <summary>The same cast as <see cref="Raycast"/>, testing every collider in turn; the benchmark's yardstick.</summary>
    internal bool RaycastBruteForce(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null)
    {
        hit = default;
        if (!Prepare(origin, ref direction, ref maxDistance))
        {
            return false;
        }

        var probe = new RayProbe(origin, direction, maxDistance, (mask ?? LayerMask.Default).Value, NextQueryStamp(), null);
        for (var i = 0; i < _colliders.Count; i++)
        {
            probe.Test(_colliders[i]);
        }

        if (probe.Best == null)
        {
            return false;
        }

        hit = new RayHit(probe.BestDistance, origin + direction * probe.BestDistance, probe.Best);
        return true;
    }

    /// <summary>Step 6 of the frame: colliders follow their nodes, then new trigger overlaps raise contacts.</summary>
    internal void Step()
    {
        Sync();
        _contacts.Step(_colliders, _grid);
    }

    /// <summary>Room for <paramref name="copies"/> copies of an object tree's colliders taking part at once.</summary>
    internal void Reserve(SceneObject root, int copies)
    {
        _reserved += copies * CountColliders(root);
        _colliders.EnsureCapacity(_reserved);
        _candidates.EnsureCapacity(_reserved);
        _movedNodes.EnsureCapacity(_reserved);
    }

    private static int CountColliders(SceneObject obj)
    {
        var count = 0;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            count += components[i] is Collider ? 1 : 0;
        }

        var children = obj.Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            count += CountColliders(children[i].Owner);
        }

        return count;
    }

    internal void Register(Collider c)
    {
        if (c.RegistryIndex >= 0)
        {
            return;
        }

        c.RegistryIndex = _colliders.Count;
        c.PlacementNode = c.Node;
        c.Generation++;
        c.SyncedStamp = -1;
        _colliders.Add(c);
        c.PlacementNode.CountColliders(1);
        Queue(c);
    }

    internal void Unregister(Collider c)
    {
        var index = c.RegistryIndex;
        if (index < 0)
        {
            return;
        }

        var last = _colliders.Count - 1;
        if (index != last)
        {
            var moved = _colliders[last];
            _colliders[index] = moved;
            moved.RegistryIndex = index;
        }

        _colliders.RemoveAt(last);
        c.RegistryIndex = -1;
        c.PlacementNode!.CountColliders(-1);
        _grid.Remove(c);
    }

    internal void MarkShapeChanged(Collider c)
    {
        c.SyncedStamp = -1;
        Queue(c);
    }

    /// <summary>A node with colliders below it has been placed anew: they are looked at before the next query.</summary>
    internal void NodeMoved(Node node)
    {
        if (node.MovedRound == _round)
        {
            return;
        }

        node.MovedRound = _round;
        _movedNodes.Add(node);
    }

    private void Queue(Collider c)
    {
        if (c.QueuedRound == _round)
        {
            return;
        }

        c.QueuedRound = _round;
        _candidates.Add(c);
    }

    /// <summary>The registered colliders of a moved subtree, skipping branches with none.</summary>
    private void QueueBelow(Node node)
    {
        if (node.CollidersBelow <= 0)
        {
            return;
        }

        var components = node.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { RegistryIndex: >= 0 } c)
            {
                Queue(c);
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            QueueBelow(node.GetChild(i));
        }
    }

    internal long NextQueryStamp() => ++_queryStamp;

    /// <summary>
    /// Files again every collider whose node, a parent of it, or its own shape changed since the last look, in
    /// the order they were registered. Only colliders under a moved node are looked at; when none has moved, this
    /// is one comparison.
    /// </summary>
    internal void Sync()
    {
        if (_movedNodes.Count == 0 && _candidates.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _movedNodes.Count; i++)
        {
            QueueBelow(_movedNodes[i]);
        }

        _movedNodes.Clear();
        _round++;
        if (_candidates.Count > 1)
        {
            _candidates.Sort(ByRegistry);
        }

        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (c.RegistryIndex < 0)
            {
                continue;
            }

            var stamp = c.PlacementNode!.ChainPlacementStamp;
            if (stamp == c.SyncedStamp)
            {
                continue;
            }

            c.SyncedStamp = stamp;
            c.RefreshWorldShape();
            _grid.Place(c);
        }

        _candidates.Clear();
    }

    private bool Prepare(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-12f) || !float.IsFinite(lengthSquared) || !IsFinite(origin) || !(maxDistance >= 0f))
        {
            return false;
        }

        direction /= MathF.Sqrt(lengthSquared);
        if (maxDistance > UnboundedDistance)
        {
            maxDistance = float.PositiveInfinity;
        }

        Sync();
        return true;
    }

    private void Cast(ref RayProbe probe)
    {
        var large = _grid.Large;
        for (var i = 0; i < large.Count; i++)
        {
            probe.Test(large[i]);
        }

        _grid.Walk(probe.Origin, probe.Direction, probe.MaxDistance, ref probe);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
