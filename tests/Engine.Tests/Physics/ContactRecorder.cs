using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Physics;

/// <summary>
/// Writes "self&lt;-other@frame" for each trigger contact it gets and keeps the pair of colliders, then runs an
/// optional handler.
/// </summary>
public sealed class ContactRecorder : Behaviour, ITriggerListener
{
    public List<string>? Journal { get; set; }

    public Action<Collider>? Handler { get; set; }

    public List<(Collider Own, Collider Other)> Contacts { get; } = new();

    public void OnTriggerContact(Collider own, Collider other)
    {
        Contacts.Add((own, other));
        Journal?.Add($"{Owner.Name}<-{other.Owner.Name}@{World.Clock.FrameCount}");
        Handler?.Invoke(other);
    }
}
