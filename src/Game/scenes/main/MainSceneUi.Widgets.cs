using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>The building blocks every part of the UI is made of, so all of it shares one look.</summary>
public static partial class MainSceneUi
{
    /// <summary>Drop shadows sit this far below what casts them, a little wider, and soft (translucent).</summary>
    public static readonly Vector2 ShadowOffset = new(0f, -12f);
    public const float ShadowGrow = 6f;
    public static readonly Color ShadowColor = new(0.05f, 0.07f, 0.15f, 0.25f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public const float ButtonCornerRadius = 56f;
    public const float ButtonFontSize = 72f;
    public const float ButtonIconSize = 96f;
    public const float ButtonIconGap = 20f;

    public static readonly Color InkColor = new(0.13f, 0.16f, 0.27f, 1f);
    public static readonly Color MutedInkColor = new(0.42f, 0.46f, 0.56f, 1f);
    public static readonly Color ButtonTextColor = Color.White;

    public static readonly Sprite ButtonSprite = Sprite.Rounded("Button", ButtonCornerRadius);
    public static readonly Sprite RoundSprite = Sprite.Circle("Round");

    /// <summary>An empty rectangle at an anchor of its parent, its pivot on that same anchor.</summary>
    public static RectNode Rect(World world, string name, Node parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectNode)world.CreateObject<RectNode>(name, parent).Node;
        Place(rect, anchor, position, size);
        return rect;
    }

    /// <summary>A rectangle stretched over the whole of its parent.</summary>
    public static RectNode Fill(World world, string name, Node parent) => world.CreateStretched(name, parent);

    public static void Place(RectNode rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>A picture that lets presses through to whatever lies below.</summary>
    public static Image Picture(World world, string name, Node parent, Sprite? sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Rect(world, name, parent, anchor, position, size).Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture with a soft shadow under it: the shadow first, so the picture is drawn over it.</summary>
    public static Image Raised(World world, string name, Node parent, Sprite sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Picture(world, name + "Shadow", parent, sprite, ShadowColor, anchor, position + ShadowOffset - new Vector2(ShadowGrow * (anchor.X - 0.5f) * 2f, 0f), size + new Vector2(ShadowGrow * 2f, 0f));
        return Picture(world, name, parent, sprite, color, anchor, position, size);
    }

    public static Label Text(World world, string name, Node parent, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = Rect(world, name, parent, anchor, position, size).Owner.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        return label;
    }

    /// <summary>
    /// A raised, rounded push button: the button and its shadow share one parent rectangle, the face takes the
    /// presses (and the pressed tint), the caption sits on the face beside an optional icon.
    /// </summary>
    public static Button PushButton(World world, string name, Node parent, string caption, Sprite? icon, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = Rect(world, name, parent, anchor, position, size);
        var face = Raised(world, name + "Face", holder, ButtonSprite, color, Centre, Vector2.Zero, size);
        face.RaycastTarget = true;
        var button = holder.Owner.AddComponent<Button>();
        button.TargetGraphic = face;

        var iconWidth = icon == null ? 0f : ButtonIconSize + ButtonIconGap;
        if (icon != null)
        {
            var captionWidth = caption.Length == 0 ? -ButtonIconGap : size.X - 2f * ButtonCornerRadius - iconWidth;
            var iconX = caption.Length == 0 ? 0f : -(captionWidth + iconWidth) * 0.5f + ButtonIconSize * 0.5f;
            Picture(world, name + "Icon", face.Node, icon, ButtonTextColor, Centre, new Vector2(iconX, 0f), new Vector2(ButtonIconSize, ButtonIconSize));
        }

        if (caption.Length > 0)
        {
            var width = size.X - 2f * ButtonCornerRadius - iconWidth;
            Text(world, name + "Caption", face.Node, caption, ButtonFontSize, ButtonTextColor, Centre, new Vector2(iconWidth * 0.5f, 0f), new Vector2(width, size.Y));
        }

        return button;
    }

    /// <summary>A flat text-only button, for the quiet choice beside a loud one.</summary>
    public static Button TextButton(World world, string name, Node parent, string caption, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var holder = Rect(world, name, parent, anchor, position, size);
        var hit = holder.Owner.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = holder.Owner.AddComponent<Button>();
        var label = Text(world, name + "Caption", holder, caption, fontSize, color, Centre, Vector2.Zero, size);
        button.TargetGraphic = label;
        return button;
    }
}
