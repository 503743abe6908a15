using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The hints of the first levels, on their own canvas over the HUD: a swiping hand on the first level, then a typed
/// line wherever a level brings something new. Each plays while its level loads and goes at the first touch;
/// nothing here catches the pointer, so that touch reaches the arena.
/// </summary>
public static class MainSceneTutorial
{
    /// <summary>Over the HUD (10), under the demonstration finger (15) and the end screens (20).</summary>
    public const int TutorialSortOrder = 12;

    public const string SwipeCaption = "Swipe to slide. Your bomb drops where you stop, so slide away!";
    public const string BonusesText = "Blast wooden boxes open and grab what falls out!";
    public const string MetalBoxesText = "Metal boxes never break: they stop slides and blasts.";
    public const string RangeText = "This bot's flames reach two cells. Grab flames to match it!";
    public const string TwoBotsText = "Two bots! Catch either one in a blast to win.";

    /// <summary>Two swipes, out to the right and out to the left, in this many seconds.</summary>
    public const float SwipeMoveTime = 1.6f;

    /// <summary>Brisk typing: a long line is out in three seconds.</summary>
    public const float TypeTimePerLetter = 0.04f;

    public const float TapMoveTime = 0.45f;
    public const float TapInterval = 0.5f;
    public const float HoldMoveTime = 1.2f;
    public const float HoldPressTime = 0.25f;
    public const float HoldInterval = 0.6f;
    public const float DragMoveTime = 2.4f;
    public const float DragLobeOffset = 180f;

    public const float HandSize = 220f;

    /// <summary>The hand's rectangle is wider than the hand: a swipe slides the hand by half of it.</summary>
    public const float SwipeTravel = 560f;

    /// <summary>Over the arena, a little below the middle, where a thumb would swipe.</summary>
    public static readonly Vector2 HandPosition = new(0f, -120f);

    /// <summary>A tall window: a wide strip low on the screen, between the arena and the bomb button.</summary>
    public static readonly Vector2 HintSize = new(940f, 170f);
    public static readonly Vector2 HintPosition = new(0f, MainSceneUi.BombButtonBottom + MainSceneUi.BombButtonSize + MainSceneUi.HudGap);

    /// <summary>A wide window: a narrow box in the right-hand column, over the bomb button there.</summary>
    public static readonly Vector2 LandscapeHintSize = new(540f, 380f);
    public static readonly Vector2 LandscapeHintPosition = new(
        -MainSceneUi.HudMargin,
        MainSceneUi.LandscapeHudScale * (MainSceneUi.HudMargin + MainSceneUi.BombButtonSize) + MainSceneUi.HudGap);

    public const float HintFontSize = 58f;

    /// <summary>How much taller a hint's pill may grow for a larger text size: a line and a half.</summary>
    public const float HintGrowth = 130f;
    public const float CircleSize = 170f;
    public static readonly Color HandColor = Color.White;

    public static readonly Sprite HandSprite = MainSceneUi.HandSprite;
    public static readonly Sprite HintSprite = Sprite.Rounded("Hint", MainSceneUi.PillCornerRadius);

    public static TutorialController Compose(World world, Node holder)
    {
        var root = MainSceneUi.CreateCanvas(world, "TutorialCanvas", holder, TutorialSortOrder);

        // The hints' lines have a layout of their own, unscaled in a wide window: the box there is shaped for the text.
        var layout = root.Owner.AddComponent<HudLayout>();
        layout.reference = root;
        layout.landscapeScale = 1f;

        var swipe = SwipeHint(world, root);
        var controller = root.Owner.AddComponent<TutorialController>();

        // The list is read by level number; index 0 is never played, so it holds the first hint again.
        controller.tutorialItems.Add(swipe);
        controller.tutorialItems.Add(swipe);
        controller.tutorialItems.Add(TypedHint(world, root, "BonusesHint", BonusesText));
        controller.tutorialItems.Add(TypedHint(world, root, "MetalBoxesHint", MetalBoxesText));
        controller.tutorialItems.Add(TypedHint(world, root, "RangeHint", RangeText));
        controller.tutorialItems.Add(TypedHint(world, root, "TwoBotsHint", TwoBotsText));
        for (var i = 0; i < controller.tutorialItems.Count; i++)
        {
            var item = controller.tutorialItems[i];
            var line = (RectNode)item.Node.Find(item.Name + "Line")!;
            if (!layout.slots.Exists(slot => slot.node == line))
            {
                layout.slots.Add(new HudSlot
                {
                    node = line,
                    portraitAnchor = MainSceneUi.BottomCentre,
                    portraitPosition = HintPosition,
                    portraitSize = HintSize,
                    landscapeAnchor = MainSceneUi.BottomRight,
                    landscapePosition = LandscapeHintPosition,
                    landscapeSize = LandscapeHintSize,
                });
            }
        }

        layout.Validate();
        return controller;
    }

