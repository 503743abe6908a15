namespace Bombslide.Engine.Routines;

/// <summary>
/// The bodies of one kind of routine that an owner may have running several at once (a champion with three bombs
/// out has three bomb counters going). <see cref="Take"/> hands back one whose last run has ended, or makes one
/// more: after the first few runs (or after <see cref="Prepare"/>) no run makes anything.
/// </summary>
public sealed class RoutineBodies<T>
    where T : RoutineBody
{
    private readonly List<T> _bodies = new();
    private readonly Func<T> _make;

    public RoutineBodies(Func<T> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        _make = make;
    }

    /// <summary>Bodies made so far: the most runs that overlapped.</summary>
    public int Count => _bodies.Count;

    /// <summary>
    /// Makes bodies until there are <paramref name="count"/>, so that the first runs make nothing either: call it
    /// when the owner is made, with the runs it expects to overlap.
    /// </summary>
    public void Prepare(int count)
    {
        while (_bodies.Count < count)
        {
            _bodies.Add(_make());
        }
    }

    /// <summary>A body no run is using; set it up and start it at once, before anything else can take it.</summary>
    public T Take()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (!_bodies[i].IsRunning)
            {
                return _bodies[i];
            }
        }

        var body = _make();
        _bodies.Add(body);
        return body;
    }
}
