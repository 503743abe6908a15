using Bombslide.Engine.Scenes;

/// <summary>
/// Moves every lit flame's glow on by the frame's time, in one update for the whole arena: a blast lights forty
/// flames at once, and forty sequences of tweens, or forty updates of their own, cost more than the flames.
/// </summary>
public sealed class FireGlows : Behaviour
{
    protected override void OnUpdate()
    {
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var lit = World.Services.GetOrAdd<FireGlowList>();
        var frame = World.Clock.FrameCount;
        for (var i = 0; i < lit.Count; i++)
        {
            lit[i].Advance(dt, frame);
        }
    }
}
