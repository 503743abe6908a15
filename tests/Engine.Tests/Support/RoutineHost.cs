using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Tests.Support;

/// <summary>A bare behaviour to host routines on.</summary>
public sealed class RoutineHost : Behaviour
{
    public Func<IEnumerator>? StartOnFirstFrame { get; set; }

    public Routine? Started { get; private set; }

    protected override void OnFirstFrame()
    {
        if (StartOnFirstFrame != null)
        {
            Started = StartRoutine(StartOnFirstFrame());
        }
    }
}
