using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>Puts a receiver of the looks' objects material on a renderer of the arena, showing its own region of the atlas.</summary>
public static class LookReceiver
{
    /// <summary>The child that carries a block's body (the metal box's highlight is another).</summary>
    public const string BodyName = "Mesh";

    public static RecieveMaterialFromVisualSettings Wear(SceneObject block, string region)
    {
        for (var i = 0; i < block.Node.ChildCount; i++)
        {
            var child = block.Node.GetChild(i).Owner;
            if (child.Name == BodyName && child.GetComponent<MeshRenderer>() is { } body)
            {
                return Wear(body, region);
            }
        }

        throw new InvalidOperationException($"'{block.Name}' has no body called {BodyName} to wear a look on.");
    }

    public static RecieveMaterialFromVisualSettings Wear(MeshRenderer renderer, string region)
    {
        renderer.AtlasRegion = region;
        return renderer.Owner.AddComponent<RecieveMaterialFromVisualSettings>();
    }
}
