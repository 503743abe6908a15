using Bombslide.Engine;
using Bombslide.Engine.Physics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// An editing aid: outlines its collider's bounds as a cyan wire box wherever the scene's outlines are drawn
/// (never in the game itself). It takes its own collider the first time its values are edited.
/// </summary>
public sealed class ColliderBoundsGizmo : Component, IGizmoSource
{
    public static readonly Color OutlineColor = new(0f, 1f, 1f, 1f);

    public Collider? objCollider;

    /// <summary>Whether the collider has been taken.</summary>
    public bool isGet;

    public void DrawGizmos(Gizmos gizmos)
    {
        if (objCollider.Exists())
        {
            gizmos.WireBox(objCollider!.Bounds, OutlineColor);
        }
    }

    protected override void OnValidate()
    {
        if (isGet)
        {
            return;
        }

        objCollider = GetComponent<Collider>();
        isGet = true;
    }
}
