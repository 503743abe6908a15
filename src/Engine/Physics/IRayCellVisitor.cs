namespace Bombslide.Engine.Physics;

/// <summary>What a ray walk does with each grid cell it passes; a struct, so the walk is specialised and allocates nothing.</summary>
internal interface IRayCellVisitor
{
    /// <summary>Tests a cell's colliders; false stops the walk. <paramref name="exitDistance"/> is where the ray leaves the cell.</summary>
    bool Visit(List<Collider> cell, float exitDistance);
}
