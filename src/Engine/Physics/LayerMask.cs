namespace Bombslide.Engine.Physics;

/// <summary>A set of layers 0-31 as a bit mask: bit n stands for layer n.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>What a ray sees when it is given no mask: every layer but <see cref="Layers.IgnoreRaycast"/>.</summary>
    public static LayerMask Default => new(~(1 << Layers.IgnoreRaycast));

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    public static LayerMask FromLayers(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var value = 0;
        foreach (var layer in layers)
        {
            value |= Bit(layer);
        }

        return new LayerMask(value);
    }

    /// <summary>True when the layer is in the set; a number outside 0-31 is in no set.</summary>
    public bool Contains(int layer) => (uint)layer < Layers.Count && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Value | Bit(layer));

    public LayerMask Without(int layer) => new(Value & ~Bit(layer));

    public static implicit operator LayerMask(int value) => new(value);

    private static int Bit(int layer) =>
        (uint)layer < Layers.Count ? 1 << layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");

    public static implicit operator int(LayerMask mask) => mask.Value;
}
