/*
 * Passes the champion's animation requests to an Animator as parameter changes, using name hashes
 * computed once in OnCreated; while no animator is set, the play methods do nothing.
 */
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

/// <summary>Sets the body's animation parameters: "Push" while sliding, the "Death", "Stop" and "Victory" triggers.</summary>
public sealed class PlayerAnimator : Behaviour
{
    public Animator? animator;

    public int Push { get; private set; }

    public int Death { get; private set; }

    public int Stop { get; private set; }

    public int Victory { get; private set; }

    protected override void OnCreated()
    {
        // ChampionPose hashes the same "Push" and "Death" names to recognise these changes, so
        // renaming either means changing both classes.
        Push = Animator.StringToHash("Push");
        Death = Animator.StringToHash("Death");
        Stop = Animator.StringToHash("Stop");
        Victory = Animator.StringToHash("Victory");
    }

    public void PlayPushAnimation(bool play) => animator?.SetBool(Push, play);

    public void PlayStopAnimation() => animator?.SetTrigger(Stop);

    public void PlayDeathAnimation() => animator?.SetTrigger(Death);

    public void PlayVictoryAnimation() => animator?.SetTrigger(Victory);
}
