namespace Bombslide.EndToEnd.Tests.HostileFiles;

public enum HostileKind
{
    Bytes,
    Folder,
    NamedPipe,

    /// <summary>A link to /dev/zero: reads never end.</summary>
    EndlessDevice,
}
