using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A screen-space surface for UI, on the rectangle node at the top of a UI tree. Layout is done for a
/// reference screen of 1080 × 1920 pixels and scaled to the real one by a blend of two scales, the one that
/// matches the reference width (screen width / 1080) and the one that matches the reference height
/// (screen height / 1920), chosen by <see cref="MatchWidthOrHeight"/>, or by the smaller of the two when
/// <see cref="FitInside"/> is on. The root node sits at the screen
/// centre with that scale and is (screen size / scale) reference pixels large, so its edges are always the
/// screen's edges. World positions of nodes below it are therefore screen pixels (origin bottom-left, y up).
/// <para>
/// Matching the width (0) keeps a portrait layout's proportions across phones but cuts off its top and bottom
/// in a landscape window; matching the height (1) keeps the whole height in any window, landscape included,
/// but cuts off the sides of a window narrower than the reference. Fitting inside keeps the whole reference
/// rectangle in every window, whatever its shape.
/// </para>
/// <para>
/// Only enabled canvases are drawn and hit. Canvases draw in ascending <see cref="SortOrder"/>; with equal
/// orders the one enabled later is on top. A canvas lower in a UI tree (under another rectangle node) only
/// gates its subtree by its enabled flag and otherwise draws in tree order.
/// </para>
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;

    /// <summary>The designed portrait height; the usable height follows the screen's aspect (see <see cref="ReferenceSize"/>).</summary>
    public const float ReferenceHeight = 1920f;

    private float _matchWidthOrHeight;
    private bool _fitInside;
    private int _sortOrder;
    private bool _registered;
    private bool _subscribed;

    /// <summary>Higher is drawn later, so on top, and is hit first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }

            _sortOrder = value;
            if (_registered)
            {
                World.Pointer.Canvases.Reorder(this);
            }
        }
    }

    /// <summary>
    /// 0 scales with the screen's width, 1 with its height, values between blend the two (clamped to 0..1).
    /// </summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            var match = ClampMatch(value);
            if (match == _matchWidthOrHeight)
            {
                return;
            }

            _matchWidthOrHeight = match;
            ApplyScreen();
        }
    }

    /// <summary>
    /// On: the smaller of the width and height scales, so the whole reference rectangle fits in the window with
    /// room to spare along one side; <see cref="MatchWidthOrHeight"/> is then unused.
    /// </summary>
    public bool FitInside
    {
        get => _fitInside;
        set
        {
            if (value == _fitInside)
            {
                return;
            }

            _fitInside = value;
            ApplyScreen();
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => ScaleFactorFor(World.Screen, MatchOn(World.Screen, _matchWidthOrHeight, _fitInside));

    /// <summary>The root node's size in reference pixels: the screen's size divided by the scale.</summary>
    public Vector2 ReferenceSize => ReferenceSizeFor(World.Screen, MatchOn(World.Screen, _matchWidthOrHeight, _fitInside));

    /// <summary>A canvas with no rectangle node above it: it follows the screen and takes part in sorting.</summary>
    public bool IsRootCanvas => Node.Parent is not RectNode;

    /// <summary>Screen pixels per reference pixel on a screen, for a blend between matching width (0) and height (1).</summary>
    public static float ScaleFactorFor(Screen screen, float matchWidthOrHeight = 0f)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var byWidth = screen.Width / ReferenceWidth;
        var byHeight = screen.Height / ReferenceHeight;
        var match = ClampMatch(matchWidthOrHeight);
        if (match <= 0f)
        {
            return byWidth;
        }

        if (match >= 1f)
        {
            return byHeight;
        }

        // Blended as logarithms: half-way between a screen that wants ×2 and one that wants ×0.5 is ×1, not ×1.25,
        // so a blend treats growing and shrinking alike.
        return MathF.Exp(MathF.Log(byWidth) * (1f - match) + MathF.Log(byHeight) * match);
    }

    /// <summary>The root node's size in reference pixels on a screen, for a blend (see <see cref="ScaleFactorFor"/>).</summary>
    public static Vector2 ReferenceSizeFor(Screen screen, float matchWidthOrHeight = 0f)
    {
        var scale = ScaleFactorFor(screen, matchWidthOrHeight);
        var match = ClampMatch(matchWidthOrHeight);

        // The matched side is the reference exactly, not a quotient that is off in the last digit.
        var width = match <= 0f ? ReferenceWidth : screen.Width / scale;
        var height = match >= 1f ? ReferenceHeight : screen.Height / scale;
        return new Vector2(width, height);
    }

    /// <summary>The scale of a canvas's root rectangle node, read from the canvas on it (width-matching without one).</summary>
    internal static float ScaleFactorOf(RectNode root) =>
        ScaleFactorFor(root.Owner.World.Screen, MatchOf(root));

    /// <summary>The reference size of a canvas's root rectangle node.</summary>
    internal static Vector2 ReferenceSizeOf(RectNode root) =>
        ReferenceSizeFor(root.Owner.World.Screen, MatchOf(root));

    private static float ClampMatch(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static float MatchOf(RectNode root)
    {
        var canvas = root.Owner.GetComponent<Canvas>();
        return canvas == null ? 0f : MatchOn(root.Owner.World.Screen, canvas._matchWidthOrHeight, canvas._fitInside);
    }

    /// <summary>Fitting inside is matching whichever side is the tighter one on this screen.</summary>
    private static float MatchOn(Screen screen, float matchWidthOrHeight, bool fitInside)
    {
        if (!fitInside)
        {
            return matchWidthOrHeight;
        }

        return screen.Width / ReferenceWidth <= screen.Height / ReferenceHeight ? 0f : 1f;
    }

    internal int RegistrationIndex { get; set; }

    protected override void OnCreated()
    {
        if (Node is not RectNode)
        {
            World.Log.Warning($"The canvas on '{Name}' needs a rectangle node; create its object with CreateObject<RectNode>.", this);
        }

        World.Screen.SizeChanged += ApplyScreen;
        _subscribed = true;
        ApplyScreen();
    }

    protected override void OnEnabled()
    {
        ApplyScreen();
        World.Pointer.Canvases.Add(this);
        _registered = true;
    }

    protected override void OnDisabled()
    {
        World.Pointer.Canvases.Remove(this);
        _registered = false;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            World.Screen.SizeChanged -= ApplyScreen;
            _subscribed = false;
        }
    }

    protected override void OnValidate() => ApplyScreen();

    /// <summary>Keeps the root's scale in step with the screen; its position and size are read from the screen on demand.</summary>
    private void ApplyScreen()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var f = ScaleFactor;
        Node.LocalScale = new Vector3(f, f, 1f);
    }
}
