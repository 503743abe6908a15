using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// Sits on the full-screen input surface and turns the pointer's presses, releases and drags on it into three
/// plain notifications. Nothing is passed on while no main camera is there to look at the arena.
/// </summary>
public sealed class InputSystem : MonoSingleton<InputSystem>, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>Given to the engine's multi-touch switch on the first frame.</summary>
    public bool isMultitouchEnabled = true;

    private Camera? mainCamera;
    private Vector3 previousMousePosition;
    private Vector3 currentMousePosition;
    private Vector3 deltaMousePosition;

    public event Action? OnTouch;

    public event Action? OnRelease;

    /// <summary>The pointer moved while down: the movement as a fraction of the screen's width and height.</summary>
    public event Action<Vector2>? OnDragAction;

    /// <summary>The main camera, fetched again once the one held is gone (a level scene was unloaded, say).</summary>
    public Camera? MainCamera
    {
        get
        {
            if (!mainCamera.Exists() || !mainCamera!.IsActiveAndEnabled)
            {
                mainCamera = Camera.Main(World);
            }

            return mainCamera;
        }
    }

    public bool IsCameraIncluded => MainCamera != null;

    protected override void OnCreated()
    {
        base.OnCreated();
        mainCamera = Camera.Main(World);
    }

    protected override void OnFirstFrame() => World.Input.MultiTouchEnabled = isMultitouchEnabled;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsCameraIncluded)
        {
            OnTouch?.Invoke();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (IsCameraIncluded)
        {
            OnRelease?.Invoke();
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsCameraIncluded)
        {
            var screen = World.Screen;
            OnDragAction?.Invoke(new Vector2(eventData.Delta.X / screen.Width, eventData.Delta.Y / screen.Height));
        }
    }

    /// <summary>
    /// The pointer's movement since the last call, as a fraction of the screen: zero in the frame of the press,
    /// the movement while held, zero again from the frame of the release on. Call it once a frame.
    /// </summary>
    public Vector2 GetNormalizedDragInput()
    {
        var input = World.Input;
        var pointer = new Vector3(input.PointerPosition, 0f);
        if (input.PointerPressed)
        {
            previousMousePosition = pointer;
        }
        else if (input.PointerHeld)
        {
            currentMousePosition = pointer;
            deltaMousePosition = currentMousePosition - previousMousePosition;
            previousMousePosition = currentMousePosition;
        }
        else if (input.PointerReleased)
        {
            previousMousePosition = Vector3.Zero;
            currentMousePosition = Vector3.Zero;
            deltaMousePosition = Vector3.Zero;
        }

        var screen = World.Screen;
        return new Vector2(deltaMousePosition.X / screen.Width, deltaMousePosition.Y / screen.Height);
    }
}
