using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;
using Bombslide.Engine.UI;
using Ostrel.UI;

/// <summary>
/// The row of level markers in the HUD's band under the top rows: a pill with a track, six level markers and a
/// larger star marker for the last level of each block of seven. Nothing on it catches the pointer.
/// </summary>
public static class MainSceneProgress
{
    public const int LevelsPerBlock = LevelsProgressUI.DefaultLevelsCount;

    /// <summary>A marker's slot is wider than its icon, so the row has air between its discs.</summary>
    public static readonly Vector2 MarkerSlotSize = new(100f, 120f);
    public static readonly Vector2 LastMarkerSlotSize = new(140f, 120f);
    public const float MarkerIconSize = 76f;
    public const float LastMarkerIconSize = 100f;

    /// <summary>The pill reaches a little past the row's ends.</summary>
    public const float PillPadding = 40f;
    public const float TrackHeight = 14f;

    /// <summary>A calm breath: the current level swells and dims once a second.</summary>
    public const float PulseDuration = 0.5f;
    public const float MinPulseAlpha = 0.65f;
    public const float MaxPulseAlpha = 1f;
    public const float MinPulseScale = LevelInProgressBarUI.DefaultMinPulseScale;
    public const float MaxPulseScale = LevelInProgressBarUI.DefaultMaxPulseScale;
    public const Ease PulseEase = LevelInProgressBarUI.DefaultPulseEase;

    public static readonly Color TrackColor = new(0.8f, 0.83f, 0.9f, 1f);

    public static readonly Sprite LevelDoneSprite = GameIcons.Sprite("LevelDone", "level-done");
    public static readonly Sprite LevelCurrentSprite = GameIcons.Sprite("LevelCurrent", "level-current");
    public static readonly Sprite LevelNextSprite = GameIcons.Sprite("LevelNext", "level-next");
    public static readonly Sprite GoalDoneSprite = GameIcons.Sprite("GoalDone", "goal-done");
    public static readonly Sprite GoalCurrentSprite = GameIcons.Sprite("GoalCurrent", "goal-current");
    public static readonly Sprite GoalNextSprite = GameIcons.Sprite("GoalNext", "goal-next");
    public static readonly Sprite TrackSprite = Sprite.Rounded("Track", TrackHeight * 0.5f);

    /// <summary>Fills the HUD's reserved band with the row.</summary>
    public static LevelsProgressUI Compose(World world, UiFrame ui, HudPlaces places)
    {
        var band = places.ProgressBand;
        // Laid out at its own size; a band narrower than that (a wide window's column) gets it scaled down whole.
        var width = MarkerSlotSize.X * (LevelsPerBlock - 1) + LastMarkerSlotSize.X;
        var size = new Vector2(width + PillPadding, MainSceneUi.ProgressBandSize.Y);
        var row = MainSceneUi.Rect(world, "LevelsProgress", band, MainSceneUi.Centre, Vector2.Zero, size);
        row.Owner.AddComponent<FitInParent>().naturalSize = size;
        MainSceneUi.Raised(world, "LevelsProgressPill", row, MainSceneUi.PillSprite, MainSceneUi.PillColor, MainSceneUi.Centre, Vector2.Zero, size);

        // The track runs from the first disc's centre to the last one's.
        var slot = width / LevelsPerBlock;
        MainSceneUi.Picture(world, "LevelsProgressTrack", row, TrackSprite, TrackColor, MainSceneUi.Centre, Vector2.Zero, new Vector2(width - slot, TrackHeight));

        ui.Hud.Owner.AddComponent<LevelStartOnFirstTouch>();
        var progress = row.Owner.AddComponent<LevelsProgressUI>();
        progress.levelsCount = LevelsPerBlock;
        progress.commonLevelTemplate = Marker(world, "LevelMarker", MarkerSlotSize, MarkerIconSize, LevelCurrentSprite, LevelNextSprite, LevelDoneSprite);
        progress.lastLevelTemplate = Marker(world, "GoalMarker", LastMarkerSlotSize, LastMarkerIconSize, GoalCurrentSprite, GoalNextSprite, GoalDoneSprite);
        return progress;
    }

    private static Template<LevelInProgressBarUI> Marker(World world, string name, Vector2 slotSize, float iconSize, Sprite active, Sprite inactive, Sprite completed) => new(world, w =>
    {
        var root = w.CreateObject<RectNode>(name);
        ((RectNode)root.Node).SizeDelta = slotSize;
        var icon = MainSceneUi.Picture(w, name + "Icon", root.Node, inactive, Color.White, MainSceneUi.Centre, Vector2.Zero, new Vector2(iconSize, iconSize));

        var marker = root.AddComponent<LevelInProgressBarUI>();
        marker.icon = icon;
        marker.activeSprite = active;
        marker.inactiveSprite = inactive;
        marker.completedSprite = completed;
        marker.pulseDuration = PulseDuration;
        marker.minPulseAlpha = MinPulseAlpha;
        marker.maxPulseAlpha = MaxPulseAlpha;
        marker.minPulseScale = MinPulseScale;
        marker.maxPulseScale = MaxPulseScale;
        marker.pulseEase = PulseEase;
        return root;
    });
}
