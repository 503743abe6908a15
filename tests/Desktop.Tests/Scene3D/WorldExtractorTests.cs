/*
 * Checks how a world's cameras, renderers, lights, render settings and effects turn into the plain
 * frame data that gets drawn. Each test builds a headless world through Fixture, changes it, calls
 * Extract and compares the resulting scene, post settings or render scale. Extraction reads the
 * world as it stands at the call, so tests that change something afterwards extract again.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Post;
using Bombslide.Engine.Desktop.Scene3D;
using Bombslide.Engine.Hosting;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Desktop.Tests.Scene3D;

/// <summary>What the window gathers from the engine's rendering model each frame; no window needed.</summary>
public class WorldExtractorTests
{
    /// <summary>
    /// A headless world with one empty scene loaded and a main camera, the least that lets meshes
    /// be gathered. It owns the host, so each test disposes it with using.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Host = new HeadlessHost();
            // The list is filled first because LoadScene(0) asks for its first entry.
            World.Scenes.SetBuildList(new[] { new SceneDefinition("Main", "test", _ => { }) });
            World.Scenes.LoadScene(0);
            var cam = World.CreateObject("Camera");
            cam.Node.Position = new Vector3(0f, 10f, -8f);
            Camera = cam.AddComponent<Camera>();
            Camera.IsMain = true;
        }

        public HeadlessHost Host { get; }

        public World World => Host.World;

        public Camera Camera { get; }

        /// <summary>
        /// Adds an object with a renderer at the given position, the origin by default. A null
        /// material is allowed and makes a body that is not drawn.
        /// </summary>
        public MeshRenderer Body(PrimitiveMesh mesh, Material? material, Vector3 position = default)
        {
            var obj = World.CreateObject("Body");
            obj.Node.Position = position;
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = material;
            return r;
        }

        /// <summary>
        /// Starts from a new extractor and a new scene on each call, so nothing from an earlier
        /// extraction can show up in the result. The post settings are passed by ref and are reset
        /// first, so the extractor writes over known values.
        /// </summary>
        public (FrameScene Scene, PostSettings Post, float Scale) Extract()
        {
            var scene = new FrameScene();
            var post = default(PostSettings);
            post.Reset();
            new WorldExtractor().Extract(World, scene, ref post, out var scale);
            return (scene, post, scale);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AnAtlasIsDrawnAsEachRenderersRegionAndTheRegionsBatchApart()
    {
        using var f = new Fixture();
        var wall = new Material("Wall", new Color(0.3f, 0.4f, 0.3f, 1f));
        var wood = new Material("Wood", new Color(0.8f, 0.5f, 0.2f, 1f)) { Pattern = MaterialPattern.Planks };
        var atlas = new AtlasMaterial().SetRegion("Wall", wall).SetRegion("Wood", wood);
        f.Body(PrimitiveMesh.Cube, atlas, new Vector3(1f, 0.5f, 2f)).AtlasRegion = "Wall";
        f.Body(PrimitiveMesh.Cube, atlas, new Vector3(2f, 0.5f, 2f)).AtlasRegion = "Wood";
        f.Body(PrimitiveMesh.Cube, atlas, new Vector3(3f, 0.5f, 2f)).AtlasRegion = "Wall";

        var meshes = f.Extract().Scene.Meshes;

        // Meshes come out in the order the bodies were made, which the indices below rely on.
        Assert.Equal(new[] { wall.Color, wood.Color, wall.Color }, meshes.Select(m => m.Color));
        Assert.Equal((int)MaterialPattern.Planks, meshes[1].Pattern);
        // The group follows the region and not the atlas: both walls share one although the wood
        // cube stands between them, and all three renderers hold the same material.
        Assert.Equal(meshes[0].Group, meshes[2].Group);
        Assert.NotEqual(meshes[0].Group, meshes[1].Group);
    }

    [Fact]
    public void EditingOutlinesAreGatheredOnlyWhileTheWorldShowsThem()
    {
        using var f = new Fixture();
        var obj = f.World.CreateObject("Box");
        obj.AddComponent<Bombslide.Engine.Physics.BoxCollider>();
        obj.AddComponent<ColliderBoundsGizmo>().Validate();

        // The world starts with its gizmos hidden, so the same outline is left out until Visible
        // is set.
        Assert.Empty(f.Extract().Scene.Gizmos);
        f.World.Gizmos.Visible = true;
        Assert.Single(f.Extract().Scene.Gizmos);
    }

    [Fact]
    public void OnlyVisibleRenderersAreDrawnAndSharedMaterialsShareABatch()
    {
        using var f = new Fixture();
        var wood = new Material("Wood", new Color(0.8f, 0.5f, 0.2f, 1f)) { Pattern = MaterialPattern.Planks };
        f.Body(PrimitiveMesh.Cube, wood, new Vector3(1f, 0.5f, 2f));
        f.Body(PrimitiveMesh.Cube, wood);
        f.Body(PrimitiveMesh.Sphere, new Material("Ball"));
        f.Body(PrimitiveMesh.Cube, null);
        f.Body(PrimitiveMesh.Cube, wood).Enabled = false;
        f.Body(PrimitiveMesh.Cube, wood).Owner.SetActive(false);

        var meshes = f.Extract().Scene.Meshes;

        // Of six bodies three remain: two wood cubes and the ball. The one without a material, the
        // disabled renderer and the one on an inactive object drop out.
        Assert.Equal(3, meshes.Count);
        Assert.Equal(meshes[0].Group, meshes[1].Group);
        Assert.NotEqual(meshes[0].Group, meshes[2].Group);
        Assert.Equal(PrimitiveKind.Sphere, meshes[2].Kind);
        // 1 is MaterialPattern.Planks as a number, which the atlas test writes as a cast.
        Assert.Equal(1, meshes[0].Pattern);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), meshes[0].World.Translation);
    }

    [Fact]
    public void NoMainCameraDrawsOnlyTheSky()
    {
        using var f = new Fixture();
        // A body that would otherwise be drawn, so the empty mesh list below is due to the missing
        // main camera.
        f.Body(PrimitiveMesh.Cube, new Material());
        f.Camera.IsMain = false;

        var scene = f.Extract().Scene;

        Assert.False(scene.HasCamera);
        Assert.Empty(scene.Meshes);
        Assert.Equal(f.Camera.BackgroundColor, scene.SkyHorizon);
    }

    /// <summary>
    /// Fog that is off gives 0 whatever its mode; fog that is on numbers the modes from 1.
    /// </summary>
    [Theory]
    [InlineData(false, FogMode.Linear, 0)]
    [InlineData(true, FogMode.Linear, 1)]
    [InlineData(true, FogMode.Exponential, 2)]
    [InlineData(true, FogMode.ExponentialSquared, 3)]
    public void FogModes(bool on, FogMode mode, int expected)
    {
        using var f = new Fixture();
        f.World.RenderSettings.Fog = on;
        f.World.RenderSettings.FogMode = mode;

        Assert.Equal(expected, f.Extract().Scene.FogMode);
    }

    [Fact]
    public void TheSkyboxGradientIsTheSky()
    {
        using var f = new Fixture();
        var sky = new SkyboxMaterial { TopColor = Color.Blue, HorizonColor = Color.White, BottomColor = Color.Gray };
        f.World.RenderSettings.Skybox = sky;

        var scene = f.Extract().Scene;

        Assert.Equal((Color.Blue, Color.White, Color.Gray), (scene.SkyTop, scene.SkyHorizon, scene.SkyBottom));

        // A material that is not a skybox has no gradient, so its single colour fills the sky from
        // top to bottom.
        f.World.RenderSettings.Skybox = new Material("Plain", Color.Green);
        scene = f.Extract().Scene;
        Assert.Equal((Color.Green, Color.Green), (scene.SkyTop, scene.SkyBottom));
    }

    [Fact]
    public void AClearedSkyShowsTheCameraBackgroundAndTheShadowColourArrivesAsGiven()
    {
        using var f = new Fixture();
        f.World.RenderSettings.Skybox = new SkyboxMaterial { TopColor = Color.Blue };
        f.Camera.BackgroundColor = Color.Green;
        var bright = new Color(107f, 122f, 160f, 1f); // channels above 1 are some looks' own, never clamped
        f.World.RenderSettings.SubtractiveShadowColor = bright;
        // Clearing comes after a skybox was set, so the test also shows that its blue does not
        // linger and the camera's background takes over.
        f.World.RenderSettings.Skybox = null;

        var scene = f.Extract().Scene;

        Assert.Equal((Color.Green, Color.Green, Color.Green), (scene.SkyTop, scene.SkyHorizon, scene.SkyBottom));
        Assert.Equal(bright, scene.ShadowColor);
    }

    [Theory]
    [InlineData(LightShadows.Soft, true, true)]
    [InlineData(LightShadows.Hard, true, false)]
    [InlineData(LightShadows.None, false, false)]
    public void TheSunLightsAndShadowsUnlessItsShadowsAreOff(LightShadows shadows, bool casts, bool soft)
    {
        using var f = new Fixture();
        var sun = f.World.CreateObject("Sun");
        sun.Node.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.5f, 0.25f, 1f);
        light.Intensity = 2f;
        light.Shadows = shadows;

        var scene = f.Extract().Scene;

        Assert.Equal(casts, scene.LightCastsShadows);
        Assert.Equal(soft, scene.SoftShadows);
        // Colour times intensity, channel by channel: (1, 0.5, 0.25) × 2. It holds in all three
        // cases, so turning the shadows off does not dim the sun.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), scene.LightColor);
        Assert.True(scene.LightDirection.Y < -0.99f, "pitched 90 degrees, the sun shines straight down");
    }

    [Fact]
    public void WithoutASunThereIsOnlyAmbientLightAndNoShadow()
    {
        using var f = new Fixture();

        var scene = f.Extract().Scene;

        // The fixture adds no light, so the light colour stays zero and adds nothing to the
        // ambient part.
        Assert.Equal(Vector3.Zero, scene.LightColor);
        Assert.False(scene.LightCastsShadows);
    }

    [Fact]
    public void RendererFeaturesAndRenderScaleComeFromThePipeline()
    {
        using var f = new Fixture();
        f.World.RenderPipeline.RenderScale = 0.5f;
        // Find can return null, hence the !. Only outlines are switched off, and the shadows
        // feature must stay on beside them.
        f.World.RenderPipeline.Renderer.Find(RenderPipelineSettings.OutlinesFeature)!.IsActive = false;

        var (scene, _, scale) = f.Extract();

        Assert.Equal(0.5f, scale);
        Assert.False(scene.OutlinesFeature);
        Assert.True(scene.ShadowsFeature);
    }

    [Fact]
    public void PostEffectsFollowTheirFlagsAndTheVolumesEnabledFlag()
    {
        using var f = new Fixture();
        var volume = f.World.CreateObject("Post").AddComponent<PostProcessVolume>();
        volume.Profile.Get<VignetteEffect>()!.IsActive = false;
        // Exposure counts in stops, each doubling the brightness, so 1 arrives as the factor 2 to
        // the power of 1 = 2.
        volume.Profile.Get<ColorAdjustmentsEffect>()!.Exposure = 1f;

        var post = f.Extract().Post;
        Assert.False(post.Vignette);
        // Bloom was never touched here: the profile's effects count as active until their flag is
        // cleared.
        Assert.True(post.Bloom);
        Assert.True(post.ColorAdjust);
        Assert.Equal(2f, post.Exposure, 3);

        // Disabling the volume outweighs the flags of its effects, so no effect is left, though
        // bloom and colour adjustment are still active in the profile.
        volume.Enabled = false;
        Assert.False(f.Extract().Post.Any);
    }

    [Fact]
    public void TextsAndParticlesAreGathered()
    {
        using var f = new Fixture();
        var label = f.World.CreateObject("Count");
        label.Node.Position = new Vector3(0f, 2f, 0f);
        label.Node.LocalScale = new Vector3(2f, 2f, 2f);
        var text = label.AddComponent<Text3D>();
        text.Text = "3";
        text.Size = 0.5f;
        text.Alignment = Text3DAlignment.Right;
        // A text component left without text must not be gathered; Assert.Single below would fail
        // on a second entry.
        f.World.CreateObject("Empty").AddComponent<Text3D>();
        var fx = f.World.CreateObject("Sparks").AddComponent<ParticleEffect>();
        fx.BurstCount = 7;
        fx.Play();
        // The burst size is set before Play, and a short step then runs the effect so that there
        // are live particles to gather.
        fx.Simulate(0.01f);

        var scene = f.Extract().Scene;

        var t = Assert.Single(scene.Texts);
        // Size is the text's 0.5 times the object's scale of 2, and right alignment becomes anchor
        // 1.
        Assert.Equal(("3", 1f, 1f), (t.Text, t.Size, t.Anchor));
        Assert.Equal(fx.ParticleCount, scene.Particles.Count);
        Assert.True(scene.Particles.Count > 0);
    }
}
