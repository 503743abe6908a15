using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>A row of star slots: the first ones filled, the rest empty.</summary>
public class StarsUI : Behaviour
{
    public List<Image> stars = new();
    public Sprite starIcon = null!;
    public Sprite starBackgroundIcon = null!;

    public void SetCount(int count)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Sprite = i < count ? starIcon : starBackgroundIcon;
        }
    }
}
