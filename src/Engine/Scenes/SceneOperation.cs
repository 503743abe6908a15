using Bombslide.Engine.Routines;

namespace Bombslide.Engine.Scenes;

/// <summary>An asynchronous scene load or unload; a routine can wait for it by yielding it.</summary>
public sealed class SceneOperation : IAwaitable
{
    internal SceneOperation(SceneOperationKind kind, int requestedInFrame, int buildIndex, string path, Scene? scene)
    {
        Kind = kind;
        RequestedInFrame = requestedInFrame;
        BuildIndex = buildIndex;
        Path = path;
        Scene = scene;
    }

    public SceneOperationKind Kind { get; }

    public bool IsDone { get; internal set; }

    /// <summary>The scene loaded or unloaded (for loads, set when the load completes).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Whether a finished load became the active scene.</summary>
    public bool ActivateOnLoad { get; set; }

    internal int RequestedInFrame { get; }

    internal int BuildIndex { get; }

    internal string Path { get; }

    /// <summary>Raised once when the operation has finished.</summary>
    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}

public enum SceneOperationKind
{
    Load,
    Unload,
}
