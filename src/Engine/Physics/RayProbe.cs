using System.Numerics;

namespace Bombslide.Engine.Physics;

/// <summary>
/// One ray on its way through the grid: tests each collider once, keeps the nearest hit, or every hit when
/// given a list. A collider in several cells is tested only in the first, by the query stamp it carries.
/// </summary>
internal struct RayProbe : IRayCellVisitor
{
    public Vector3 Origin;
    public Vector3 Direction;
    public float MaxDistance;
    public int Mask;
    public long Stamp;
    public float BestDistance;
    public Collider? Best;
    public List<RayHit>? All;

    public RayProbe(Vector3 origin, Vector3 direction, float maxDistance, int mask, long stamp, List<RayHit>? all)
    {
        Origin = origin;
        Direction = direction;
        MaxDistance = maxDistance;
        Mask = mask;
        Stamp = stamp;
        BestDistance = float.PositiveInfinity;
        Best = null;
        All = all;
    }

    public bool Visit(List<Collider> cell, float exitDistance)
    {
        for (var i = 0; i < cell.Count; i++)
        {
            Test(cell[i]);
        }

        // Anything in a later cell is met beyond this one's exit, so a hit inside this cell is final.
        return All != null || BestDistance > exitDistance;
    }

    public void Test(Collider c)
    {
        if (c.QueryStamp == Stamp)
        {
            return;
        }

        c.QueryStamp = Stamp;
        var layer = c.Owner.Layer;
        if ((uint)layer >= Layers.Count || (Mask & (1 << layer)) == 0)
        {
            return;
        }

        if (!c.IntersectRay(Origin, Direction, out var distance) || distance > MaxDistance)
        {
            return;
        }

        All?.Add(new RayHit(distance, Origin + Direction * distance, c));
        if (distance < BestDistance || (distance == BestDistance && Best != null && c.CreationIndex < Best.CreationIndex))
        {
            BestDistance = distance;
            Best = c;
        }
    }
}
