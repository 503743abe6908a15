/*
 * Checks how a visual setting changer picks a look for a level and applies it to the render
 * settings, the sun, the water and the listening receivers. Each test builds looks with Look, puts
 * them in a Rig, and calls GetSettings for the choice alone or SetVisualSettings to apply it too.
 * The rig's scene holds the state a look writes to, so assertions read it back from there after
 * the call. Only the receiver test steps the scene, because receivers start and stop listening
 * through its frames.
 */
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Game.Tests.Support;

namespace Bombslide.Game.Tests.Visuals;

public class VisualSettingChangerTests
{
    /// <summary>
    /// The colours and numbers are the same for every name, so two looks differ only in name, fog
    /// switch and their own material objects. Tests therefore tell looks apart by comparing
    /// material references, and a test needing other values must set them on the result.
    /// </summary>
    private static LevelVisualSettings Look(string name, bool fog = false) => new()
    {
        name = name,
        skyboxMaterial = new SkyboxMaterial { Name = name + " sky" },
        shadowColor = new Color(0.1f, 0.2f, 0.3f, 1f),
        lightColor = new Color(1f, 0.5f, 0.25f, 1f),
        lightIntensity = 0.7f,
        enableFog = fog,
        fogColor = new Color(0.3f, 0.3f, 0.4f, 1f),
        fogDensity = 0.05f,
        fogStartDistance = 12f,
        fogEndDistance = 60f,
        waterMaterial = new Material(name + " water"),
        objectsMaterial = new Material(name + " objects"),
    };

    /// <summary>A changer in a scene of its own, with a sun and a water surface, before its first frame (so no game is needed).</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Scene already exists here, because property initialisers run before the constructor
        /// body. The order of the looks matters: level 1 takes the first one.
        /// </summary>
        public Rig(params LevelVisualSettings[] looks)
        {
            Changer = Scene.Add<VisualSettingChanger>("Changer");
            Changer.directionalLight = Scene.Add<Light>("Sun");
            Changer.waterMeshRenderer = Scene.Add<MeshRenderer>("Water");
            Changer.levelsVisualSettings.AddRange(looks);
        }

        public TestScene Scene { get; } = new();

        public VisualSettingChanger Changer { get; }

        public RenderSettings Render => Scene.World.RenderSettings;

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// The index is level minus one, wrapped by the number of looks. With three looks, level 7
    /// gives 6 mod 3 = 0. The wrap also holds below level 1: with four looks, level 0 gives -1,
    /// which wraps to 3, and level -1 gives -2, which wraps to 2. A plain C# remainder would stay
    /// negative there.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 3, 4, 7 }, new[] { 0, 1, 2, 0, 0 })]
    [InlineData(1, new[] { 1, 2, 5, 100 }, new[] { 0, 0, 0, 0 })]
    [InlineData(4, new[] { 4, 5, 0, -1 }, new[] { 3, 0, 3, 2 })]
    public void LevelsTakeTheLooksInListOrderAndStartOverAfterTheLast(int looks, int[] levels, int[] expected)
    {
        // ToArray fixes one set of objects; a lazy query would build new looks on each pass, and
        // the expected ones would not be those in the rig.
        var list = Enumerable.Range(0, looks).Select(i => Look("look " + i)).ToArray();
        using var rig = new Rig(list);

        Assert.Equal(expected.Select(i => list[i]), levels.Select(l => rig.Changer.GetSettings(l)));
    }

    [Fact]
    public void WithoutLooksNothingChanges()
    {
        using var rig = new Rig();
        var sky = new SkyboxMaterial();
        // Sky, fog and sun get recognisable values first, so that an apply with an empty list
        // would show if it overwrote them.
        rig.Render.Skybox = sky;
        rig.Render.Fog = true;
        var sun = rig.Changer.directionalLight!;
        sun.Color = Color.Red;

        Assert.Null(rig.Changer.GetSettings(1));
        rig.Changer.SetVisualSettings(1);

        Assert.Same(sky, rig.Render.Skybox);
        Assert.True(rig.Render.Fog);
        Assert.Equal(Color.Red, sun.Color);
        Assert.Null(rig.Changer.waterMeshRenderer!.SharedMaterial);
    }

    [Fact]
    public void ARandomPickComesFromTheListAndReachesEveryEntry()
    {
        var list = Enumerable.Range(0, 3).Select(i => Look("look " + i)).ToArray();
        using var rig = new Rig(list);
        rig.Changer.randomSettings = true;

        // Level 1 is asked for each time, so any variety comes from randomSettings. Were the pick
        // even, 60 draws would miss one of three looks less than once in ten billion runs.
        var picked = Enumerable.Range(0, 60).Select(_ => rig.Changer.GetSettings(1)).ToList();

        Assert.All(picked, p => Assert.Contains(p, list));
        Assert.Equal(3, picked.Distinct().Count());
    }

    [Fact]
    public void ALookSetsTheSkyShadowFogLightWaterAndTellsTheReceivers()
    {
        var look = Look("dusk", fog: true);
        using var rig = new Rig(look);
        var told = new List<Material>();
        rig.Changer.OnSettingsApply += told.Add;
        // Set before the look is applied, to show further down that applying one leaves the fog
        // mode alone.
        rig.Render.FogMode = FogMode.ExponentialSquared;

        rig.Changer.SetVisualSettings(1);

        Assert.Same(look.skyboxMaterial, rig.Render.Skybox);
        Assert.Equal(look.shadowColor, rig.Render.SubtractiveShadowColor);
        Assert.Equal((true, look.fogColor, 0.05f, 12f, 60f), (rig.Render.Fog, rig.Render.FogColor, rig.Render.FogDensity, rig.Render.FogStart, rig.Render.FogEnd));
        Assert.Equal(FogMode.ExponentialSquared, rig.Render.FogMode);
        Assert.Equal((look.lightColor, 0.7f), (rig.Changer.directionalLight!.Color, rig.Changer.directionalLight.Intensity));
        Assert.Same(look.waterMaterial, rig.Changer.waterMeshRenderer!.SharedMaterial);
        Assert.Equal(new[] { look.objectsMaterial }, told);
    }

