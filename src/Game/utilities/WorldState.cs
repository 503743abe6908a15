using System.Runtime.CompilerServices;
using Bombslide.Engine;

/// <summary>
/// State that the static facades keep for one run. A run is a world: a second world on the same machine (a test
/// host after another) starts from fresh state instead of inheriting the last one's.
/// </summary>
internal static class WorldState<T> where T : class, new()
{
    private static readonly ConditionalWeakTable<World, T> Table = new();

    public static T Of(World world) => Table.GetValue(world, static _ => new T());
}
