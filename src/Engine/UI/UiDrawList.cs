using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// The UI to draw this frame, in order: canvases by ascending sort order, and within a canvas parents before
/// children and earlier siblings before later ones, so each item may be painted over the ones before it.
/// Only active, enabled graphics under enabled canvases whose effective colour is not fully transparent are listed.
/// </summary>
public static class UiDrawList
{
    /// <summary>Fills <paramref name="items"/> (cleared first); the caller keeps the list, so nothing is allocated once it has grown.</summary>
    public static void Collect(World world, List<UiDrawItem> items)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(items);
        items.Clear();
        var canvases = world.Pointer.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.IsRootCanvas && canvas.IsActiveAndEnabled)
            {
                var parent = canvas.Node.Parent;
                var placement = parent == null
                    ? new Placement(Matrix4x4.Identity, Vector3.One, Quaternion.Identity)
                    : new Placement(parent.WorldMatrix, parent.LossyScale, parent.Rotation);
                CollectTree(canvas.Owner, canvas, 1f, placement, items);
            }
        }
    }

    /// <summary>The parent's world placement, carried down the walk so no node climbs its chain again.</summary>
    private readonly record struct Placement(Matrix4x4 World, Vector3 Scale, Quaternion Rotation);

    private static void CollectTree(SceneObject obj, Canvas canvas, float alpha, Placement parent, List<UiDrawItem> items)
    {
        if (!UiTree.IsOpenForDrawing(obj, out var group))
        {
            return;
        }

        if (group != null)
        {
            alpha *= group.Alpha;
        }

        // A fully transparent group hides everything below it; no need to walk further.
        if (alpha <= 0f)
        {
            return;
        }

        var node = obj.Node;
        var here = new Placement(
            node.LocalMatrix * parent.World,
            node.LocalScale * parent.Scale,
            Quaternion.Normalize(parent.Rotation * node.LocalRotation));

        if (node is RectNode rect)
        {
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                if (obj.GetComponentAt(i) is Graphic { Enabled: true, IsAlive: true } graphic)
                {
                    Add(graphic, rect, canvas, alpha, here, items);
                }
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectTree(node.GetChild(i).Owner, canvas, alpha, here, items);
        }
    }

    private static void Add(Graphic graphic, RectNode rect, Canvas canvas, float alpha, in Placement here, List<UiDrawItem> items)
    {
        var color = graphic.Color * graphic.Tint;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var local = rect.Rect;
        var pivot = here.World.Translation;
        var scale = here.Scale;
        items.Add(new UiDrawItem(
            graphic,
            canvas,
            new Rect(pivot.X + local.X * scale.X, pivot.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y),
            new Vector2(pivot.X, pivot.Y),
            RotationAboutZ(here.Rotation),
            new Vector2(scale.X, scale.Y),
            color));
    }

    /// <summary>The turn about the screen's normal, in degrees counter-clockwise; UI only ever turns about z.</summary>
    private static float RotationAboutZ(Quaternion q)
    {
        var radians = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
        return radians * (180f / MathF.PI);
    }
}
