using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Physics;

/// <summary>Where a ray met a collider: how far along the ray, the point, and what it met.</summary>
public readonly record struct RayHit(float Distance, Vector3 Point, Collider Collider)
{
    public SceneObject Object => Collider.Owner;
}
