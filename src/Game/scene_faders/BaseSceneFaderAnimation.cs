using Bombslide.Engine.Scenes;

namespace Ostrel.SceneFaders;

/// <summary>Base of every cover animation, so that one reference can point at any of them.</summary>
public abstract class BaseSceneFaderAnimation : Behaviour, ISceneFaderAnimation
{
    public abstract void Hide(Action? callback);

    public abstract void HideImmediately();

    public abstract void Show(Action? callback);

    public abstract void ShowImmediately();
}
