/*
 * Drives the built game through bash scripts that WindowScript.Run executes on a virtual display,
 * with a temporary folder as their working folder. A script starts the game in the background,
 * waits for its window and for lines in its log or output, and sends input or takes captures as
 * the test needs. The C# after it checks the exit code first, then measures colours in the
 * captures with Picture or reads the saved store. Scripts end by killing the game and waiting for
 * it, so the game's own exit status becomes the script's and must be 0.
 */
using Bombslide.EndToEnd.Tests.Support;
using Raylib_cs;
using RectangleF = System.Drawing.RectangleF;

namespace Bombslide.EndToEnd.Tests.Window;

/// <summary>
/// The game in a real 540 × 960 window, played through the mouse as a player plays it and judged by what the
/// window shows. Points are window pixels of that size's layout.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PlayInAWindowTests
{
    /// <summary>
    /// Covers the whole script, its waits and sleeps included; past it WindowScript.Run kills the
    /// process tree and returns code -1.
    /// </summary>
    private static readonly TimeSpan ScriptDeadline = TimeSpan.FromSeconds(120);

    /// <summary>The first level's arena, as fractions of the window: the water and the HUD lie outside it.</summary>
    private static readonly RectangleF Arena = new(0.19f, 0.29f, 0.65f, 0.43f);

    /// <summary>The player's deep blue (the water's blue is paler and greener).</summary>
    private static readonly Func<Color, bool> PlayerBlue = c => c.R < 60 && c.G < 150 && c.B > 190;

    /// <summary>The blast's orange fire.</summary>
    private static readonly Func<Color, bool> Fire = c => c.R > 230 && c.G > 60 && c.G < 190 && c.B < 90;

    /// <summary>
    /// Shared by the script's capture loop and the C# checks, so both agree on when the champion
    /// counts as visible.
    /// </summary>
    private const int LeastChampionPixels = 100;

    /// <summary><see cref="Arena"/> in ImageMagick's crop geometry, and <see cref="PlayerBlue"/> below in its -fx terms.</summary>
    private static readonly string ArenaCrop = FormattableString.Invariant(
        $"{(int)(Arena.Width * WindowScript.Width)}x{(int)(Arena.Height * WindowScript.Height)}+{(int)(Arena.Left * WindowScript.Width)}+{(int)(Arena.Top * WindowScript.Height)}");
    /// <summary>
    /// In window pixels along x, well under the 150 pixels the swipe itself travels.
    /// </summary>
    private const float LeastSlide = 40f;
    /// <summary>
    /// Must be reached within a single capture; fire is not added up over several.
    /// </summary>
    private const int LeastFirePixels = 1000;
    /// <summary>
    /// The script numbers its captures from 1 to this and the test loads the same names. At 0.3 s
    /// of sleep before each, they span at least 4.8 s.
    /// </summary>
    private const int BlastShots = 16;

    /// <summary>
    /// Pasted into the script as two shell words, the X and Y that press takes, so the space must
    /// stay.
    /// </summary>
    private const string Gear = "490 50";
    private const string SoundSwitch = "267 192";

    /// <summary>Logged by every press of a settings button.</summary>
    private const string ClickLine = "Taptic - Selection";
    private static readonly (int X, int Y) SoundIcon = (166, 192);
    /// <summary>
    /// Gives a square of 37 by 37 pixels around the icon: x from 148 to 184 and y from 174 to 210.
    /// </summary>
    private const int IconHalf = 18;
    /// <summary>
    /// A mean over all 4107 channel values of the square, on the 0 to 255 scale: if a tenth of them
    /// change, they must differ by more than 50 on average.
    /// </summary>
    private const float LeastIconChange = 5f;

    [WindowFact]
    public void TheFirstLevelAppearsAfterTheCoverAndASwipeSlidesTheChampionAndItsBombBlasts()
    {
        using var folder = new TempFolder();
        // With two dollar signs only doubled braces are filled in by C#, so the shell's own braces
        // and variables pass through untouched. Exit 3 means no window and 4 no level start.
        var (code, output) = WindowScript.Run(folder.Path, $$"""
            $GAME --seed 3 --data-dir data > game.txt 2>&1 &
            pid=$!
            find_window || exit 3
            wait_for "{{GameLog.LevelStarted}}1" data/{{GameLog.FileName}} || exit 4
            # The cover lifts a moment after the level's start, later on a loaded machine: capture until the
            # champion's blue shows in the arena (the check below judges the capture again).
            for i in $(seq 1 30); do
              sleep 0.5; shot level.png
              n=$(convert level.png -crop {{ArenaCrop}} +repage -fx '(r<0.235&&g<0.588&&b>0.745)?1:0' -format '%[fx:round(mean*w*h)]' info:)
              [ "$n" -ge {{LeastChampionPixels}} ] && break
            done
            # The camera settles on the arena as the cover lifts.
            sleep 1; shot level.png
            # Slowly, so a slow software-drawn window sees the drag over several frames.
            SWIPE_STEP=0.06 swipe 270 600 420 600
            for i in $(seq 1 {{BlastShots}}); do sleep 0.3; shot after-$i.png; done
            kill $pid; wait $pid
            """, ScriptDeadline);
        var log = GameLog.Read(Path.Combine(folder.Path, "data"));
        Assert.True(code == 0, $"the script failed ({code}):\n{output}\n{log}");

        var what = $"\n{output}\n--- log\n{log}";
        var before = Picture.Load(folder.File("level.png")).Find(PlayerBlue, Arena);
        // The capture loop gives up after 30 tries without failing the script, so a champion that
        // never appeared is reported here.
        Assert.True(before.Count >= LeastChampionPixels, $"the first level's champion is not in view after the cover ({before.Count} blue pixels in the arena){what}");

        // The champion slides at once; its own bomb, or a bot's, may end it a few seconds later.
        var after = Enumerable.Range(1, BlastShots).Select(i => Picture.Load(folder.File($"after-{i}.png"))).ToList();
        // Captures with too little blue are dropped, since Find gives a centre of (0, 0) when
        // nothing matches and that would read as a jump to the left. Order is kept, so the first
        // entry is the earliest sighting.
        var seen = after.Select(p => p.Find(PlayerBlue, Arena)).Where(f => f.Count >= LeastChampionPixels).ToList();
        Assert.True(seen.Count > 0, $"the champion was never in view after the swipe{what}");
        // Signed, so only a move to the right passes: from x = 270 the centre must get beyond 310.
        Assert.True(seen[0].Centre.X - before.Centre.X > LeastSlide, $"the swipe to the right did not slide the champion: from {before.Centre} to {seen[0].Centre}{what}");

        // A blast need only fill one capture, so the fullest counts.
        var mostFire = after.Max(p => p.Find(Fire, Arena).Count);
        Assert.True(mostFire >= LeastFirePixels, $"no blast was seen in the {BlastShots * 0.3:0.0} s after the slide (at most {mostFire} fire pixels){what}");
    }

    /// <summary>
    /// Judged by the exit code alone: 4 means no win was printed within about 90 s, 5 that level 2
    /// did not start within about 30 s after it.
    /// </summary>
    [WindowFact]
    public void TheAutopilotWinsALevelAndPressesContinueThroughThePointer()
    {
        using var folder = new TempFolder();
        var (code, output) = WindowScript.Run(folder.Path, $$"""
            # At the fixed step the run plays as the same seed plays headless, where the autopilot wins the first level.
            $GAME --autoplay --fixed-step --seed 3 --data-dir data > game.txt 2>&1 &
            pid=$!
            find_window || exit 3
            wait_for "winner=player" game.txt 900 || { kill $pid; exit 4; }
            # The next level starts only once Continue has been pressed.
            wait_for "{{GameLog.LevelStarted}}2" data/{{GameLog.FileName}} 300 || { kill $pid; exit 5; }
            kill $pid; wait $pid
            """, ScriptDeadline);
        // The file is missing if the script failed before starting the game; the assertion should
        // still report the code then.
        var printed = File.Exists(folder.File("game.txt")) ? File.ReadAllText(folder.File("game.txt")) : "";
        Assert.True(code == 0, $"the script failed ({code}):\n{output}\n{printed}\n{GameLog.Read(Path.Combine(folder.Path, "data"))}");
    }

    [WindowFact]
    public void SoundSwitchedOffInTheSettingsIsStillOffAfterARestart()
    {
        using var folder = new TempFolder();
        // Both runs share one data folder, and the first must exit 0 before the second starts. The
        // log is removed between them because press counts clicks from the log's start: a leftover
        // log already holds two, so the second run's gear press would seem done at once.
        var (code, output) = WindowScript.Run(folder.Path, $$"""
            log=data/{{GameLog.FileName}}
            # press X Y N: taps until the log holds N button clicks (each click logs one), pressing longer each time:
            # a loaded machine's slow window can miss a short press.
            press() { for attempt in 1 2 3 4 5; do
                xdotool mousemove --window "$w" "$1" "$2"; sleep 0.1; xdotool mousedown 1; sleep "0.$((attempt * 2))"; xdotool mouseup 1
                for i in $(seq 1 30); do [ "$(grep -c '{{ClickLine}}' $log)" -ge "$3" ] && return 0; sleep 0.1; done
              done; echo "the press at $1 $2 was never seen"; return 1; }
            open_settings() { wait_for "{{GameLog.LevelStarted}}" $log || return 1; sleep 1; press {{Gear}} 1 || return 1; sleep 1; }
            $GAME --data-dir data > first.txt 2>&1 &
            pid=$!
            find_window || exit 3
            open_settings || exit 4
            shot on.png
            press {{SoundSwitch}} 2 || exit 8
            sleep 1
            shot off.png
            kill $pid; wait $pid || exit 5
            rm -f $log
            $GAME --data-dir data > second.txt 2>&1 &
            pid=$!
            sleep 1
            find_window || exit 6
            open_settings || exit 7
            shot again.png
            kill $pid; wait $pid
            """, ScriptDeadline);
        Assert.True(code == 0, $"the script failed ({code}):\n{output}\n{GameLog.Read(Path.Combine(folder.Path, "data"))}");

        // Only the switch's speaker icon tells on from off: waves, or a cross.
        var on = Picture.Load(folder.File("on.png"));
        var off = Picture.Load(folder.File("off.png"));
        var again = Picture.Load(folder.File("again.png"));
        var (x, y) = SoundIcon;
        // Proves first that the two states look different, without which the comparison after the
        // restart would mean nothing.
        var change = on.DifferenceAround(off, x, y, IconHalf);
        Assert.True(change > LeastIconChange, $"the sound switch's icon did not change when pressed (difference {change})");
        // The restarted window need not match exactly; it has only to be nearer to off than to on.
        var (fromOff, fromOn) = (again.DifferenceAround(off, x, y, IconHalf), again.DifferenceAround(on, x, y, IconHalf));
        Assert.True(fromOff < fromOn, $"after the restart the sound switch shows on (difference {fromOff} from off, {fromOn} from on)");
        // The settings are JSON text inside a JSON string, so the file holds a backslash before
        // each inner quote, and the expected text must include them.
        var store = File.ReadAllText(Path.Combine(folder.Path, "data", SavedProgress.StoreFileName));
        Assert.Contains("\\\"SoundEnabled\\\":{\\\"Value\\\":false}", store, StringComparison.Ordinal);
    }

    /// <summary>Where the pause card's Resume button stands, as fractions of the window.</summary>
    private static readonly RectangleF ResumeButton = new(0.25f, 0.37f, 0.5f, 0.08f);

    /// <summary>Resume's bright green: the meadow's walls are darker, its floor paler, the water bluer.</summary>
    private static readonly Func<Color, bool> ResumeGreen = c => c.G > 170 && c.R < 120 && c.B < 140;

    /// <summary>
    /// The button's area is about 270 by 77 pixels, so this asks for roughly a seventh of it. The
    /// card counts as absent below a tenth of this, 300 pixels; a count in between fails either
    /// check.
    /// </summary>
    private const int LeastCardPixels = 3000;

    [WindowFact]
    public void EscOpensThePauseCardAndEscAgainClosesIt()
    {
        using var folder = new TempFolder();
        // The esc helper focuses the window first, because xdotool sends a key without a window
        // argument to whichever window has the focus.
        var (code, output) = WindowScript.Run(folder.Path, $$"""
            $GAME --seed 3 --data-dir data > game.txt 2>&1 &
            pid=$!
            find_window || exit 3
            wait_for "{{GameLog.LevelStarted}}1" data/{{GameLog.FileName}} || exit 4
            # The cover lifts a moment after the level's start; a level still behind it is not paused.
            sleep 3; shot before.png
            esc() { xdotool windowactivate --sync "$w" 2>/dev/null || xdotool windowfocus "$w"; xdotool keydown Escape; sleep 0.15; xdotool keyup Escape; sleep 0.8; }
            esc; shot paused.png
            esc; shot resumed.png
            kill $pid; wait $pid
            """, ScriptDeadline);
        var log = GameLog.Read(Path.Combine(folder.Path, "data"));
        Assert.True(code == 0, $"the script failed ({code}):\n{output}\n{log}");

        int Card(string shot) => Picture.Load(folder.File(shot)).Find(ResumeGreen, ResumeButton).Count;
        var (before, paused, resumed) = (Card("before.png"), Card("paused.png"), Card("resumed.png"));
        // A baseline: without it, green from the level itself could pass for an open card.
        Assert.True(before < LeastCardPixels / 10, $"a card's green stood where Resume goes before Esc ({before} pixels)");
        Assert.True(paused >= LeastCardPixels, $"Esc did not open the pause card ({paused} green pixels where Resume goes)");
        Assert.True(resumed < LeastCardPixels / 10, $"Esc again did not close the pause card ({resumed} green pixels)");
    }
}
