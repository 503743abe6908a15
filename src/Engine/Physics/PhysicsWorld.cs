namespace Bombslide.Engine.Physics;

/// <summary>Colliders, ray casts and trigger contacts.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Step 6 of the frame: colliders follow their nodes, new trigger overlaps raise contacts.</summary>
    internal void Step()
    {
        _ = _world;
    }
}
