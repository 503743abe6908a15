using Bombslide.Engine;

namespace Ostrel.Analytics;

/// <summary>Starts the social SDK and pauses the game while the game is not shown.</summary>
public static class SocialSdkHelper
{
    public const string InitFailedMessage = "SocialSdkHelper - social SDK failed to initialise";

    public static void Initialize()
    {
        var world = World.Current;
        var sdk = SocialSdk.Of(world);
        if (sdk.IsInitialized)
        {
            InitCallback();
            return;
        }

        sdk.Initialize(world, InitCallback, isGameShown => OnGameShown(world, isGameShown));
    }

    private static void InitCallback()
    {
        var world = World.Current;
        var sdk = SocialSdk.Of(world);
        if (sdk.IsInitialized)
        {
            sdk.ActivateApp(world);
        }
        else
        {
            world.Log.Info(InitFailedMessage);
        }
    }

    /// <summary>Hidden (minimised, unfocused, covered): the game stops; shown again: it goes on, unless the player paused it.</summary>
    private static void OnGameShown(World world, bool isGameShown) => GamePause.Of(world).SetHidden(!isGameShown);
}
