using System.Numerics;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// The one place where the engine's world meets Raylib's. The engine is X right, Y up, Z forward
/// (left-handed); Raylib is right-handed, so a camera looking along +Z would show +X on the left.
/// We mirror X on the way in: every position and direction handed to Raylib has its X negated.
/// A mirror flips triangle winding, which <see cref="PrimitiveBatch"/> undoes by emitting the
/// triangles of its meshes in reverse order.
/// </summary>
public static class Handedness
{
    public static Vector3 ToRaylib(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>The inverse is the same mirror.</summary>
    public static Vector3 FromRaylib(Vector3 raylib) => new(-raylib.X, raylib.Y, raylib.Z);
}
