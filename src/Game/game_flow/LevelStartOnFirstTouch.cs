using Bombslide.Engine.Scenes;

/// <summary>
/// Play of a level begins with the player's first touch on the arena after it has loaded: that touch starts the
/// level (the row of level markers makes way for the game), and later touches of the same level do not.
/// </summary>
public sealed class LevelStartOnFirstTouch : Behaviour
{
    private bool _waiting;

    protected override void OnFirstFrame()
    {
        GameC.Instance.OnLevelLoaded += GameC_OnLevelLoaded;
        InputSystem.Instance.OnTouch += InputSystem_OnTouch;
    }

    private void GameC_OnLevelLoaded(int sceneId) => _waiting = true;

    private void InputSystem_OnTouch()
    {
        if (!_waiting)
        {
            return;
        }

        _waiting = false;
        GameC.Instance.LevelStart();
    }
}
