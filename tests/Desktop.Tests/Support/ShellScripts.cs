namespace Bombslide.Desktop.Tests.Support;

/// <summary>Pieces of the bash scripts that drive the game from outside; each ends its own line.</summary>
internal static class ShellScripts
{
    /// <summary>wait_for TEXT FILE: waits up to 30 s for a text to appear in a file.</summary>
    public const string WaitFor = """
        wait_for() { for i in $(seq 1 300); do grep -q "$1" "$2" 2>/dev/null && return 0; sleep 0.1; done; return 1; }
        """ + "\n";

    /// <summary>find_window: waits up to 30 s for the game's window and prints its id (nothing if it never came).</summary>
    public const string FindWindow = """
        find_window() {
          for i in $(seq 1 300); do
            w=$(xdotool search --name '^Bombslide$' 2>/dev/null | head -n 1 || true)
            [ -n "$w" ] && { echo "$w"; return 0; }
            sleep 0.1
          done
          return 1
        }
        """ + "\n";
}
