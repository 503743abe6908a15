namespace Bombslide.Engine.Scenes;

/// <summary>The kinds of <see cref="SlotList{T}"/> a behaviour can be on, each keeping its own place in the behaviour.</summary>
internal enum SlotKind
{
    /// <summary>One of the lists the window draws from.</summary>
    Drawn,

    /// <summary>The world's update list.</summary>
    Updated,
}
