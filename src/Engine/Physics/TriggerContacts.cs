namespace Bombslide.Engine.Physics;

/// <summary>
/// Finds which colliders overlap a trigger, and raises a contact for every overlap that was not there at
/// the last step (this step's pairs minus the last step's). Only pairs with a listener on one side or the
/// other are kept, and only listeners look: a trigger that listens looks for whatever it overlaps, a collider
/// that listens looks for the deaf triggers it lies in. Forty flames lying on each other, which nobody hears,
/// so cost nothing; a champion among them looks once around itself. Each step's pairs are sorted and swept
/// against the last step's, which are sorted the same way; the two lists are reused from step to step.
/// </summary>
internal sealed class TriggerContacts
{
    // Room for every contact a crowded arena has at once, so the lists never grow in play.
    private const int ExpectedPairs = 64;

    private readonly PhysicsWorld _physics;
    private readonly List<ColliderPair> _fresh = new(ExpectedPairs);
    private List<ColliderPair> _current = new(ExpectedPairs);
    private List<ColliderPair> _previous = new(ExpectedPairs);

    public TriggerContacts(PhysicsWorld physics) => _physics = physics;

    /// <summary>Overlapping pairs kept at the last step, those something can hear (for tests and diagnostics).</summary>
    public int OverlapCount => _previous.Count;

    public void Step(List<Collider> colliders, ColliderGrid grid)
    {
        _current.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.Owner.TriggerListenerCount > 0)
            {
                FindOverlaps(collider, colliders, grid);
            }
        }

        // A pair two triggers both find is found twice; the sort puts the copies side by side.
        _current.Sort(ColliderPairOrder.Comparison);
        Deduplicate(_current);
        SweepFresh();
        (_previous, _current) = (_current, _previous);

        // One contact at a time: a handler may move, disable or destroy things, and the next contact sees it.
        for (var i = 0; i < _fresh.Count; i++)
        {
            var pair = _fresh[i];
            Deliver(pair, pair.First, pair.Second);
            Deliver(pair, pair.Second, pair.First);
        }

        _fresh.Clear();
    }

    /// <summary>
    /// What a listening collider takes part in: as a trigger, everything it overlaps; as any collider, the triggers
    /// it lies in that are deaf themselves (one that listens finds the pair on its own).
    /// </summary>
    private void FindOverlaps(Collider listener, List<Collider> colliders, ColliderGrid grid)
    {
        var stamp = _physics.NextQueryStamp();
        listener.QueryStamp = stamp;
        if (!listener.InGrid)
        {
            // A trigger too large for the grid looks at everything.
            for (var i = 0; i < colliders.Count; i++)
            {
                Consider(listener, colliders[i], stamp);
            }

            return;
        }

        var large = grid.Large;
        for (var i = 0; i < large.Count; i++)
        {
            Consider(listener, large[i], stamp);
        }

        for (var z = listener.CellMinZ; z <= listener.CellMaxZ; z++)
        {
            for (var x = listener.CellMinX; x <= listener.CellMaxX; x++)
            {
                var cell = grid.CellAt(x, z);
                if (cell == null)
                {
                    continue;
                }

                for (var i = 0; i < cell.Count; i++)
                {
                    Consider(listener, cell[i], stamp);
                }
            }
        }
    }

    private void Consider(Collider listener, Collider other, long stamp)
    {
        if (other.QueryStamp == stamp)
        {
            return;
        }

        other.QueryStamp = stamp;
        if (!listener.IsTrigger && !(other.IsTrigger && other.Owner.TriggerListenerCount == 0))
        {
            return;
        }

        // The colliders of one object do not touch each other.
        if (ReferenceEquals(other.Owner, listener.Owner) || !ShapeTests.Overlap(listener, other))
        {
            return;
        }

        _current.Add(ColliderPair.Of(listener, other));
    }

    /// <summary>
    /// This step's pairs missing from the last step's, in contact order: both lists are sorted, so one walk
    /// along the two finds them. A collider enabled again is a new pair even with the same partner.
    /// </summary>
    private void SweepFresh()
    {
        _fresh.Clear();
        var old = 0;
        for (var i = 0; i < _current.Count; i++)
        {
            var pair = _current[i];
            while (old < _previous.Count && ColliderPairOrder.Comparison(_previous[old], pair) < 0)
            {
                old++;
            }

            if (old < _previous.Count && _previous[old].Equals(pair))
            {
                continue;
            }

            _fresh.Add(pair);
        }
    }

    private static void Deduplicate(List<ColliderPair> pairs)
    {
        if (pairs.Count < 2)
        {
            return;
        }

        var kept = 1;
        for (var i = 1; i < pairs.Count; i++)
        {
            if (!pairs[i].Equals(pairs[kept - 1]))
            {
                pairs[kept++] = pairs[i];
            }
        }

        pairs.RemoveRange(kept, pairs.Count - kept);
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
