namespace Bombslide.Engine.Desktop;

/// <summary>
/// The same loop with no window: fixed 1/60 s frames as fast as they go, no drawing, no input.
/// Ctrl+C or a termination signal ends it like closing the window does (the settings store is flushed).
/// </summary>
public static class HeadlessRunner
{
    public const float Step = 1f / 60f;

    public static int Run(World world, int frames)
    {
        var stop = new StopFlag();
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, stop.Handle);
        using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, stop.Handle);
        try
        {
            for (var i = 0; (frames <= 0 || i < frames) && !stop.IsSet; i++)
            {
                world.Frame(Step);
            }
        }
        finally
        {
            world.Settings.Save();
        }

        return 0;
    }

    private sealed class StopFlag
    {
        private volatile bool _set;

        public bool IsSet => _set;

        public void Handle(System.Runtime.InteropServices.PosixSignalContext context)
        {
            context.Cancel = true;
            _set = true;
        }
    }
}
