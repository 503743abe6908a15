using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// A screen-space surface for UI, on the rectangle node at the top of a UI tree. Layout is done at a
/// reference width of 1080 pixels and scaled with the screen's width, so a portrait layout keeps its
/// proportions across phones: the root node sits at the screen centre with a scale of
/// screen width / 1080 and is 1080 × (screen height / scale) reference pixels large. World positions of
/// nodes below it are therefore screen pixels (origin bottom-left, y up).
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

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => ScaleFactorFor(World.Screen);

    /// <summary>The root node's size in reference pixels: 1080 wide, as tall as the screen's shape allows.</summary>
    public Vector2 ReferenceSize => ReferenceSizeFor(World.Screen);

    /// <summary>A canvas with no rectangle node above it: it follows the screen and takes part in sorting.</summary>
    public bool IsRootCanvas => Node.Parent is not RectNode;

    public static float ScaleFactorFor(Screen screen) => screen.Width / ReferenceWidth;

    public static Vector2 ReferenceSizeFor(Screen screen) => new(ReferenceWidth, screen.Height / ScaleFactorFor(screen));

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
