namespace Bombslide.Engine.Rendering;

/// <summary>A component that outlines something for whoever is editing the scene (never for the player).</summary>
public interface IGizmoSource
{
    void DrawGizmos(Gizmos gizmos);
}
