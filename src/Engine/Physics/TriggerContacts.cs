namespace Bombslide.Engine.Physics;

/// <summary>
/// Finds which colliders overlap a trigger, and raises a contact for every overlap that was not there at
/// the last step (this step's pairs minus the last step's). Only pairs with a listener on one side or the
/// other are kept: flames lying on each other hear nothing, so they cost a shape test and no bookkeeping.
/// Each step's pairs are sorted and swept against the last step's, which are sorted the same way; the two
/// lists are reused from step to step.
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
            var trigger = colliders[i];
            if (trigger.IsTrigger)
            {
                FindOverlaps(trigger, colliders, grid);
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

        // The colliders of one object do not touch each other, and an overlap nobody listens to is not kept.
        if (ReferenceEquals(other.Owner, trigger.Owner)
            || (trigger.Owner.TriggerListenerCount == 0 && other.Owner.TriggerListenerCount == 0)
            || !ShapeTests.Overlap(trigger, other))
        {
            return;
        }

        _current.Add(ColliderPair.Of(trigger, other));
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
