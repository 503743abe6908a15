using Bombslide.Engine;

namespace Ostrel.Analytics;

/// <summary>
/// The social SDK as the desktop build has it: it starts uninitialised, initialises at once, and hands the
/// window's hidden and shown reports to the visibility callback it was given.
/// </summary>
public sealed class SocialSdk
{
    private Action<bool>? _visibility;

    public bool IsInitialized { get; private set; }

    /// <summary>App launches reported so far.</summary>
    public int Activations { get; private set; }

    public static SocialSdk Of(World world) => world.Services.GetOrAdd<SocialSdk>();

    public void Initialize(World world, Action? onInitComplete, Action<bool>? onGameShown)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            _visibility = onGameShown;
            if (onGameShown != null)
            {
                world.App.VisibilityChanged += onGameShown;
            }
        }

        onInitComplete?.Invoke();
    }

    public void ActivateApp(World world)
    {
        Activations++;
        world.Log.Debug("SocialSdk - app activated");
    }

    internal Action<bool>? VisibilityCallback => _visibility;
}
