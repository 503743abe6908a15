using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// Draws a primitive shape at its node's placement with a material. <see cref="Behaviour.Enabled"/>
/// shows and hides it. <see cref="SharedMaterial"/> is the material as assigned, possibly shared with
/// other renderers; reading <see cref="Material"/> first gives this renderer its own copy, so changing
/// that (a colour tween, say) changes no other renderer.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? _material;
    private bool _ownsMaterial;

    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>The material drawn, as assigned; null draws nothing.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: the first read after a material was assigned replaces it with a
    /// copy that belongs to this renderer alone. Writing assigns (null allowed: nothing is drawn).
    /// </summary>
    public Material? Material
    {
        get
        {
            if (_material != null && !_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
            }

            return _material;
        }
        set => SharedMaterial = value;
    }

    /// <summary>True once <see cref="Material"/> has made this renderer its own copy.</summary>
    public bool HasOwnMaterial => _ownsMaterial;

    /// <summary>The region of an <see cref="AtlasMaterial"/> this renderer shows; ignored by plain materials.</summary>
    public string? AtlasRegion { get; set; }

    /// <summary>What the window draws: the assigned material, or the renderer's region of it when it is an atlas.</summary>
    public Material? DrawnMaterial => _material is AtlasMaterial atlas ? atlas.Region(AtlasRegion) : _material;

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Whether the window draws it now: active, enabled and with a material.</summary>
    public bool IsVisible => _material != null && IsActiveAndEnabled;

    protected override void OnEnabled() => World.Rendering.Add(this);

    protected override void OnDisabled() => World.Rendering.Remove(this);
}
