namespace Bombslide.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear when a trigger on their object begins to overlap another
/// collider, or another object's trigger begins to overlap one of their colliders.
/// </summary>
public interface ITriggerListener
{
    /// <summary>Once per new overlap; <paramref name="other"/> is the collider on the other side.</summary>
    void OnTriggerContact(Collider other);
}
