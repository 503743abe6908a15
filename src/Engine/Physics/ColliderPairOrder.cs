namespace Bombslide.Engine.Physics;

/// <summary>Contacts go out in the creation order of the colliders involved, whatever order the search found them in.</summary>
internal sealed class ColliderPairOrder : IComparer<ColliderPair>
{
    public static readonly ColliderPairOrder Instance = new();

    public int Compare(ColliderPair x, ColliderPair y)
    {
        var first = x.First.CreationIndex.CompareTo(y.First.CreationIndex);
        return first != 0 ? first : x.Second.CreationIndex.CompareTo(y.Second.CreationIndex);
    }
}
