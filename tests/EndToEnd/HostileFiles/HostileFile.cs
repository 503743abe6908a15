using System.Diagnostics;

namespace Bombslide.EndToEnd.Tests.HostileFiles;

/// <summary>One hostile thing put where the game reads a file: its bytes, or a folder, a named pipe or a link to a device.</summary>
public sealed record HostileFile(string Name, byte[]? Bytes = null, HostileKind Kind = HostileKind.Bytes)
{
    public override string ToString() => Name;

    /// <summary>Puts the hostile thing at <paramref name="path"/>.</summary>
    public void PlaceAt(string path)
    {
        switch (Kind)
        {
            case HostileKind.Bytes:
                File.WriteAllBytes(path, Bytes!);
                break;
            case HostileKind.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "a folder where a file should be");
                break;
            case HostileKind.NamedPipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case HostileKind.EndlessDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }
}
