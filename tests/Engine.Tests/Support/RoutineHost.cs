using System.Collections;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Support;

/// <summary>A bare behaviour to host routines on.</summary>
public sealed class RoutineHost : Behaviour
{
    public Func<IEnumerator>? StartOnFirstFrame { get; set; }

    public Routine? Started { get; private set; }

    /// <summary>A fresh world with an empty main scene and one of these on an object of its own.</summary>
    public static (HeadlessHost Host, RoutineHost Behaviour) InNewWorld()
    {
        var host = TestScenes.HostWithMainScene();
        return (host, host.World.CreateObject("RoutineHost").AddComponent<RoutineHost>());
    }

    protected override void OnFirstFrame()
    {
        if (StartOnFirstFrame != null)
        {
            Started = StartRoutine(StartOnFirstFrame());
        }
    }
}
