namespace Bombslide.Engine.Tweens;

/// <summary>How a tween plays its second and later loops.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops alternate forth and back; each direction counts as one loop.</summary>
    YoYo,

    /// <summary>Every loop goes on from where the previous one ended, adding the whole change again.</summary>
    Incremental,
}
