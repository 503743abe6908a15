using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The settings card's keys: a heading, one button per action in two columns, and a line for what happened.</summary>
public static partial class MainSceneSettings
{
    public const string KeysTitle = "Keys";
    public const float KeysTitleY = -190f;
    public static readonly Vector2 KeysTitleSize = new(600f, 90f);
    public const float KeysTitleFontSize = 64f;

    /// <summary>Two columns of touch-sized buttons; the bomb, the odd one, alone in the middle below.</summary>
    public static readonly Vector2 KeyButtonSize = new(370f, 120f);
    public const float KeyColumnOffset = 195f;
    public const float KeyRowsTop = -305f;
    public const float KeyRowStep = 140f;
    public const float KeyFontSize = 52f;
    public static readonly Vector2 KeyMessagePosition = new(0f, -695f);
    public static readonly Vector2 KeyMessageSize = new(780f, 90f);
    public const float KeyMessageFontSize = 40f;
    public static Color KeyButtonColor => MainSceneUi.InkColor;

    private static KeyBindingsUI ComposeKeys(World world, RectNode panel)
    {
        MainSceneUi.Text(world, "KeysTitle", panel, KeysTitle, KeysTitleFontSize, MainSceneUi.InkColor, MainSceneUi.Centre, new Vector2(0f, KeysTitleY), KeysTitleSize);
        var count = KeyBindings.Actions.Length;
        var buttons = new Button[count];
        var captions = new Label[count];
        for (var i = 0; i < count; i++)
        {
            var name = KeyNames.Of(KeyBindings.Actions[i]) + "KeyButton";
            buttons[i] = MainSceneUi.PushButton(world, name, panel, " ", null, KeyButtonColor, MainSceneUi.Centre, KeyButtonPosition(i, count), KeyButtonSize);
            captions[i] = buttons[i].Node.Find(name + "Face")!.Find(name + "Caption")!.Owner.GetComponent<Label>()!;
            captions[i].FontSize = KeyFontSize;
            captions[i].WordWrap = false;

            // No icon to leave room for: the caption may use the face's width, so a larger text size has room to grow.
            ((RectNode)captions[i].Node).SizeDelta = new Vector2(KeyButtonSize.X - 2f * AccessCaptionMargin, KeyButtonSize.Y);
        }

        var message = MainSceneUi.Text(world, "KeysMessage", panel, KeyBindingsUI.HintMessage, KeyMessageFontSize, MainSceneUi.MutedInkColor, MainSceneUi.Centre, KeyMessagePosition, KeyMessageSize);
        var keys = panel.Owner.AddComponent<KeyBindingsUI>();
        keys.buttons = buttons;
        keys.captions = captions;
        keys.message = message;
        return keys;
    }

    /// <summary>Up and Left, Down and Right side by side, a last odd one centred under them.</summary>
    private static Vector2 KeyButtonPosition(int index, int count)
    {
        var row = index / 2;
        var y = KeyRowsTop - row * KeyRowStep;
        if (index == count - 1 && count % 2 == 1)
        {
            return new Vector2(0f, y);
        }

        return new Vector2(index % 2 == 0 ? -KeyColumnOffset : KeyColumnOffset, y);
    }
}
