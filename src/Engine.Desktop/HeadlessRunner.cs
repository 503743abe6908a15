namespace Bombslide.Engine.Desktop;

/// <summary>
/// The same loop with no window: fixed 1/60 s frames as fast as they go, no drawing, no input.
/// Ctrl+C ends it like closing the window does (the settings store is flushed).
/// </summary>
public static class HeadlessRunner
{
    public const float Step = 1f / 60f;

    public static int Run(World world, int frames)
    {
        var stop = false;
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            for (var i = 0; (frames <= 0 || i < frames) && !Volatile.Read(ref stop); i++)
            {
                world.Frame(Step);
            }
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            world.Settings.Save();
        }

        return 0;
    }
}
