using System.Numerics;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.UI;

/// <summary>
/// Delivers pointer-down, pointer-up, drag and click to the topmost ray-cast target under the pointer.
/// <para>
/// The target is the first graphic hit going from the top canvas (highest sort order) down, and within a
/// canvas from the last drawn element back (later siblings and children lie on top). Only active, enabled
/// graphics with <see cref="Graphic.RaycastTarget"/> are hit; a disabled canvas, an inactive object or a
/// <see cref="CanvasGroup"/> that does not block raycasts hides its whole subtree. Whatever is hit first takes
/// the press: a cover on top swallows it even though nothing on the cover listens.
/// </para>
/// <para>
/// From the hit graphic the press goes to the nearest object up its parents with a pointer-down, pointer-up or
/// click handler: it gets the down now and the up at release, and the click when the release lands on that same
/// object again. Drags go to the nearest object with a drag handler, each with the movement since the
/// previous drag. Handlers are components on those objects that are active and enabled.
/// </para>
/// Nothing here allocates in steady state; one <see cref="PointerEventData"/> is reused for every call.
/// </summary>
public sealed class PointerEventSystem
{
    private readonly World _world;
    private readonly PointerEventData _data = new();
    private bool _pressActive;
    private SceneObject? _pressObject;
    private SceneObject? _dragObject;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;

    internal PointerEventSystem(World world) => _world = world;

    internal void RaiseButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    /// <summary>The object that received the current press's pointer-down, while the pointer is held.</summary>
    public SceneObject? PressObject => _pressActive ? _pressObject : null;

    /// <summary>Every button click, just before the button's own listeners run: one place to hear them all.</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>The input field being typed into, if any.</summary>
    public InputField? FocusedField { get; internal set; }

    /// <summary>The enabled canvases, in draw order.</summary>
    internal CanvasList Canvases { get; } = new();

    /// <summary>The topmost graphic that catches the pointer at a screen point, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (var c = Canvases.Count - 1; c >= 0; c--)
        {
            var canvas = Canvases[c];
            if (!canvas.IsRootCanvas || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var hit = RaycastTree(canvas.Owner, screenPoint);
            if (hit != null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Step 2 of the frame, after the input state has been read.</summary>
    internal void Process()
    {
        var input = _world.Input;
        var position = input.PointerPosition;

        // A release and a new press between two frames: the old press ends first.
        if (input.PointerPressed && input.PointerReleased && _pressActive)
        {
            Release(position);
            Press(position);
            return;
        }

        if (input.PointerPressed)
        {
            Press(position);
        }

        if (_pressActive && position != _lastDragPosition)
        {
            Drag(position);
        }

        if (input.PointerReleased && _pressActive)
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        _pressActive = true;
        _pressPosition = position;
        _lastDragPosition = position;
        _pressObject = FindHandlerObject(hit, HandlerKind.Press);
        _dragObject = FindHandlerObject(hit, HandlerKind.Drag);

        var focused = FocusedField;
        if (focused != null && (!focused.IsAlive || _pressObject != focused.Owner))
        {
            focused.EndEdit();
        }

        Fill(position, Vector2.Zero, hit);
        Deliver(_pressObject, HandlerKind.Down);
    }

    private void Drag(Vector2 position)
    {
        var delta = position - _lastDragPosition;
        _lastDragPosition = position;
        if (_dragObject == null)
        {
            return;
        }

        Fill(position, delta, null);
        Deliver(_dragObject, HandlerKind.Drag);
    }

    private void Release(Vector2 position)
    {
        var hit = Raycast(position);
        var releaseObject = FindHandlerObject(hit, HandlerKind.Press);
        var pressObject = _pressObject;
        Fill(position, Vector2.Zero, hit);
        _pressActive = false;
        _pressObject = null;
        _dragObject = null;

        Deliver(pressObject, HandlerKind.Up);
        if (pressObject != null && releaseObject == pressObject)
        {
            Deliver(pressObject, HandlerKind.Click);
        }
    }

    private void Fill(Vector2 position, Vector2 delta, Graphic? hit)
    {
        _data.Position = position;
        _data.Delta = delta;
        _data.PressPosition = _pressPosition;
        _data.Hit = hit;
        _data.PressObject = _pressObject;
    }

    private void Deliver(SceneObject? obj, HandlerKind kind)
    {
        if (obj == null || obj.IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < obj.ComponentCount; i++)
        {
            var c = obj.GetComponentAt(i);
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case HandlerKind.Down when c is IPointerDownHandler h:
                        h.OnPointerDown(_data);
                        break;
                    case HandlerKind.Up when c is IPointerUpHandler h:
                        h.OnPointerUp(_data);
                        break;
                    case HandlerKind.Click when c is IPointerClickHandler h:
                        h.OnPointerClick(_data);
                        break;
                    case HandlerKind.Drag when c is IDragHandler h:
                        h.OnDrag(_data);
                        break;
                }
            }
            catch (Exception e)
            {
                _world.Log.Exception(e, c);
            }
        }
    }

    private static SceneObject? FindHandlerObject(Graphic? hit, HandlerKind kind)
    {
        for (var n = hit?.Node; n != null; n = n.Parent)
        {
            var obj = n.Owner;
            for (var i = 0; i < obj.ComponentCount; i++)
            {
                var c = obj.GetComponentAt(i);
                if (c.IsActiveAndEnabled && Handles(c, kind))
                {
                    return obj;
                }
            }
        }

        return null;
    }

    private static bool Handles(Component c, HandlerKind kind) => kind switch
    {
        HandlerKind.Press => c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler,
        HandlerKind.Drag => c is IDragHandler,
        _ => false,
    };

    private static Graphic? RaycastTree(SceneObject obj, Vector2 point)
    {
        if (!UiTree.IsOpenForPointer(obj))
        {
            return null;
        }

        var node = obj.Node;
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastTree(node.GetChild(i).Owner, point);
            if (hit != null)
            {
                return hit;
            }
        }

        if (node is not RectNode rect)
        {
            return null;
        }

        // Several graphics on one object draw in component order, so the last one is on top.
        for (var i = obj.ComponentCount - 1; i >= 0; i--)
        {
            if (obj.GetComponentAt(i) is Graphic { RaycastTarget: true, Enabled: true, IsAlive: true } graphic && rect.ContainsScreenPoint(point))
            {
                return graphic;
            }
        }

        return null;
    }

    private enum HandlerKind
    {
        Press,
        Down,
        Up,
        Click,
        Drag,
    }
}
