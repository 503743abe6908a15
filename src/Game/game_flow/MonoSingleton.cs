using Bombslide.Engine;
using Bombslide.Engine.Scenes;

/// <summary>
/// Base of every scene singleton: one live component per concrete type, reachable through <see cref="Instance"/>.
/// The slot is static, but an instance that belongs to another world than the one running on this thread counts
/// as absent, so two games (two test hosts, say) never see each other's singletons.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    private static T? instance;

    /// <summary>
    /// The registered instance, searched for in the loaded scenes when the slot is empty. When there is none the
    /// error is logged and null comes back: callers are not expected to test for it.
    /// </summary>
    public static T Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            var held = instance;
            if (held.Exists() && (world == null || ReferenceEquals(held!.World, world)))
            {
                return held!;
            }

            if (world == null)
            {
                return null!;
            }

            held = world.FindFirstOfType<T>();
            instance = held;
            if (held == null)
            {
                world.Log.Error(typeof(T).FullName + " MonoSingleton is null");
            }

            return held!;
        }
    }

    /// <summary>The first one created keeps the slot; a later one is neither registered nor destroyed.</summary>
    protected override void OnCreated()
    {
        var held = instance;
        if (held.Exists() && ReferenceEquals(held!.World, World))
        {
            return;
        }

        instance = (T)this;
    }
}
