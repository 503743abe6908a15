using Bombslide.Engine;
using Bombslide.Engine.Scenes;

/// <summary>
/// Base of every scene singleton: one live component per concrete type, reachable through <see cref="Instance"/>.
/// The slot belongs to the world running on this thread, so two games (two test hosts side by side, say) never
/// see each other's singletons.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    /// <summary>
    /// The registered instance, searched for in the loaded scenes when the slot is empty. When there is none the
    /// error is logged and null comes back: callers are not expected to test for it.
    /// </summary>
    public static T Instance
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world == null)
            {
                return null!;
            }

            var slot = world.Services.GetOrAdd<Slot>();
            var held = slot.Held;
            if (held.Exists())
            {
                return held!;
            }

            held = world.FindFirstOfType<T>();
            slot.Held = held;
            if (held == null)
            {
                world.Log.Error(typeof(T).FullName + " MonoSingleton is null");
            }

            return held!;
        }
    }

    /// <summary>The registered instance if there is one, without searching or complaining: for optional readers called every frame.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            var held = World.CurrentOrNull?.Services.GetOrAdd<Slot>().Held;
            return held.Exists() ? held : null;
        }
    }

    /// <summary>The first one created keeps the slot; a later one is neither registered nor destroyed.</summary>
    protected override void OnCreated()
    {
        var slot = World.Services.GetOrAdd<Slot>();
        if (!slot.Held.Exists())
        {
            slot.Held = (T)this;
        }
    }

    private sealed class Slot
    {
        public T? Held;
    }
}
