using Bombslide.Engine.Scenes;

/// <summary>A behaviour that remembers the components it has looked up on its own object.</summary>
public abstract class ImprovedComponent : Behaviour
{
    private Dictionary<Type, object>? cachedComponents;

    /// <summary>Engine look-ups made so far; the cache's tests count them.</summary>
    internal int EngineLookups { get; private set; }

    /// <summary>
    /// The component of type T on this object, from the cache when it has been found before. A hit is kept
    /// without being checked again; a miss is not kept, so a component added later is found.
    /// </summary>
    public new T? GetComponent<T>() where T : class
    {
        cachedComponents ??= new Dictionary<Type, object>();
        if (cachedComponents.TryGetValue(typeof(T), out var cached))
        {
            return cached as T;
        }

        EngineLookups++;
        var found = Owner.GetComponent<T>();
        if (found != null)
        {
            cachedComponents[typeof(T)] = found;
        }

        return found;
    }
}
