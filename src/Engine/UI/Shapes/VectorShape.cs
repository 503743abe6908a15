namespace Bombslide.Engine.UI.Shapes;

/// <summary>
/// A flat picture made of filled parts, in its own unit square: (0, 0) is the top-left corner, (1, 1) the
/// bottom-right, as pictures are drawn; parts may reach a little outside it. Parts are painted in order, later
/// ones over earlier ones. Immutable, so a window may prepare a shape once and keep it.
/// </summary>
public sealed class VectorShape
{
    private readonly ShapePart[] _parts;

    public VectorShape(string name, params ShapePart[] parts)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(parts);
        Name = name;
        _parts = (ShapePart[])parts.Clone();
    }

    public string Name { get; }

    public IReadOnlyList<ShapePart> Parts => _parts;

    public override string ToString() => Name;
}
