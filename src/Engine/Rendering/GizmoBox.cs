using System.Numerics;

namespace Bombslide.Engine.Rendering;

/// <summary>An outlined, axis-aligned box in world space, drawn only as an editing aid.</summary>
public readonly record struct GizmoBox(Vector3 Center, Vector3 Size, Color Color);
