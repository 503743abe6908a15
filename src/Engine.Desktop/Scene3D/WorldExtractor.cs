/*
 * Copies what one frame needs out of the live world into a FrameScene, so that drawing can work
 * from plain values. Extract clears the scene, reads the pipeline switches and the sky, and stops
 * there if no main camera exists; otherwise it runs the other readers one after another. Each
 * reader fills its own part of the scene, apart from ReadPost, which writes to the caller's
 * PostSettings. The material numbering in _groups is the state kept on the instance, and it
 * restarts with each pass over the meshes.
 */
using System.Numerics;
using Bombslide.Engine.Desktop.Post;
using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Reads the world's rendering model into a <see cref="FrameScene"/> once per drawn frame: the main
/// camera, the first directional light, sky, ambient light and fog, every visible mesh renderer,
/// particle and 3D text, the renderer features and the post-processing volume.
/// </summary>
internal sealed class WorldExtractor
{
    /// <summary>
    /// Numbers materials by object identity: two separate materials with equal values still get
    /// different numbers.
    /// </summary>
    private readonly Dictionary<Material, int> _groups = new(64, ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The caller owns both scene and post. Post is changed only where an active effect is found,
    /// so without a camera or volume it keeps the values it came in with; renderScale is set in all
    /// cases.
    /// </summary>
    public void Extract(World world, FrameScene scene, ref PostSettings post, out float renderScale)
    {
        // Must come first: the readers append to the scene's lists, and last frame's items would
        // otherwise stay in them.
        scene.Clear();
        var pipeline = world.RenderPipeline;
        renderScale = pipeline.RenderScale;
        var features = pipeline.Renderer;
        scene.OutlinesFeature = features != null && features.IsActive(RenderPipelineSettings.OutlinesFeature);
        scene.ShadowsFeature = features != null && features.IsActive(RenderPipelineSettings.ShadowsFeature);

        var camera = Camera.Main(world);
        // Read before the camera check, so that a world without a camera still has sky colours to
        // show.
        ReadSky(world.RenderSettings, camera, scene);
        if (camera == null)
        {
            return;
        }

        var node = camera.Node;
        scene.HasCamera = true;
        scene.CameraPosition = node.Position;
        scene.CameraForward = node.Forward;
        scene.CameraUp = node.Up;
        scene.FieldOfView = camera.FieldOfView;
        scene.Orthographic = camera.Orthographic;
        scene.OrthographicSize = camera.OrthographicSize;
        scene.NearClip = camera.NearClip;
        scene.FarClip = camera.FarClip;

        ReadLight(world, scene);
        ReadFog(world.RenderSettings, scene);
        ReadMeshes(world, scene);
        ReadParticles(world, scene);
        ReadTexts(world, scene);
        ReadGizmos(world, scene);
        ReadPost(world, ref post);
    }

    /// <summary>
    /// Ends with three sky colours and an exponent whichever kind of skybox is set, so the reader
    /// of the scene needs no cases of its own.
    /// </summary>
    private static void ReadSky(RenderSettings settings, Camera? camera, FrameScene scene)
    {
        switch (settings.Skybox)
        {
            // The more specific type has to be tested first, as the next case accepts any material
            // that is not null.
            case SkyboxMaterial sky:
                scene.SkyTop = sky.TopColor;
                scene.SkyHorizon = sky.HorizonColor;
                scene.SkyBottom = sky.BottomColor;
                scene.SkyExponent = sky.Exponent;
                break;
            case { } plain:
                // Three equal colours make the blend by elevation come out flat.
                scene.SkyTop = scene.SkyHorizon = scene.SkyBottom = plain.Color;
                scene.SkyExponent = 1f;
                break;
            default:
                // No skybox: the camera's background fills the sky, or a fixed blue when there is
                // no camera either.
                var background = camera?.BackgroundColor ?? new Color(0.19f, 0.30f, 0.47f, 1f);
                scene.SkyTop = scene.SkyHorizon = scene.SkyBottom = background;
                scene.SkyExponent = 1f;
                break;
        }

        // Light from the sky above, a little less from the ground below.
        var a = settings.AmbientColor;
        // A grey ambient of 0.5 becomes 0.55 from above and 0.325 from below. The result is not
        // clamped, so a bright ambient can pass 1.
        scene.AmbientTop = new Vector3(a.R, a.G, a.B) * 1.1f;
        scene.AmbientBottom = new Vector3(a.R, a.G, a.B) * 0.65f;
        scene.ShadowColor = settings.SubtractiveShadowColor;
    }

    /// <summary>
    /// The first active directional light in list order wins and the rest are ignored; other kinds
    /// of light are passed over.
    /// </summary>
    private static void ReadLight(World world, FrameScene scene)
    {
        var lights = world.Rendering.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Kind != LightKind.Directional || !light.IsActiveAndEnabled)
            {
                continue;
            }

            var c = light.Color;
            scene.LightDirection = light.Direction;
            // Intensity is folded into the colour, so components may exceed 1.
            scene.LightColor = new Vector3(c.R, c.G, c.B) * light.Intensity;
            scene.LightCastsShadows = light.Shadows != LightShadows.None;
            scene.SoftShadows = light.Shadows == LightShadows.Soft;
            scene.ShadowStrength = Math.Clamp(light.ShadowStrength, 0f, 1f);
            return;
        }

