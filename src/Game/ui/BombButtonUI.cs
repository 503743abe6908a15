using Bombslide.Engine.Scenes;
using Bombslide.Engine.UI;

namespace Ostrel.UI;

/// <summary>The HUD's bomb button: a click lays a bomb where the champion stands, as T's demonstrated tap does.</summary>
public sealed class BombButtonUI : Behaviour
{
    public Button button = null!;

    protected override void OnFirstFrame() => button.OnClick.AddListener(OnClicked);

    public void OnClicked() => SteeringInput.Instance?.LayBomb();
}
