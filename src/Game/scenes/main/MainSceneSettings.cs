using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The settings: a gear in the HUD's corner opens a card over a dimmed backdrop with the sound and vibration
/// switches, the access options, the steering keys and a close button. The card has its own canvas above the end screens and the coin counter, so it
/// opens over whatever is showing. The other presentation (the switches fading in under the gear) is one line away.
/// </summary>
public static partial class MainSceneSettings
{
    /// <summary>Over the end screens (20) and the coin counter (25), under the cover.</summary>
    public const int SettingsSortOrder = 30;

    public const string Title = "Settings";
    public const string SoundCaption = "Sound";
    public const string VibrationCaption = "Vibration";
    public const string PrivacyPolicyCaption = "Privacy Policy";

    /// <summary>The desktop build has no policy document to open, so its button stays off.</summary>
    public const bool ShowPrivacyPolicyButton = false;

    public const Ease FadeEase = SettingsPanelUI.DefaultFadeEase;

    /// <summary>Quicker than the default half second: a settings card is opened often and should not keep anyone waiting.</summary>
    public const float FadeDuration = 0.3f;

    /// <summary>As dark as the end screens' backdrop, so every card over the game looks the same.</summary>
    public static float BackgroundAlpha => MainSceneUi.BackdropColor.A;

    /// <summary>Tall enough for the switches, the access options and the difficulty in two columns and, below them, the keys.</summary>
    public static readonly Vector2 CardSize = new(860f, 1640f);
    /// <summary>The canvas's height in a wide window, in the stage's units there, less a margin above and below.</summary>
    public const float LandscapeStageHeight = 1920f / MainSceneUi.LandscapeHudScale - 80f;

    public static readonly Vector2 TitlePosition = new(0f, 730f);
    public static readonly Vector2 TitleSize = new(600f, 130f);
    public const float TitleFontSize = 92f;
    public static readonly Vector2 ToggleSize = new(620f, 150f);
    public static readonly Vector2 SoundPosition = new(0f, 575f);
    public static readonly Vector2 VibrationPosition = new(0f, 410f);
    public static readonly Vector2 PrivacyPolicyPosition = new(0f, -770f);
    public static readonly Vector2 PrivacyPolicySize = new(440f, 120f);
    public const float PrivacyPolicyFontSize = 52f;

    /// <summary>The close button sits inside the card's top-right corner.</summary>
    public static readonly Vector2 ClosePosition = new(-28f, -28f);

    // Read at composition: the HUD's statics read this card's sizes, so this card's statics must not read theirs back.
    public static Color ToggleColor => MainSceneUi.OfferColor;

    public static readonly Sprite GearSprite = GameIcons.Sprite("Gear", "gear");
    public static readonly Sprite CloseSprite = GameIcons.Sprite("Close", "close");
    public static readonly Sprite SoundOnSprite = GameIcons.Sprite("SoundOn", "sound-on");
    public static readonly Sprite SoundOffSprite = GameIcons.Sprite("SoundOff", "sound-off");
    public static readonly Sprite VibrationOnSprite = GameIcons.Sprite("VibrationOn", "vibration-on");
    public static readonly Sprite VibrationOffSprite = GameIcons.Sprite("VibrationOff", "vibration-off");

    /// <summary>The gear goes into the HUD's reserved corner; the card and its backdrop onto their own canvas.</summary>
    public static SettingsParts Compose(World world, UiFrame ui, HudPlaces places)
    {
        var gear = MainSceneUi.RoundButton(world, places.SettingsCorner, "SettingsButton", GearSprite, MainSceneUi.InkColor);

        var root = MainSceneUi.CreateCanvas(world, "SettingsCanvas", ui.Holder.Node, SettingsSortOrder);

        var background = MainSceneUi.Fill(world, "SettingsBackground", root).Owner.AddComponent<Image>();
        background.Color = MainSceneUi.BackdropColor.WithAlpha(0f);

        // The card stands on a stage that the HUD's layout scales like the end screens' cards in a wide window;
        // the card itself is free to grow as it opens.
        // In a wide window the stage is scaled up with the HUD but given no more height than the window has, and
        // the card shrinks evenly to fit it.
        var stage = MainSceneUi.Rect(world, "SettingsStage", root, MainSceneUi.Centre, Vector2.Zero, CardSize);
        ui.Layout.slots.Add(new HudSlot
        {
            node = stage,
            portraitAnchor = MainSceneUi.Centre,
            landscapeAnchor = MainSceneUi.Centre,
            portraitSize = CardSize,
            landscapeSize = new Vector2(CardSize.X, LandscapeStageHeight),
        });
        var fit = MainSceneUi.Rect(world, "SettingsFit", stage, MainSceneUi.Centre, Vector2.Zero, CardSize);
        fit.Owner.AddComponent<FitInParent>().naturalSize = CardSize;
        var panel = MainSceneUi.Rect(world, "SettingsPanel", fit, MainSceneUi.Centre, Vector2.Zero, CardSize);
        var group = panel.Owner.AddComponent<CanvasGroup>();
        MainSceneUi.Raised(world, "SettingsCard", panel, MainSceneUi.CardSprite, MainSceneUi.CardColor, MainSceneUi.Centre, Vector2.Zero, CardSize);
        MainSceneUi.Text(world, "SettingsTitle", panel, Title, TitleFontSize, MainSceneUi.InkColor, MainSceneUi.Centre, TitlePosition, TitleSize);
        var sound = Toggle(world, panel, "SoundButton", SoundCaption, SoundOnSprite, SoundPosition, out var soundIcon);
        var vibration = Toggle(world, panel, "VibrationButton", VibrationCaption, VibrationOnSprite, VibrationPosition, out var vibrationIcon);
        var privacy = MainSceneUi.TextButton(world, "PrivacyPolicyButton", panel, PrivacyPolicyCaption, PrivacyPolicyFontSize, MainSceneUi.MutedInkColor, MainSceneUi.Centre, PrivacyPolicyPosition, PrivacyPolicySize);
        ComposeAccess(world, panel, root);
        ComposeDifficulty(world, panel, root);
        var keys = ComposeKeys(world, panel);
        var close = MainSceneUi.RoundButton(world, panel, "CloseSettingsButton", CloseSprite, MainSceneUi.InkColor);
        ((RectNode)close.Node).AnchoredPosition = ClosePosition;

        var settings = root.Owner.AddComponent<SettingsPanelUI>();
        WireSwitches(settings, gear, sound, soundIcon, vibration, vibrationIcon, background);
        settings.showPrivacyPolicyButton = ShowPrivacyPolicyButton;
        settings.settingsHolder = group;
        settings.closeSettingsButton = close;
        settings.privacyPolicyButton = privacy;
        settings.fadeEase = FadeEase;
        settings.fadeDuration = FadeDuration;
        settings.maxBackgroundFadeAlpha = BackgroundAlpha;
        settings.Validate();

        // Closed until the gear is pressed.
        background.Owner.SetActive(false);
        panel.Owner.SetActive(false);
        return new SettingsParts(settings, keys);
    }

