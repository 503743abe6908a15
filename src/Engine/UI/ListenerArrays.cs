/*
 * Append and Remove leave the array passed in untouched, so a loop over it is undisturbed, and the
 * change takes effect only once the caller stores the result.
 */
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>Copy-on-write helpers behind the widget events.</summary>
internal static class ListenerArrays
{
    public static TDelegate[] Append<TDelegate>(TDelegate[] items, TDelegate item)
    {
        var copy = new TDelegate[items.Length + 1];
        Array.Copy(items, copy, items.Length);
        copy[^1] = item;
        return copy;
    }

    public static TDelegate[] Remove<TDelegate>(TDelegate[] items, TDelegate? item) where TDelegate : Delegate
    {
        if (item == null)
        {
            return items;
        }

        for (var i = 0; i < items.Length; i++)
        {
            // Delegate equality compares target and method; only the first match goes, so a
            // listener added twice needs two removals.
            if (items[i].Equals(item))
            {
                var copy = new TDelegate[items.Length - 1];
                Array.Copy(items, 0, copy, 0, i);
                // Closes the gap: with i = 1 of 3, item 2 moves to slot 1.
                Array.Copy(items, i + 1, copy, i, items.Length - i - 1);
                return copy;
            }
        }

        return items;
    }

    public static void Report(Exception e, Component? owner)
    {
        // A null or dead owner falls back to the current world's log.
        var log = owner is { IsAlive: true } ? owner.World.Log : World.CurrentOrNull?.Log;
        if (log == null)
        {
            throw new InvalidOperationException("A UI listener failed with no world to report it to.", e);
        }

        log.Exception(e, owner);
    }
}
