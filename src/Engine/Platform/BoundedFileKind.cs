namespace Bombslide.Engine.Platform;

/// <summary>What <see cref="BoundedFile"/> found at a path.</summary>
public enum BoundedFileKind
{
    Missing,
    Regular,
    Folder,

    /// <summary>A named pipe, a device or a socket: never opened, since an open or a read may never end.</summary>
    Special,

    /// <summary>A regular file over the limit; nothing of it is kept.</summary>
    TooLarge,

    Unreadable,
}
