namespace Bombslide.Engine.Physics;

/// <summary>
/// Two overlapping colliders, the one made first in front. Each side carries the collider's enable
/// generation, so a collider disabled and enabled again forms a new pair: its overlap counts as new.
/// </summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly Collider First;
    public readonly Collider Second;
    public readonly int FirstGeneration;
    public readonly int SecondGeneration;

    private ColliderPair(Collider first, Collider second)
    {
        First = first;
        Second = second;
        FirstGeneration = first.Generation;
        SecondGeneration = second.Generation;
    }

    public static ColliderPair Of(Collider a, Collider b) => a.CreationIndex <= b.CreationIndex ? new(a, b) : new(b, a);

    /// <summary>Both colliders still take part, in the same enabled spell as when the pair was found.</summary>
    public bool IsLive =>
        First.RegistryIndex >= 0 && First.Generation == FirstGeneration
        && Second.RegistryIndex >= 0 && Second.Generation == SecondGeneration;

    public bool Equals(ColliderPair other) =>
        ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second)
        && FirstGeneration == other.FirstGeneration && SecondGeneration == other.SecondGeneration;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(First.CreationIndex, FirstGeneration, Second.CreationIndex, SecondGeneration);
}