        // No sun: ambient light only, and nothing to cast shadows.
        scene.LightColor = Vector3.Zero;
        scene.LightCastsShadows = false;
    }

    private static void ReadFog(RenderSettings settings, FrameScene scene)
    {
        // The numbers are the ones LitFragment tests in fogMode: 0 leaves the fog out, 1 is
        // linear, 2 exponential, and 3 exponential over the squared distance.
        scene.FogMode = !settings.Fog ? 0 : settings.FogMode switch
        {
            FogMode.Linear => 1,
            FogMode.Exponential => 2,
            _ => 3,
        };
        var f = settings.FogColor;
        scene.FogColor = new Vector3(f.R, f.G, f.B);
        scene.FogStart = settings.FogStart;
        scene.FogEnd = settings.FogEnd;
        scene.FogDensity = settings.FogDensity;
    }

    /// <summary>
    /// Emits one item per active renderer that has a material, in list order.
    /// </summary>
    private void ReadMeshes(World world, FrameScene scene)
    {
        // Starts the numbering again at 0 and lets go of materials that are no longer drawn.
        _groups.Clear();
        var renderers = world.Rendering.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var material = r.DrawnMaterial;
            if (material == null || !r.IsActiveAndEnabled)
            {
                continue;
            }

            if (!_groups.TryGetValue(material, out var group))
            {
                // The count before adding is the next free number: renderers using materials A, B,
                // A get groups 0, 1, 0.
                group = _groups.Count;
                _groups.Add(material, group);
            }

            var e = material.Emission;
            scene.Meshes.Add(new MeshItem
            {
                Kind = ToKind(r.Mesh),
                World = r.Node.WorldMatrix,
                Color = material.Color,
                CastShadow = r.CastShadows,
                Pattern = (int)material.Pattern,
                Secondary = material.SecondaryColor,
                PatternScale = material.PatternScale,
                Gloss = material.Glossiness,
                Emission = new Vector3(e.R, e.G, e.B),
                Group = group,
            });
        }
    }

    /// <summary>The editing outlines are a debug overlay: nothing is collected unless the world shows them.</summary>
    private static void ReadGizmos(World world, FrameScene scene)
    {
        var gizmos = world.Gizmos;
        if (!gizmos.Visible)
        {
            return;
        }

        // Comes before Boxes is read, so that the copy below takes what this call gathered.
        gizmos.Collect();
        var boxes = gizmos.Boxes;
        for (var i = 0; i < boxes.Count; i++)
        {
            scene.Gizmos.Add(boxes[i]);
        }
    }

    /// <summary>
    /// Flattens the particles of all active effects into one list; which effect a particle came
    /// from is not kept.
    /// </summary>
    private static void ReadParticles(World world, FrameScene scene)
    {
        var effects = world.Rendering.ParticleEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (!effects[i].IsActiveAndEnabled)
            {
                continue;
            }

            var particles = effects[i].Particles;
            for (var p = 0; p < particles.Length; p++)
            {
                scene.Particles.Add(new ParticleItem { Position = particles[p].Position, Size = particles[p].Size, Color = particles[p].Color });
            }
        }
    }

    private static void ReadTexts(World world, FrameScene scene)
    {
        var texts = world.Rendering.Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            var t = texts[i];
            // Empty text would draw nothing, so it is dropped here. Text must not be null, as its
            // length is read.
            if (!t.IsActiveAndEnabled || t.Text.Length == 0)
            {
                continue;
            }

            scene.Texts.Add(new TextItem
            {
                Text = t.Text,
                Position = t.Node.Position,
                Size = t.WorldSize,
                Color = t.Color,
                Anchor = t.Alignment switch { Text3DAlignment.Left => 0f, Text3DAlignment.Right => 1f, _ => 0.5f },
                OnTop = t.AlwaysOnTop,
            });
        }
    }

    /// <summary>
    /// Turns the current volume's active effects into shader-ready numbers. If two effects of one
    /// type are active, the later one overwrites the earlier.
    /// </summary>
    private static void ReadPost(World world, ref PostSettings post)
    {
        var volume = PostProcessVolume.Current(world);
        if (volume == null)
        {
            return;
        }

        // Scales how strong each effect is, not its shape: at weight 0 the vignette and bloom
        // intensities are 0 and exposure, contrast and saturation are 1, which leaves the picture
        // as it was.
        var weight = volume.Weight;
        var effects = volume.Profile.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            if (!effect.IsActive)
            {
                continue;
            }

            switch (effect)
            {
                case VignetteEffect v:
                    post.Vignette = true;
                    post.VignetteIntensity = Math.Clamp(v.Intensity, 0f, 1f) * weight;
                    // Smoothness is a shape, so the weight does not touch it; the same goes for
                    // the bloom threshold.
                    post.VignetteSmoothness = Math.Clamp(v.Smoothness, 0.01f, 1f);
                    break;
                case ColorAdjustmentsEffect c:
                    post.ColorAdjust = true;
                    // Exposure counts in stops, so the weight goes inside the power: 1 stop at
                    // weight 0.5 multiplies by about 1.41, and 0 stops by 1.
                    post.Exposure = MathF.Pow(2f, c.Exposure * weight);
                    // Maps −1..1 to a factor of 0..2 at full weight: a contrast of 0.5 at weight
                    // 0.5 gives 1.25.
                    post.Contrast = 1f + Math.Clamp(c.Contrast, -1f, 1f) * weight;
                    post.Saturation = 1f + Math.Clamp(c.Saturation, -1f, 1f) * weight;
                    break;
                case BloomEffect b:
                    post.Bloom = true;
                    post.BloomThreshold = MathF.Max(0f, b.Threshold);
                    post.BloomIntensity = MathF.Max(0f, b.Intensity) * weight;
                    break;
            }
        }
    }

    /// <summary>
    /// Any mesh not named here is drawn as a cube.
    /// </summary>
    private static PrimitiveKind ToKind(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Sphere => PrimitiveKind.Sphere,
        PrimitiveMesh.Cylinder => PrimitiveKind.Cylinder,
        PrimitiveMesh.Capsule => PrimitiveKind.Capsule,
        PrimitiveMesh.Plane => PrimitiveKind.Plane,
        _ => PrimitiveKind.Cube,
    };
}
