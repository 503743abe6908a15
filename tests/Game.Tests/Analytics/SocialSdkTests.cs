/*
 * Checks that initialising the social SDK activates the app, and that hiding the app then sets the
 * time scale to 0 and showing it sets it back to 1.
 */
using Bombslide.Game.Tests.Support;
using Ostrel.Analytics;

namespace Bombslide.Game.Tests.Analytics;

public class SocialSdkTests
{
    [Fact]
    public void InitialisesOnceActivatesTheAppAndPausesTheGameWhileHidden()
    {
        using var scene = new TestScene();
        var sdk = SocialSdk.Of(scene.World);
        Assert.False(sdk.IsInitialized);

        SocialSdkHelper.Initialize();
        Assert.True(sdk.IsInitialized);
        Assert.Equal(1, sdk.Activations);

        scene.World.App.ReportVisibility(false);
        Assert.Equal(0f, scene.World.Clock.TimeScale);
        scene.World.App.ReportVisibility(true);
        Assert.Equal(1f, scene.World.Clock.TimeScale);

        // Already initialised: the completion step runs at once, no second visibility subscription.
        SocialSdkHelper.Initialize();
        // Each helper call activates the app again, even though the SDK was already initialised by
        // the first one.
        Assert.Equal(2, sdk.Activations);
        scene.World.App.ReportVisibility(false);
        Assert.Equal(0f, scene.World.Clock.TimeScale);
    }
}
