using Bombslide.Engine.Scenes;

namespace Ostrel.UI;

/// <summary>One looping hint animation; switching its object off also ends the routines running on it.</summary>
public abstract class TutorialItem : Behaviour
{
    public virtual void Play() => Owner.SetActive();

    public virtual void Stop() => Owner.SetInactive();
}
