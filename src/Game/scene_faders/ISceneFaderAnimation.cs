namespace Ostrel.SceneFaders;

/// <summary>
/// A cover for level changes. Each callback it is given is invoked exactly once, after the cover's end state
/// has been reached; an absent callback is simply not invoked.
/// </summary>
public interface ISceneFaderAnimation
{
    /// <summary>Animate the cover in; <paramref name="callback"/> once the screen is fully covered.</summary>
    void Show(Action? callback);

    /// <summary>Animate the cover out; <paramref name="callback"/> once it has fully gone.</summary>
    void Hide(Action? callback);

    void ShowImmediately();

    void HideImmediately();
}
