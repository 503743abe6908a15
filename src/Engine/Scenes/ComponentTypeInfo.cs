using System.Collections.Concurrent;
using System.Reflection;

namespace Bombslide.Engine.Scenes;

/// <summary>
/// What the scene graph needs to know about a component type, found by reflection once per type and kept:
/// the companions it requires and whether it has a per-frame update. Adding a component then costs a lookup.
/// </summary>
internal sealed class ComponentTypeInfo
{
    // Types are shared by every world, and tests run worlds on several threads at once.
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Known = new();

    private ComponentTypeInfo(Type type)
    {
        var attributes = type.GetCustomAttributes<RequiresAttribute>(true).ToArray();
        Required = new Type[attributes.Length];
        for (var i = 0; i < attributes.Length; i++)
        {
            Required[i] = attributes[i].Type;
        }

        var update = type.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        HasUpdate = typeof(Behaviour).IsAssignableFrom(type) && update != null && update.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Companion types to add first when one is missing.</summary>
    public Type[] Required { get; }

    /// <summary>A behaviour whose type overrides the per-frame update, so it goes on the update list.</summary>
    public bool HasUpdate { get; }

    public static ComponentTypeInfo Of(Type type) => Known.GetOrAdd(type, static t => new ComponentTypeInfo(t));
}
