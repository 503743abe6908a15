using System.Numerics;
using Bombslide.Engine.Scenes;
using Ostrel.UI;

/// <summary>
/// A camera rig that belongs to a screen but films the world: when the screen shows, the rig leaves the screen
/// for the game controller's node (keeping where it is in the world, then standing at <see cref="offset"/>) and
/// its camera comes on; when the screen hides, the camera goes off.
/// </summary>
public sealed class UnparentEmojiRenderCamera : Behaviour
{
    /// <summary>Where the rig stands in the world while it films.</summary>
    public Vector3 offset;

    /// <summary>The camera's own object, switched on and off with the screen.</summary>
    public Node? cam;

    public BaseUIBehaviour? uIBehaviour;

    private Action? _shown;
    private Action? _hidden;

    protected override void OnCreated() => uIBehaviour = GetComponentInParent<BaseUIBehaviour>(includeInactive: true);

    protected override void OnEnabled()
    {
        if (uIBehaviour == null)
        {
            return;
        }

        // Never unsubscribed: the rig lives as long as its screen.
        uIBehaviour.OnShow += _shown ??= OnScreenShown;
        uIBehaviour.OnHide += _hidden ??= OnScreenHidden;
    }

    private void OnScreenShown()
    {
        Node.SetParent(GameC.Instance.Node, keepWorldPlacement: true);
        Node.LocalScale = Vector3.One;
        Node.Position = offset;
        cam?.Owner.SetActive(true);
    }

    private void OnScreenHidden() => cam?.Owner.SetActive(false);
}
