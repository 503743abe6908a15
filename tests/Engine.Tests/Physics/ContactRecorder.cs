using Bombslide.Engine.Physics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Physics;

/// <summary>Writes "self&lt;-other@frame" for each trigger contact it gets, then runs an optional handler.</summary>
public sealed class ContactRecorder : Behaviour, ITriggerListener
{
    public List<string>? Journal { get; set; }

    public Action<Collider>? Handler { get; set; }

    public void OnTriggerContact(Collider other)
    {
        Journal?.Add($"{Owner.Name}<-{other.Owner.Name}@{World.Clock.FrameCount}");
        Handler?.Invoke(other);
    }
}
