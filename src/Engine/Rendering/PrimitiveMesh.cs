namespace Bombslide.Engine.Rendering;

/// <summary>
/// The shapes a mesh renderer can draw, each fitting a one-unit box around the node's origin before
/// the node's scale: a cube of side 1, a sphere of diameter 1, a cylinder and a capsule of diameter 1
/// and height 1 along Y, and a plane of 1 × 1 in X and Z facing +Y.
/// </summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Capsule,
}
