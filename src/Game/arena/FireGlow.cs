using System.Numerics;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// The glowing heart of a flame: it flares up when the fire appears, burns, and dies down before the fire goes.
/// Its scale follows the time since the fire was lit; <see cref="FireGlows"/> moves every lit glow on, from the
/// frame after the lighting, as a sequence of tweens started then would.
/// </summary>
public sealed class FireGlow : Behaviour
{
    /// <summary>Where the flare starts, as a share of the full glow.</summary>
    public const float StartShare = 0.2f;

    public Node glow = null!;
    public Vector3 fullScale;
    public float flareTime;
    public float burnTime;
    public float fadeTime;

    private float _elapsed;
    private int _litFrame;

    /// <summary>Where the glow sits in the list of lit ones; -1 while it is out.</summary>
    internal int ListSlot { get; set; } = -1;

    /// <summary>One frame's time on, unless the glow was lit in this very frame.</summary>
    public void Advance(float dt, int frame)
    {
        if (frame == _litFrame || _elapsed >= flareTime + burnTime + fadeTime)
        {
            return;
        }

        _elapsed += dt;

        // Between its flare and its fade the glow keeps its full size: a node left alone costs nothing.
        var scale = ScaleAt(_elapsed);
        if (scale != glow.LocalScale)
        {
            glow.LocalScale = scale;
        }
    }

    protected override void OnEnabled()
    {
        _elapsed = 0f;
        _litFrame = World.Clock.FrameCount;
        glow.LocalScale = ScaleAt(0f);
        World.Services.GetOrAdd<FireGlowList>().Add(this);
    }

    protected override void OnDisabled() => World.Services.GetOrAdd<FireGlowList>().Remove(this);

    private Vector3 ScaleAt(float elapsed)
    {
        if (elapsed < flareTime)
        {
            var start = fullScale * StartShare;
            return start + (fullScale - start) * Easing.Evaluate(Ease.OutBack, elapsed / flareTime);
        }

        var fading = elapsed - flareTime - burnTime;
        if (fading <= 0f)
        {
            return fullScale;
        }

        return fading >= fadeTime ? Vector3.Zero : fullScale - fullScale * Easing.Evaluate(Ease.InQuad, fading / fadeTime);
    }
}
