/*
 * Logs its lifecycle steps to an optional journal and runs optional actions in its first-frame and
 * update steps, so a test can act from inside a frame.
 */
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Support;

/// <summary>Writes "label:step@frame" for every lifecycle step it gets.</summary>
public sealed class RecordingBehaviour : Behaviour
{
    public Recorder? Journal { get; set; }

    public string Label { get; set; } = "";

    public Action? OnUpdateAction { get; set; }

    public Action? OnFirstFrameAction { get; set; }

    /// <summary>
    /// Without a journal the line is dropped. The frame number is read at the moment of writing.
    /// </summary>
    private void Write(string step) => Journal?.Add($"{Label}:{step}@{World.Clock.FrameCount}");

    protected override void OnCreated() => Write("created");

    protected override void OnEnabled() => Write("enabled");

    protected override void OnFirstFrame()
    {
        // Written before the action runs, so lines the action causes come after this one.
        Write("first");
        OnFirstFrameAction?.Invoke();
    }

    protected override void OnUpdate()
    {
        Write("update");
        OnUpdateAction?.Invoke();
    }

    protected override void OnDisabled() => Write("disabled");

    protected override void OnDestroyed() => Write("destroyed");
}
