/*
 * Walks the node trees of the world's scenes depth first and returns the first object whose name
 * matches exactly, case included. The typed lookup and the centre lookup both go through the
 * untyped one, so a wrong name throws right there instead of failing later on a null.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Bombslide.Game.Tests.Support;

/// <summary>Finds the main scene's objects by the names the composition gave them, switched off or not.</summary>
internal static class SceneLookup
{
    public static SceneObject Named(World world, string name)
    {
        for (var s = 0; s < world.Scenes.SceneCount; s++)
        {
            var scene = world.Scenes.GetSceneAt(s);
            for (var r = 0; r < scene.RootCount; r++)
            {
                var found = Find(scene.GetRoot(r).Node, name);
                if (found != null)
                {
                    return found.Owner;
                }
            }
        }

        throw new InvalidOperationException($"No object called {name}.");
    }

    /// <summary>
    /// Throws with its own message when the object exists but lacks the component.
    /// </summary>
    public static T Named<T>(World world, string name) where T : class =>
        Named(world, name).GetComponent<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");

    /// <summary>Where a pointer presses to hit the middle of an element.</summary>
    public static Vector2 CentreOf(World world, string name) => ((RectNode)Named(world, name).Node).GetScreenRect().Center;

    /// <summary>
    /// Looks at the node before its children and finishes one child's subtree before the next, so
    /// this order decides between objects that share a name.
    /// </summary>
    private static Node? Find(Node node, string name)
    {
        if (node.Owner.Name == name)
        {
            return node;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var found = Find(node.GetChild(i), name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
