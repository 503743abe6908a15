using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Rendering;

/// <summary>
/// A line of text in the world (a bomb's countdown, say), drawn at its node's position facing the camera.
/// The node's scale multiplies <see cref="Size"/>; its rotation is ignored because the text always faces the viewer.
/// </summary>
public sealed class Text3D : Behaviour, IColorTarget
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.5f;

    public Text3DAlignment Alignment { get; set; } = Text3DAlignment.Center;

    /// <summary>Drawn over everything else (true) or hidden behind nearer geometry (false).</summary>
    public bool AlwaysOnTop { get; set; } = true;

    /// <summary>The height the window draws: <see cref="Size"/> times the node's vertical world scale.</summary>
    public float WorldSize => Size * Node.LossyScale.Y;

    protected override void OnEnabled() => World.Rendering.Add(this);

    protected override void OnDisabled() => World.Rendering.Remove(this);
}
