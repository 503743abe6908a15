namespace Bombslide.Engine.Physics;

/// <summary>Nearest first; equal distances in the colliders' creation order, so the order never depends on the grid.</summary>
internal static class RayHitOrder
{
    // A cached delegate: sorting with an IComparer would wrap its Compare in a new delegate on every sort.
    public static readonly Comparison<RayHit> Comparison = Compare;

    private static int Compare(RayHit x, RayHit y)
    {
        var byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.CreationIndex.CompareTo(y.Collider.CreationIndex);
    }
}