    [Fact]
    public void WhatALookLeavesOutStaysAsThePreviousLevelLeftIt()
    {
        var foggy = Look("foggy", fog: true);
        var bare = Look("bare");
        bare.skyboxMaterial = null;
        bare.waterMaterial = null;
        bare.objectsMaterial = null;
        using var rig = new Rig(foggy, bare);
        var told = 0;
        rig.Changer.OnSettingsApply += _ => told++;
        // With no light assigned, both calls below must still apply the rest of the look.
        rig.Changer.directionalLight = null;
        rig.Changer.SetVisualSettings(1);

        rig.Changer.SetVisualSettings(2);

        // Fog off, but its colour, density and distances as the foggy level set them.
        Assert.Equal((false, foggy.fogColor, 0.05f, 12f, 60f), (rig.Render.Fog, rig.Render.FogColor, rig.Render.FogDensity, rig.Render.FogStart, rig.Render.FogEnd));
        Assert.Same(foggy.skyboxMaterial, rig.Render.Skybox);
        Assert.Same(foggy.waterMaterial, rig.Changer.waterMeshRenderer!.SharedMaterial);
        Assert.Equal(bare.shadowColor, rig.Render.SubtractiveShadowColor);
        // Only the foggy look raised the event: a look without an objects material tells the
        // receivers nothing, so they keep what they wear.
        Assert.Equal(1, told);
    }

    [Fact]
    public void AReceiverWearsEachBroadcastFromItsFirstFrameOnAndStopsWhenDestroyed()
    {
        var first = Look("first");
        var second = Look("second");
        using var rig = new Rig(first, second);
        var early = rig.Scene.Add<RecieveMaterialFromVisualSettings>("Early");
        var own = new Material("own");
        var earlyBody = early.Owner.AddComponent<MeshRenderer>();
        earlyBody.SharedMaterial = own;
        early.meshRenderer = earlyBody;
        // The receiver begins listening in its first frame, so this step must come before the
        // broadcast.
        rig.Scene.Step();

        rig.Changer.SetVisualSettings(1);
        Assert.Same(first.objectsMaterial, earlyBody.SharedMaterial);

        // Made after the broadcast: it keeps its own material until the next level's look.
        var lateObject = rig.Scene.Create("Late");
        // The renderer goes on before the receiver, which is expected to have found it on the same
        // object as soon as it is added, without a step.
        var lateBody = lateObject.AddComponent<MeshRenderer>();
        lateBody.SharedMaterial = own;
        var late = lateObject.AddComponent<RecieveMaterialFromVisualSettings>();
        Assert.Same(lateBody, late.meshRenderer);
        rig.Scene.Step();
        Assert.Same(own, lateBody.SharedMaterial);

        rig.Changer.SetVisualSettings(2);
        Assert.Same(second.objectsMaterial, lateBody.SharedMaterial);

        rig.Scene.World.Destroy(early.Owner);
        // The destroyed receiver gets a frame before the next broadcast. Its renderer then keeps
        // the second material while the late one changes to the first, which proves the broadcast
        // did go out.
        rig.Scene.Step();
        rig.Changer.SetVisualSettings(1);
        Assert.Same(second.objectsMaterial, earlyBody.SharedMaterial);
        Assert.Same(first.objectsMaterial, lateBody.SharedMaterial);
    }

    [Fact]
    public void HandlersAreToldInTheOrderTheyCameOverTheListAsItStoodWhenTheRaiseBegan()
    {
        using var rig = new Rig(Look("noon"));
        var told = new List<string>();
        Action<Material> a = _ => told.Add("a");
        Action<Material> c = _ => told.Add("c");
        Action<Material> late = _ => told.Add("late");
        // Declared before it is assigned because the lambda names b to remove itself, which C#
        // rejects inside b's own initialiser.
        Action<Material>? b = null;
        b = _ =>
        {
            // Leaves, takes another out and brings a new one in, all during the raise.
            told.Add("b");
            rig.Changer.OnSettingsApply -= b;
            rig.Changer.OnSettingsApply -= c;
            rig.Changer.OnSettingsApply += late;
        };
        rig.Changer.OnSettingsApply += a;
        rig.Changer.OnSettingsApply += b;
        rig.Changer.OnSettingsApply += c;
        rig.Changer.OnSettingsApply += a;

        rig.Changer.SetVisualSettings(1);
        // c is still told although b has just removed it, and late is not told yet. The list left
        // for the next raise is a, a, late.
        Assert.Equal(new[] { "a", "b", "c", "a" }, told);

        // A handler in twice leaves by its last entry, as an event's handler does.
        told.Clear();
        rig.Changer.OnSettingsApply += c;
        // Adding c made the list a, a, late, c. Removing the last a leaves a, late, c; removing
        // the first would have given late's call after the other a just the same, but the rule
        // shows once entries differ in place.
        rig.Changer.OnSettingsApply -= a;
        rig.Changer.SetVisualSettings(1);
        Assert.Equal(new[] { "a", "late", "c" }, told);
    }
}
