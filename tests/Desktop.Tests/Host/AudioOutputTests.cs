/*
 * Runs the game in a window with a sound device present and reads from its output that the device
 * opened and no sound failed to load.
 */
using Bombslide.Desktop.Tests.Support;
using Bombslide.Engine.Desktop.Host;

namespace Bombslide.Desktop.Tests.Host;

public class AudioOutputTests
{
    [WindowFact(playsSound: true)]
    public void OnAWorkingDeviceEverySoundLoadsAndTheGameRunsOn()
    {
        using var data = new TempFolder();

        // ALSA's null device takes sound and plays it nowhere: a working device on any machine.
        var config = data.File("alsa-null.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        var (code, output) = WindowRun.Run("xvfb-run",
            ["-a", "-s", "-screen 0 1280x1280x24", WindowRun.Dotnet, WindowRun.ExecutablePath, "--frames", "30", "--fixed-step", "--data-dir", data.Path],
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = config });

        Assert.True(code == 0, output);
        // Both checks are needed: a run that opened no device could also be free of load failures.
        Assert.Contains(AudioOutput.ReadyMessage, output);
        Assert.DoesNotContain(AudioOutput.LoadFailedMessage, output);
    }
}
