using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>One marker of a <see cref="StageProgress"/>: an image and its three pictures.</summary>
public sealed class Stage
{
    public Image image = null!;
    public Sprite inactiveSprite = null!;
    public Sprite inProgressSprite = null!;
    public Sprite doneSprite = null!;

    public void Inactive() => image.Sprite = inactiveSprite;

    public void InProgress() => image.Sprite = inProgressSprite;

    public void Done() => image.Sprite = doneSprite;
}
