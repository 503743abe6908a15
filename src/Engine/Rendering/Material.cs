using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// How a surface looks: a main colour, an optional pattern in a secondary colour, gloss and emission.
/// A material is shared by every renderer that uses it; <see cref="MeshRenderer.Material"/> hands a
/// renderer its own copy when it is to be changed alone. Colours may go above 1 (kept as given).
/// </summary>
public class Material : IColorTarget
{
    private float _glossiness = 0.2f;

    public Material(string name = "Material")
    {
        Name = name;
    }

    public Material(string name, Color color)
        : this(name)
    {
        Color = color;
    }

    public string Name { get; set; }

    /// <summary>The main colour; an alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The pattern's colour; unused when <see cref="Pattern"/> is <see cref="MaterialPattern.None"/>.</summary>
    public Color SecondaryColor { get; set; } = Color.Gray;

    public MaterialPattern Pattern { get; set; }

    /// <summary>How many pattern repeats one world unit holds (planks per box side, cells per unit).</summary>
    public float PatternScale { get; set; } = 1f;

    /// <summary>0 is matte, 1 a sharp highlight.</summary>
    public float Glossiness
    {
        get => _glossiness;
        set => _glossiness = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Light the surface gives off by itself, added to the lit colour; black for none.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A copy with the same values, named "(Instance)" so logs tell copies from assets.</summary>
    public virtual Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.Name = Name.EndsWith(" (Instance)", StringComparison.Ordinal) ? Name : Name + " (Instance)";
        return copy;
    }

    public override string ToString() => Name;
}
