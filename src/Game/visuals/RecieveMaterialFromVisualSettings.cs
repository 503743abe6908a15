using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>
/// Wears the objects material of each look the changer applies. It listens from its first frame on, which the
/// engine runs before the level it stands in is reported loaded, so a level's walls and boxes already wear the
/// level's look in the first frame the player sees.
/// </summary>
public sealed class RecieveMaterialFromVisualSettings : Behaviour
{
    /// <summary>The renderer whose material is replaced; its own object's when unset.</summary>
    public MeshRenderer? meshRenderer;

    private VisualSettingChanger? _changer;
    private Action<Material>? _setMaterial;

    protected override void OnCreated()
    {
        if (meshRenderer == null)
        {
            meshRenderer = GetComponent<MeshRenderer>();
        }
    }

    protected override void OnFirstFrame()
    {
        _changer = VisualSettingChanger.Instance;
        if (_changer != null)
        {
            _changer.OnSettingsApply += _setMaterial ??= SetMaterial;
        }
    }

    protected override void OnDestroyed()
    {
        if (_changer != null)
        {
            _changer.OnSettingsApply -= _setMaterial;
            _changer = null;
        }
    }

    public void SetMaterial(Material material)
    {
        if (meshRenderer.Exists())
        {
            meshRenderer!.SharedMaterial = material;
        }
    }
}
