namespace Bombslide.Engine.Physics;

/// <summary>
/// Finds which colliders overlap a trigger, and raises a contact for every overlap that was not there at
/// the last step (this step's pairs minus the last step's). The pair sets are reused from step to step.
/// </summary>
internal sealed class TriggerContacts
{
    private readonly PhysicsWorld _physics;
    private readonly List<ColliderPair> _fresh = new();
    private HashSet<ColliderPair> _current = new();
    private HashSet<ColliderPair> _previous = new();

    public TriggerContacts(PhysicsWorld physics) => _physics = physics;

    /// <summary>Overlapping pairs found at the last step (for tests and diagnostics).</summary>
    public int OverlapCount => _previous.Count;

    public void Step(List<Collider> colliders, ColliderGrid grid)
    {
        _current.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (trigger.IsTrigger)
            {
                FindOverlaps(trigger, colliders, grid);
            }
        }

        _fresh.Clear();
        foreach (var pair in _current)
        {
            if (!_previous.Contains(pair))
            {
                _fresh.Add(pair);
            }
        }

        (_previous, _current) = (_current, _previous);
        _fresh.Sort(ColliderPairOrder.Comparison);

        // One contact at a time: a handler may move, disable or destroy things, and the next contact sees it.
        for (var i = 0; i < _fresh.Count; i++)
        {
            var pair = _fresh[i];
            Deliver(pair, pair.First, pair.Second);
            Deliver(pair, pair.Second, pair.First);
        }

        _fresh.Clear();
    }

    private void FindOverlaps(Collider trigger, List<Collider> colliders, ColliderGrid grid)
    {
        var stamp = _physics.NextQueryStamp();
        trigger.QueryStamp = stamp;
        if (!trigger.InGrid)
        {
            // A trigger too large for the grid looks at everything.
            for (var i = 0; i < colliders.Count; i++)
            {
                Consider(trigger, colliders[i], stamp);
            }

            return;
        }

        var large = grid.Large;
        for (var i = 0; i < large.Count; i++)
        {
            Consider(trigger, large[i], stamp);
        }

        for (var z = trigger.CellMinZ; z <= trigger.CellMaxZ; z++)
        {
            for (var x = trigger.CellMinX; x <= trigger.CellMaxX; x++)
            {
                var cell = grid.CellAt(x, z);
                if (cell == null)
                {
                    continue;
                }

                for (var i = 0; i < cell.Count; i++)
                {
                    Consider(trigger, cell[i], stamp);
                }
            }
        }
    }

    private void Consider(Collider trigger, Collider other, long stamp)
    {
        if (other.QueryStamp == stamp)
        {
            return;
        }

        other.QueryStamp = stamp;

        // The colliders of one object do not touch each other.
        if (ReferenceEquals(other.Owner, trigger.Owner) || !ShapeTests.Overlap(trigger, other))
        {
            return;
        }

        _current.Add(ColliderPair.Of(trigger, other));
    }

    private static void Deliver(ColliderPair pair, Collider self, Collider other)
    {
        var obj = self.Owner;
        for (var i = 0; i < obj.ComponentCount; i++)
        {
            if (!pair.IsLive)
            {
                return;
            }

            var component = obj.GetComponentAt(i);
            if (component is not ITriggerListener listener || component.IsDestroyed)
            {
                continue;
            }

            try
            {
                listener.OnTriggerContact(self, other);
            }
            catch (Exception e)
            {
                obj.World.Log.Exception(e, component);
            }
        }
    }
}
