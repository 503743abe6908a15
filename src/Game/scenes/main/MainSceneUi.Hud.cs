/*
 * Builds the level, coin and counter pills and the restart button, then hands their labels and
 * nodes to the components that drive them at run time. A compose method makes its widgets with
 * Pill or RoundButton, registers their holders through AddSlot so the layout has a place for a
 * tall and a wide window, and only then fills in component fields. Coins, bombs and flames also
 * get an animator whose icons come from IconTemplate and fly to the icon in the matching pill. The
 * layout's slot list and the caller's pool list are both filled as a side effect, so the same
 * instances must be passed throughout.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>The HUD: level and restart, coins, bombs and fire range, and the icons that fly into them.</summary>
public static partial class MainSceneUi
{
    public const float HudMargin = 36f;
    public const float HudGap = 24f;
    public const float PillHeight = 120f;
    /// <summary>
    /// Half of PillHeight, which makes the pill's ends full half-circles; change the two together.
    /// </summary>
    public const float PillCornerRadius = 60f;
    public const float LevelPillWidth = 360f;
    public const float CoinsPillWidth = 300f;
    public const float CounterPillWidth = 250f;
    public const float PillIconSize = 92f;
    public const float PillFontSize = 64f;
    public const float RoundButtonSize = 130f;
    public const float RoundButtonIconSize = 84f;

    /// <summary>The second row of the tall layout, below the first row's round buttons.</summary>
    public const float SecondRowTop = HudMargin + RoundButtonSize + HudGap;

    /// <summary>A wide window's canvas is taller in reference pixels than the columns need; the HUD grows into it.</summary>
    public const float LandscapeHudScale = 1.5f;

    /// <summary>
    /// Equal to PillIconSize, so a flying icon is built the same size as the one it lands on.
    /// </summary>
    public const float FlyingIconSize = 92f;

    /// <summary>One coin flies per count-up, and a count-up takes two seconds; a few cover any overlap.</summary>
    public const int CoinIconPoolSize = 4;

    /// <summary>One icon per bonus taken; a flight is under a second, so a handful cover a champion's streak.</summary>
    public const int BonusIconPoolSize = 6;

    public const string StartingBombsText = "1/1";
    public const string StartingFiresText = "x1";

    // A short burst, a blink of a pause, then a flight that gathers speed into the counter.
    public const float IconBurstRadius = 110f;
    public const float IconDelayTime = 0f;
    public const float IconPopUpTime = 0.25f;
    public const float IconMoveDelay = 0.08f;
    public const Ease IconPopupEase = Ease.OutCubic;
    public const Ease IconMoveEase = Ease.InQuad;
    public const float IconMoveSpeed = 1600f;

    /// <summary>The reward's coin lingers a moment longer over the screen before it flies.</summary>
    public const float CoinDelayTime = 0.1f;

    public static readonly Color PillColor = new(1f, 1f, 1f, 0.94f);
    public static readonly Color CoinColor = new(1f, 0.76f, 0.16f, 1f);
    public static readonly Color BombIconColor = new(0.24f, 0.27f, 0.38f, 1f);
    public static readonly Color FireIconColor = new(1f, 0.48f, 0.12f, 1f);

    public static readonly Sprite PillSprite = Sprite.Rounded("Pill", PillCornerRadius);
    public static readonly Sprite CoinSprite = GameIcons.Sprite("Coin", "coin");
    public static readonly Sprite BombSprite = GameIcons.Sprite("Bomb", "bomb");
    public static readonly Sprite FireSprite = GameIcons.Sprite("Flame", "fire");
    public static readonly Sprite RestartSprite = GameIcons.Sprite("Restart", "restart");

    private static LevelUI ComposeLevelUI(World world, RectNode hud, HudLayout layout)
    {
        // With no icon passed, Pill never reads the colour, so default is harmless here.
        var pill = Pill(world, hud, "LevelPill", null, default, LevelPillWidth);
        AddSlot(layout, pill.Holder, TopCentre, new Vector2(0f, -HudMargin), TopLeft, new Vector2(HudMargin, -HudMargin));

        var restart = RoundButton(world, hud, "RestartButton", RestartSprite, InkColor);
        AddSlot(layout, restart.Node, TopRight, new Vector2(-HudMargin, -SecondRowTop), TopRight, new Vector2(-HudMargin, -SecondRowTop));

        var level = hud.Owner.AddComponent<LevelUI>();
        // The content is the pill alone; the restart button is its sibling under the HUD, so
        // switching the content off leaves the button in place.
        level.content = pill.Holder.Owner;
        level.levelText = pill.Text;
        level.levelFormat = LevelUI.DefaultLevelFormat;
        level.restartButton = restart;
        return level;
    }

    private static CoinsUI ComposeCoinsUI(World world, RectNode canvas, HudLayout layout, List<PoolData> pools)
    {
        var pill = Pill(world, canvas, "CoinsPill", CoinSprite, CoinColor, CoinsPillWidth);
        // In a wide window the pills stack down the left edge in steps of PillHeight + HudGap =
        // 144: level at 36, coins at 180, bombs at 324, flames at 468.
        AddSlot(layout, pill.Holder, TopLeft, new Vector2(HudMargin, -HudMargin), TopLeft, new Vector2(HudMargin, -(HudMargin + PillHeight + HudGap)));

        var coins = canvas.Owner.AddComponent<CoinsUI>();
        coins.content = pill.Holder.Owner;
        coins.coinsText = pill.Text;
        coins.fullFontSize = PillFontSize;
        // Read back from the label Pill has just sized, 300 - 120 - 30 = 150, so the limit follows
        // any change to the pill's width or padding.
        coins.maxTextWidth = ((RectNode)pill.Text.Node).SizeDelta.X;

        var pulse = canvas.Owner.AddComponent<CoinsPulseUI>();
        pulse.pulseObjects = new Node[] { pill.Icon };
        pulse.pulseMinMax = CoinsPulseUI.DefaultPulseMinMax;
        pulse.pulseDuration = CoinsPulseUI.DefaultPulseDuration;

        var animator = world.CreateObject("CoinsAnimator", canvas).AddComponent<CoinsAnimator>();
        WireAnimator(animator, pill.Icon, IconTemplate(world, pools, "FlyingCoin", CoinSprite, CoinColor, CoinIconPoolSize));
        // Must come after WireAnimator, which writes the shared IconDelayTime of 0 into this
        // field.
        animator.delayTime = CoinDelayTime;
        return coins;
    }

    private static void ComposeCounters(World world, RectNode hud, HudLayout layout, List<PoolData> pools)
    {
        var bombs = Pill(world, hud, "BombsPill", BombSprite, BombIconColor, CounterPillWidth);
        AddSlot(layout, bombs.Holder, TopLeft, new Vector2(HudMargin, -SecondRowTop), TopLeft, new Vector2(HudMargin, -(HudMargin + 2f * (PillHeight + HudGap))));
        var fires = Pill(world, hud, "FiresPill", FireSprite, FireIconColor, CounterPillWidth);
        // In a tall window this sits beside the bombs pill, 36 + 250 + 24 = 310 from the left; in
        // a wide one it goes beneath it.
        AddSlot(layout, fires.Holder, TopLeft, new Vector2(HudMargin + CounterPillWidth + HudGap, -SecondRowTop), TopLeft, new Vector2(HudMargin, -(HudMargin + 3f * (PillHeight + HudGap))));

        // What a fresh champion has, shown until the champion pushes its own numbers.
        bombs.Text.Text = StartingBombsText;
        fires.Text.Text = StartingFiresText;
        var counters = hud.Owner.AddComponent<BombsAndFireUI>();
        counters._bombs = bombs.Text;
        counters._fires = fires.Text;

        var bombAnimator = world.CreateObject("BombUIAnimator", hud).AddComponent<BombUIAnimator>();
        WireAnimator(bombAnimator, bombs.Icon, IconTemplate(world, pools, "FlyingBomb", BombSprite, BombIconColor, BonusIconPoolSize));
        var fireAnimator = world.CreateObject("FireUIAnimator", hud).AddComponent<FireUIAnimator>();
        WireAnimator(fireAnimator, fires.Icon, IconTemplate(world, pools, "FlyingFlame", FireSprite, FireIconColor, BonusIconPoolSize));
    }

    /// <summary>
    /// The self-referring constraint lets one method set up the coin, bomb and flame animators,
    /// each of which is its own type argument. It assigns all the shared timings, so a caller's own
    /// value has to be set afterwards.
    /// </summary>
    private static void WireAnimator<T>(FlyingIconAnimator<T> animator, Node target, Template<PoolObject> icon) where T : FlyingIconAnimator<T>
    {
        animator.target = target;
        animator.iconTemplate = icon;
        animator.radius = IconBurstRadius;
        animator.delayTime = IconDelayTime;
        animator.popUpTime = IconPopUpTime;
        animator.moveDelay = IconMoveDelay;
        animator.popupEase = IconPopupEase;
        animator.moveEase = IconMoveEase;
        animator.moveSpeed = IconMoveSpeed;
    }

    /// <summary>A flying icon's template, and its pool in the main scene's pool list.</summary>
    private static Template<PoolObject> IconTemplate(World world, List<PoolData> pools, string name, Sprite sprite, Color color, int poolSize)
    {
        // The delegate describes how to build one icon, and the object it returns must carry a
        // PoolObject because that is the template's type.
        var template = new Template<PoolObject>(world, w =>
        {
            var obj = w.CreateObject<RectNode>(name);
            ((RectNode)obj.Node).SizeDelta = new Vector2(FlyingIconSize, FlyingIconSize);
            var image = obj.AddComponent<Image>();
            image.Sprite = sprite;
            image.Color = color;
            // An icon in flight crosses the arena and the buttons, so it must not catch the
            // pointer on its way.
            image.RaycastTarget = false;
            obj.AddComponent<PoolObject>();
            return obj;
        });
        // The pool list and the animator receive the same template instance; building a second one
        // for either would leave the animator's template without its pool entry.
        pools.Add(new PoolData(template, poolSize));
        return template;
    }

    /// <summary>The parts of a pill: the holder the layout moves, the bold number, and the icon flights land on.</summary>
    private readonly record struct PillParts(RectNode Holder, Label Text, Node Icon);

    /// <summary>A raised pill with an optional icon at its left end and a bold number filling the rest.</summary>
    private static PillParts Pill(World world, Node parent, string name, Sprite? icon, Color iconColor, float width)
    {
        var size = new Vector2(width, PillHeight);
        // The top-left corner is only a starting place: the caller is expected to pass the holder
        // to AddSlot, which supplies the real positions.
        var holder = Rect(world, name, parent, TopLeft, Vector2.Zero, size);
        var face = Raised(world, name + "Face", holder, PillSprite, PillColor, Centre, Vector2.Zero, size);
        // Without an icon the face stands in, so PillParts.Icon always names a node.
        Node iconNode = face.Node;
        var padding = PillHeight * 0.25f;
        var textLeft = padding;
        if (icon != null)
        {
            // The icon's middle lies half a pill height, 60, from the left end, so its 92 units
            // run from 14 to 106 and stay clear of the text, which starts at 120.
            iconNode = Picture(world, name + "Icon", face.Node, icon, iconColor, new Vector2(0f, 0.5f), new Vector2(PillHeight * 0.5f, 0f), new Vector2(PillIconSize, PillIconSize)).Node;
            ((RectNode)iconNode).Pivot = Centre;
            textLeft = PillHeight;
        }

        // The text takes what the icon and the right padding of 30 leave: 250 - 120 - 30 = 100 in
        // a counter pill, and 360 - 30 - 30 = 300 in the level pill, which has no icon.
        var text = Text(world, name + "Text", face.Node, "", PillFontSize, InkColor, new Vector2(0f, 0.5f), new Vector2(textLeft, 0f), new Vector2(width - textLeft - padding, PillHeight));
        text.WordWrap = false;
        return new PillParts(holder, text, iconNode);
    }

    public static Button RoundButton(World world, Node parent, string name, Sprite icon, Color iconColor)
    {
        var size = new Vector2(RoundButtonSize, RoundButtonSize);
        var holder = Rect(world, name, parent, TopRight, Vector2.Zero, size);
        var face = Raised(world, name + "Face", holder, RoundSprite, PillColor, Centre, Vector2.Zero, size);
        // The face has to be a raycast target for the press to land on it; the Button itself sits
        // on the holder above, which has no graphic of its own here.
        face.RaycastTarget = true;
        Picture(world, name + "Icon", face.Node, icon, iconColor, Centre, Vector2.Zero, new Vector2(RoundButtonIconSize, RoundButtonIconSize));
        // Putting the Button on the holder means its Node is the one to give AddSlot, so the face
        // and icon move along with it.
        var button = holder.Owner.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>
    /// The node must be a RectNode or the cast throws. Sizes are left unset in the slot, unlike the
    /// tutorial's hints, which fill in a size for each window shape.
    /// </summary>
    public static void AddSlot(HudLayout layout, Node node, Vector2 portraitAnchor, Vector2 portraitPosition, Vector2 landscapeAnchor, Vector2 landscapePosition) =>
        layout.slots.Add(new HudSlot
        {
            node = (RectNode)node,
            portraitAnchor = portraitAnchor,
            portraitPosition = portraitPosition,
            landscapeAnchor = landscapeAnchor,
            landscapePosition = landscapePosition,
        });
}
