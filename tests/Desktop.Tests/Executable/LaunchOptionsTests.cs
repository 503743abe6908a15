/*
 * Feeds argument lists to LaunchOptions.Parse without starting the game. The tests hold it to one
 * contract: good arguments give options and a null error, while a mistake gives null options and
 * an error that names what was wrong. The window size parser and the display check are called
 * directly, since they can be tested without a full command line.
 */
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Desktop.Host;

namespace Bombslide.Desktop.Tests.Executable;

public class LaunchOptionsTests
{
    [Fact]
    public void DefaultsAreAPortraitWindowRunningUntilClosed()
    {
        var o = LaunchOptions.Parse([], out var error);

        Assert.Null(error);
        Assert.Equal((540, 960), (o!.Width, o.Height));
        // This tells the default size apart from the same size asked for on the command line.
        Assert.False(o.WindowGiven);
        // Zero stands for no frame limit, which is why an explicit "--frames 0" is refused further
        // down.
        Assert.Equal(0, o.Frames);
        Assert.False(o.FixedStep);
        Assert.Null(o.Seed);
        // Only the last part and the rooted form are checked, as the folders before it differ
        // between machines and users.
        Assert.EndsWith("Bombslide", o.ResolveDataDir());
        Assert.True(Path.IsPathRooted(o.ResolveDataDir()));
    }

    [Fact]
    public void HeadlessAlwaysUsesTheFixedStep()
    {
        // The fixed step is left out of the arguments on purpose: it has to follow from --headless
        // alone.
        var o = LaunchOptions.Parse(["--headless", "--frames", "5", "--autoplay"], out _);

        Assert.True(o!.Headless);
        Assert.True(o.FixedStep);
        Assert.True(o.Autoplay);
    }

    /// <summary>
    /// Pilot names are matched by exact case; "Expert" is among the refused values below.
    /// </summary>
    [Theory]
    [InlineData("expert", PilotKind.Expert)]
    [InlineData("novice", PilotKind.Novice)]
    [InlineData("idle", PilotKind.Idle)]
    public void APilotIsChosenByNameUnderTheAutopilot(string name, PilotKind kind)
    {
        var o = LaunchOptions.Parse(["--autoplay", "--pilot", name], out var error);

        Assert.Null(error);
        Assert.Equal(kind, o!.Pilot);
    }

    /// <summary>
    /// The third value is a fragment the error must hold. Two rows refuse a combination, not a
    /// value: --autoplay with --test-scene, where the second option merely sits in the value's
    /// place, and --pilot without --autoplay.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "ten", "--frames")]
    [InlineData("--frames", "-3", "--frames")]
    [InlineData("--window", "540", "--window")]
    [InlineData("--window", "0x960", "--window")]
    [InlineData("--window", "540x", "--window")]
    [InlineData("--window", "99999x960", "--window")]
    [InlineData("--seed", "1.5", "--seed")]
    [InlineData("--colour", "red", "unknown option")]
    [InlineData("--autoplay", "--test-scene", "--autoplay")]
    [InlineData("--pilot", "novice", "add --autoplay")]
    [InlineData("--pilot", "Expert", "unknown pilot \"Expert\"")]
    [InlineData("--cover", "curtain", "unknown cover \"curtain\"")]
    [InlineData("--data-dir", "", "--data-dir")]
    [InlineData("--data-dir", "  ", "--data-dir")]
    [InlineData("--screenshot", "", "--screenshot")]
    [InlineData("--levels", "/no/such/folder/anywhere", "no folder \"/no/such/folder/anywhere\"")]
    public void MistakesAreRefusedNamingTheOption(string option, string value, string expected)
    {
        var o = LaunchOptions.Parse([option, value], out var error);

        Assert.Null(o);
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Case does not matter, and the short form drops "Fader" in front and "Animation" behind.
    /// Whichever form is given, the options keep the full type name.
    /// </summary>
    [Theory]
    [InlineData("FaderCircleAnimation", "FaderCircleAnimation")]
    [InlineData("circle", "FaderCircleAnimation")]
    [InlineData("UpToDown", "FaderUpToDownAnimation")]
    [InlineData("fadercloudanimation", "FaderCloudAnimation")]
    public void ACoverIsNamedByItsTypeOrItsShortForm(string given, string expected)
    {
        Assert.Equal(expected, LaunchOptions.Parse(["--cover", given], out _)!.Cover);
    }

    [Fact]
    public void AnUnknownCoverIsOneLineListingEveryCover()
    {
        LaunchOptions.Parse(["--cover", "swirl"], out var error);

        Assert.DoesNotContain("\n", error!);
        // The names come from MainSceneCovers, so a cover added there must show up in the message
        // without a change here.
        Assert.All(MainSceneCovers.Names, name => Assert.Contains(name, error));
        Assert.Equal(MainSceneCovers.Default, LaunchOptions.Parse([], out _)!.Cover);
    }

    /// <summary>
    /// Each option is followed by another option, which is a valid one, so only the missing value
    /// can cause the refusal.
    /// </summary>
    [Theory]
    [InlineData("--cover")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--seed")]
    [InlineData("--levels")]
    public void AnOptionWithoutItsValueIsRefused(string option)
    {
        // The next option must not be swallowed as the value.
        var o = LaunchOptions.Parse([option, "--fixed-step"], out var error);

        Assert.Null(o);
        Assert.Contains("needs a value", error);
    }

    /// <summary>
    /// The first row has no frame count to say when to take the picture; the second has one but no
    /// window to take it from.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, "--frames")]
    [InlineData(new[] { "--headless", "--frames", "3", "--screenshot", "a.png" }, "--headless")]
    public void AScreenshotNeedsFramesAndAWindow(string[] args, string expected)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// The rows pin the lower limit, with 64 accepted and 63 refused, and allow a small or a
    /// capital x between the sides. A missing side or a plus sign is refused.
    /// </summary>
    [Theory]
    [InlineData("540x960", true, 540, 960)]
    [InlineData("1080X1920", true, 1080, 1920)]
    [InlineData("64x64", true, 64, 64)]
    [InlineData("63x100", false, 0, 0)]
    [InlineData("x960", false, 0, 0)]
    [InlineData("+540x960", false, 0, 0)]
    public void WindowSizes(string text, bool ok, int w, int h)
    {
        Assert.Equal(ok, LaunchOptions.TryParseSize(text, out var width, out var height));
        // The zeros in the refused rows are only fillers: the parsed sides are not compared when
        // parsing fails.
        if (ok)
        {
            Assert.Equal((w, h), (width, height));
        }
    }

    [LinuxTheory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void ADisplayIsNeededOnLinux(string? display, string? wayland, bool expected)
    {
        // The lookup goes to this dictionary, not to the real environment, so the result does not
        // depend on the machine running the test. Null and blank both count as no display, and
        // either variable is enough.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        Assert.Equal(expected, DisplayCheck.HasDisplay(name => env.GetValueOrDefault(name)));
    }
}
