namespace Bombslide.Engine.Physics;

/// <summary>
/// Implemented by components that want to hear when a trigger on their object begins to overlap another
/// collider, or another object's trigger begins to overlap one of their colliders.
/// </summary>
public interface ITriggerListener
{
    /// <summary>
    /// Once per new overlap of a pair of colliders. <paramref name="own"/> is the collider of this object that
    /// was touched, <paramref name="other"/> the one on the other side: an object with a body and a trigger that
    /// both meet the same fire hears two contacts and can tell them apart.
    /// </summary>
    void OnTriggerContact(Collider own, Collider other);
}