    /// <summary>A hand swiping to either side over the arena, with the line that says what a swipe does.</summary>
    public static Tutorial_Swipe SwipeHint(World world, RectNode parent)
    {
        var item = MainSceneUi.Fill(world, "SwipeHint", parent).Owner.AddComponent<Tutorial_Swipe>();
        item.hand = MainSceneUi.Picture(world, "SwipeHand", item.Node, HandSprite, HandColor, MainSceneUi.Centre, HandPosition, new Vector2(SwipeTravel, HandSize));
        item.moveTime = SwipeMoveTime;
        HintLine(world, item.Node, item.Name + "Line", SwipeCaption);
        return item;
    }

    public static Tutorial_TypeText TypedHint(World world, RectNode parent, string name, string text)
    {
        var item = MainSceneUi.Fill(world, name, parent).Owner.AddComponent<Tutorial_TypeText>();
        item.text = HintLine(world, item.Node, name + "Line", text);
        item.time = TypeTimePerLetter;
        item.timeType = TimeType.TimeForEachChar;
        return item;
    }

    /// <summary>A hand tapping a flashing circle; for a level whose first move is a tap.</summary>
    public static Tutorial_TapToPlay TapHint(World world, RectNode parent)
    {
        var item = MainSceneUi.Fill(world, "TapHint", parent).Owner.AddComponent<Tutorial_TapToPlay>();
        item.circle = MainSceneUi.Picture(world, "TapCircle", item.Node, MainSceneUi.RoundSprite, Color.White, MainSceneUi.Centre, HandPosition, new Vector2(CircleSize, CircleSize));
        item.hand = Hand(world, item.Node, "TapHand", new Vector2(HandSize, HandSize));
        item.moveTime = TapMoveTime;
        item.interval = TapInterval;
        return item;
    }

    /// <summary>A hand that presses, slides to both sides and lets go; for a hold-and-drag control.</summary>
    public static Tutorial_HoldToMove HoldHint(World world, RectNode parent)
    {
        var item = MainSceneUi.Fill(world, "HoldHint", parent).Owner.AddComponent<Tutorial_HoldToMove>();
        item.hand = Hand(world, item.Node, "HoldHand", new Vector2(SwipeTravel, HandSize));
        item.moveTime = HoldMoveTime;
        item.pressTime = HoldPressTime;
        item.interval = HoldInterval;
        return item;
    }

    /// <summary>A hand tracing a figure-eight between two centres; for a free-drag control.</summary>
    public static Tutorial_DragToMove DragHint(World world, RectNode parent)
    {
        var item = MainSceneUi.Fill(world, "DragHint", parent).Owner.AddComponent<Tutorial_DragToMove>();
        item.leftInfinityCenter = MainSceneUi.Rect(world, "DragLeftCentre", item.Node, MainSceneUi.Centre, HandPosition - new Vector2(DragLobeOffset, 0f), Vector2.Zero);
        item.rightInfinityCenter = MainSceneUi.Rect(world, "DragRightCentre", item.Node, MainSceneUi.Centre, HandPosition + new Vector2(DragLobeOffset, 0f), Vector2.Zero);
        item.hand = Hand(world, item.Node, "DragHand", new Vector2(HandSize, HandSize));
        item.moveTime = DragMoveTime;
        return item;
    }

    private static RectNode Hand(World world, Node parent, string name, Vector2 size) =>
        (RectNode)MainSceneUi.Picture(world, name, parent, HandSprite, HandColor, MainSceneUi.Centre, HandPosition, size).Node;

    /// <summary>A raised pill with the hint's text; the composition's layout sizes and places its holder.</summary>
    private static Label HintLine(World world, Node parent, string name, string content)
    {
        var line = MainSceneUi.Rect(world, name, parent, MainSceneUi.BottomCentre, HintPosition, HintSize);
        var shadow = MainSceneUi.Fill(world, name + "Shadow", line);
        shadow.AnchoredPosition = MainSceneUi.ShadowOffset;
        shadow.SizeDelta = new Vector2(2f * MainSceneUi.ShadowGrow, 0f);
        Paint(shadow, MainSceneUi.ShadowColor);
        Paint(MainSceneUi.Fill(world, name + "Pill", line), MainSceneUi.PillColor);

        var label = MainSceneUi.Fill(world, name + "Text", line);
        label.SizeDelta = new Vector2(-2f * MainSceneUi.HudMargin, -MainSceneUi.HudMargin);
        var text = label.Owner.AddComponent<Label>();
        text.Text = content;
        text.FontSize = HintFontSize;
        text.Color = MainSceneUi.InkColor;
        text.Bold = true;

        // A larger text size grows the pill upwards rather than shrinking the hint.
        var grow = label.Owner.AddComponent<GrowWithText>();
        grow.box = line;
        grow.maxExtraHeight = HintGrowth;
        return text;
    }

    private static void Paint(RectNode rect, Color color)
    {
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = HintSprite;
        image.Color = color;
        image.RaycastTarget = false;
    }
}
