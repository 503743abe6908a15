using System.Collections;
using System.Numerics;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Tweens;

namespace Ostrel.UI;

/// <summary>
/// A fading screen whose panels then pop in one after another. Panels are scaled to nothing while the screen
/// fades in, and each one's wait starts when the one before it started, so they overlap.
/// </summary>
public class AnimatedPanelsScreenUI : BaseCanvasGroupUI
{
    public List<UIElementAppearData> panels = new();

    public AnimatedPanelsScreenUI() => fadeTime = DefaultFadeTime;

    public override void Show()
    {
        base.Show();
        StartRoutine(AppearRoutine());
    }

    public override void Hide()
    {
        KillElementsTweens();
        base.Hide();
    }

    public override void HideInstant()
    {
        KillElementsTweens();
        base.HideInstant();
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].elementTransform.LocalScale = Vector3.Zero;
        }
    }

    public void KillElementsTweens()
    {
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].elementTransform.KillTweens();
        }
    }

    private IEnumerator AppearRoutine()
    {
        KillElementsTweens();
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].elementTransform.LocalScale = Vector3.Zero;
        }

        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            yield return Wait.Realtime(panel.appearElementDelay);
            panel.elementTransform.TweenLocalScale(panel.endValue, panel.appearElementTime)
                .StartingFrom(new Vector3(panel.startValue))
                .WithEase(panel.appearElementEase)
                .UseRealTime();
        }
    }
}
