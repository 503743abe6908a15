namespace Bombslide.Engine.Physics;

/// <summary>Nearest first; equal distances in the colliders' creation order, so the order never depends on the grid.</summary>
internal sealed class RayHitOrder : IComparer<RayHit>
{
    public static readonly RayHitOrder Instance = new();

    public int Compare(RayHit x, RayHit y)
    {
        var byDistance = x.Distance.CompareTo(y.Distance);
        return byDistance != 0 ? byDistance : x.Collider.CreationIndex.CompareTo(y.Collider.CreationIndex);
    }
}