    /// <summary>
    /// The other presentation: the two switches, round buttons on a pill, fade in under the gear in the HUD's
    /// corner. Their backdrop only shows them off and lets presses through, since it stays on while invisible.
    /// </summary>
    public static SettingsUI ComposeToggles(World world, RectNode corner)
    {
        var gear = MainSceneUi.RoundButton(world, corner, "SettingsButton", GearSprite, MainSceneUi.InkColor);

        var size = MainSceneUi.RoundButtonSize;
        var column = new Vector2(size + 2f * MainSceneUi.HudGap, 2f * size + 3f * MainSceneUi.HudGap);
        var below = new Vector2(0.5f, 0f);
        var background = MainSceneUi.Picture(world, "SettingsTogglesBackground", corner, MainSceneUi.PillSprite, MainSceneUi.PillColor.WithAlpha(0f), below, new Vector2(0f, -MainSceneUi.HudGap), column);
        ((RectNode)background.Node).Pivot = new Vector2(0.5f, 1f);
        var sound = RoundToggle(world, background.Node, "SoundButton", SoundOnSprite, -MainSceneUi.HudGap, out var soundIcon);
        var vibration = RoundToggle(world, background.Node, "VibrationButton", VibrationOnSprite, -(2f * MainSceneUi.HudGap + size), out var vibrationIcon);

        var settings = corner.Owner.AddComponent<SettingsUI>();
        WireSwitches(settings, gear, sound, soundIcon, vibration, vibrationIcon, background);
        sound.Owner.SetActive(false);
        vibration.Owner.SetActive(false);
        return settings;
    }

    /// <summary>A round button whose own image is its face, so the whole button fades with its icon.</summary>
    private static Button RoundToggle(World world, Node parent, string name, Sprite icon, float top, out Image stateIcon)
    {
        var size = new Vector2(MainSceneUi.RoundButtonSize, MainSceneUi.RoundButtonSize);
        var face = MainSceneUi.Picture(world, name, parent, MainSceneUi.RoundSprite, ToggleColor.WithAlpha(0f), MainSceneUi.TopCentre, new Vector2(0f, top), size);
        face.RaycastTarget = true;
        var iconSize = new Vector2(MainSceneUi.RoundButtonIconSize, MainSceneUi.RoundButtonIconSize);
        stateIcon = MainSceneUi.Picture(world, name + "Icon", face.Node, icon, MainSceneUi.ButtonTextColor.WithAlpha(0f), MainSceneUi.Centre, Vector2.Zero, iconSize);
        return face.Owner.AddComponent<Button>();
    }

    /// <summary>What both presentations hand their component alike: the gear, the two switches with their state icons, the backdrop.</summary>
    private static void WireSwitches(BaseSettingsUI settings, Button gear, Button sound, Image soundIcon, Button vibration, Image vibrationIcon, Image background)
    {
        settings.showSoundButton = true;
        settings.showVibrationButton = true;
        settings.settingsButton = gear;
        settings.soundButton = sound;
        settings.vibrationButton = vibration;
        settings.sound = soundIcon;
        settings.vibration = vibrationIcon;
        settings.background = background;
        settings.soundOn = SoundOnSprite;
        settings.soundOff = SoundOffSprite;
        settings.vibrationOn = VibrationOnSprite;
        settings.vibrationOff = VibrationOffSprite;
    }

    /// <summary>A wide push button with the switch's state icon and its name; returns the icon as well.</summary>
    private static Button Toggle(World world, RectNode parent, string name, string caption, Sprite icon, Vector2 position, out Image stateIcon)
    {
        var button = MainSceneUi.PushButton(world, name, parent, caption, icon, ToggleColor, MainSceneUi.Centre, position, ToggleSize);
        stateIcon = button.Node.Find(name + "Face")!.Find(name + "Icon")!.Owner.GetComponent<Image>()!;
        return button;
    }
}
