using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

/// <summary>A handle on a timed routine: the behaviour that hosts it, the procedure, and the run once started.</summary>
public class CoroutineItem
{
    protected Behaviour host;
    protected Routine? coroutine;
    protected IEnumerator routine;

    public CoroutineItem(Behaviour host, IEnumerator routine, bool start = true)
    {
        this.host = host;
        this.routine = routine;
        if (start)
        {
            Start();
        }
    }

    /// <summary>Copies the host and the procedure, not the run.</summary>
    public CoroutineItem(CoroutineItem other)
    {
        host = other.host;
        routine = other.routine;
    }

    /// <summary>The run, once started.</summary>
    public Routine? Coroutine => coroutine;

    public virtual void Start() => coroutine = host.StartRoutine(routine);

    public void Stop()
    {
        if (coroutine != null)
        {
            host.StopRoutine(coroutine);
        }
    }
}
