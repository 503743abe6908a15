using Bombslide.Engine;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

/// <summary>
/// A separator among the scene's objects, for whoever reads the scene's list: it shows as a heading in its
/// colours, and it always stays empty, for anything put under it is set loose at once, while the scene is
/// composed as well as every frame of the game.
/// </summary>
public sealed class Spliter : Behaviour, IEditTimeUpdate
{
    public Color textColor = Color.White;

    public Color backgroundColor = Color.Black;

    public Alignment textAlignment = Alignment.Center;

    public bool extend;

    public Color TextColor => textColor;

    public Color BackgroundColor => backgroundColor;

    public Alignment TextAlignment => textAlignment;

    public bool Extend => extend;

    public void EditTimeUpdate() => DetachChildren();

    protected override void OnUpdate() => DetachChildren();

    private void DetachChildren()
    {
        var node = Node;
        while (node.ChildCount > 0)
        {
            node.GetChild(node.ChildCount - 1).SetParent(null, keepWorldPlacement: true);
        }
    }
}
