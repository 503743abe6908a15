namespace Bombslide.Engine.Physics;

/// <summary>Contacts go out in the creation order of the colliders involved, whatever order the search found them in.</summary>
internal static class ColliderPairOrder
{
    // A cached delegate: sorting with an IComparer would wrap its Compare in a new delegate on every sort.
    public static readonly Comparison<ColliderPair> Comparison = Compare;

    private static int Compare(ColliderPair x, ColliderPair y)
    {
        var first = x.First.CreationIndex.CompareTo(y.First.CreationIndex);
        return first != 0 ? first : x.Second.CreationIndex.CompareTo(y.Second.CreationIndex);
    }
}
