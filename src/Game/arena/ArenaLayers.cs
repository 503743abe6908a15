using Bombslide.Engine.Physics;

/// <summary>
/// The physics layers of the arena. Slides and the bots' probes see obstacles and fire; blast rays see every
/// layer but the fire's, so champions, bonuses and boxes stop a blast while its own flames never do.
/// </summary>
public static class ArenaLayers
{
    /// <summary>Walls, boxes and laid bombs.</summary>
    public const int Obstacles = 8;

    /// <summary>Champions' contact colliders: met by blasts, not by slides (champions bump by contact instead).</summary>
    public const int Champions = 9;

    /// <summary>Bonuses: a champion slides over them to take them; a blast ray stops at them.</summary>
    public const int Pickups = 10;

    /// <summary>The fire a blast leaves: outside the default ray-cast layers, so blast rays pass it.</summary>
    public const int Fire = Layers.IgnoreRaycast;

    /// <summary>What stops a champion's slide.</summary>
    public static LayerMask Movement => LayerMask.FromLayers(Obstacles, Fire);
}
