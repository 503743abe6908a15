/*
 * Fills a world with a fixed 3D scene in one pass: Compose sets up the camera, sun, sky and fog,
 * then builds the materials, then the bodies that wear them, and last the text, sparks and
 * post-processing. The meshes go through Body, which pairs a new object with a renderer. No state
 * is kept here; once the scene runs, its features are switched by the TestSceneToggles component
 * that Compose attaches at the end.
 */
using System.Numerics;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;

namespace Bombslide.Engine.Desktop.TestScene;

/// <summary>
/// The 3D half of the test scene: a camera above and behind a small arena, a low sun with soft shadows,
/// a sky gradient and linear fog, a patterned floor on water, boxes, balls, a bomb with its countdown,
/// a see-through block and a fountain of sparks; post-processing on.
/// </summary>
internal static class TestSceneWorld
{
    /// <summary>
    /// Adds objects and overwrites render settings but removes nothing, so a second call on the
    /// same world would add a second copy of the scene. Names such as "Wall" and "Bot" repeat and
    /// do not identify a single object.
    /// </summary>
    public static void Compose(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        // Height, distance and pitch belong together: looking down at 52 degrees from 12 units up,
        // the view's centre meets the ground 12 / tan 52 = about 9.4 units ahead, near z = -0.1,
        // the middle of the floor. Change one and the arena slides out of the centre.
        cameraObject.Node.Position = new Vector3(0f, 12f, -9.5f);
        cameraObject.Node.LocalEulerAngles = new Vector3(52f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 60f;

        var sun = world.CreateObject("Sun");
        sun.Node.LocalEulerAngles = new Vector3(55f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f, 1f);
        light.Intensity = 1.05f;
        light.Shadows = LightShadows.Soft;

        var settings = world.RenderSettings;
        settings.Skybox = new SkyboxMaterial("Test Sky")
        {
            TopColor = new Color(0.28f, 0.52f, 0.9f, 1f),
            HorizonColor = new Color(0.8f, 0.9f, 1f, 1f),
            BottomColor = new Color(0.55f, 0.7f, 0.85f, 1f),
        };
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        settings.FogColor = new Color(0.8f, 0.88f, 0.98f, 1f);
        // Measured from the camera: the arena's middle is about 15.2 units away, so linear fog
        // covers it by (15.2 - 9) / (30 - 9), roughly 30 percent.
        settings.FogStart = 9f;
        settings.FogEnd = 30f;

        var water = new Material("Water", new Color(0.25f, 0.6f, 0.85f, 1f)) { Pattern = MaterialPattern.Stripes, SecondaryColor = new Color(0.4f, 0.75f, 0.95f, 1f), PatternScale = 0.5f, Glossiness = 0.8f };
        var floor = new Material("Floor", new Color(0.93f, 0.9f, 0.82f, 1f)) { Pattern = MaterialPattern.Cells, SecondaryColor = new Color(0.78f, 0.74f, 0.66f, 1f) };
        var wall = new Material("Wall", new Color(0.55f, 0.6f, 0.72f, 1f));
        var wood = new Material("Wood", new Color(0.86f, 0.58f, 0.3f, 1f)) { Pattern = MaterialPattern.Planks, SecondaryColor = new Color(0.5f, 0.3f, 0.14f, 1f) };
        // One instance serves both the metal box and the post, so a change to it shows on both.
        var metal = new Material("Metal", new Color(0.62f, 0.66f, 0.72f, 1f)) { Pattern = MaterialPattern.Rivets, SecondaryColor = new Color(0.38f, 0.4f, 0.46f, 1f), Glossiness = 0.6f };
        var bomb = new Material("Bomb", new Color(0.12f, 0.12f, 0.16f, 1f)) { Glossiness = 0.9f };
        var glass = new Material("Glass", new Color(0.5f, 0.9f, 1f, 0.45f)) { Glossiness = 0.9f };

        // Lies at -0.6, just below the floor slab's underside at -0.5, so the two surfaces do not
        // coincide.
        Body(world, "Water", PrimitiveMesh.Plane, new Vector3(0f, -0.6f, 6f), new Vector3(60f, 1f, 60f), water, shadow: false);
        // Centred half its thickness below zero, which puts the top at y = 0; bodies standing on
        // it therefore have a y of half their height, such as 0.45 for a 0.9 box.
        Body(world, "Floor", PrimitiveMesh.Cube, new Vector3(0f, -0.25f, 0f), new Vector3(9f, 0.5f, 11f), floor, shadow: false);
        for (var x = -4; x <= 4; x++)
        {
            Body(world, "Wall", PrimitiveMesh.Cube, new Vector3(x, 0.5f, 5f), Vector3.One, wall);
        }

        // Stops at 4 because the row at z = 5 already holds both corners; the side nearest the
        // camera stays open.
        for (var z = -5; z <= 4; z++)
        {
            Body(world, "Wall", PrimitiveMesh.Cube, new Vector3(-4f, 0.5f, z), Vector3.One, wall);
            Body(world, "Wall", PrimitiveMesh.Cube, new Vector3(4f, 0.5f, z), Vector3.One, wall);
        }

        Body(world, "Wooden Box", PrimitiveMesh.Cube, new Vector3(-2f, 0.45f, 2f), new Vector3(0.9f, 0.9f, 0.9f), wood);
        Body(world, "Wooden Box", PrimitiveMesh.Cube, new Vector3(-1f, 0.45f, 2f), new Vector3(0.9f, 0.9f, 0.9f), wood);
        Body(world, "Metal Box", PrimitiveMesh.Cube, new Vector3(2f, 0.45f, 1f), new Vector3(0.9f, 0.9f, 0.9f), metal);
        Body(world, "Glass Block", PrimitiveMesh.Cube, new Vector3(2f, 0.5f, 3f), Vector3.One, glass);

        // Champions: the player red on the right (+X), the others around.
        Body(world, "Player", PrimitiveMesh.Sphere, new Vector3(2f, 0.45f, -2f), new Vector3(0.9f, 0.9f, 0.9f), new Material("Red", new Color(0.95f, 0.25f, 0.25f, 1f)) { Glossiness = 0.5f });
        Body(world, "Bot", PrimitiveMesh.Sphere, new Vector3(-2f, 0.45f, -2f), new Vector3(0.9f, 0.9f, 0.9f), new Material("Green", new Color(0.3f, 0.85f, 0.35f, 1f)) { Glossiness = 0.5f });
        Body(world, "Bot", PrimitiveMesh.Capsule, new Vector3(0f, 0.5f, 3.5f), new Vector3(1f, 1f, 1f), new Material("Yellow", new Color(1f, 0.85f, 0.2f, 1f)));
        // Its underside is at 1.6 - 0.3 = 1.3, clear of the floor, so its shadow falls apart from
        // it.
        Body(world, "Floating Ball", PrimitiveMesh.Sphere, new Vector3(-2.5f, 1.6f, 0.3f), new Vector3(0.6f, 0.6f, 0.6f), new Material("Purple", new Color(0.65f, 0.4f, 0.95f, 1f)));
        Body(world, "Post", PrimitiveMesh.Cylinder, new Vector3(0f, 0.5f, 0.5f), new Vector3(0.5f, 1f, 0.5f), metal);

        var bombBody = Body(world, "Bomb", PrimitiveMesh.Sphere, new Vector3(0f, 0.4f, -1.5f), new Vector3(0.8f, 0.8f, 0.8f), bomb);
        var countdown = world.CreateObject("Countdown", bombBody.Node);
        // Repeats the bomb's x and z although the bomb is the parent, so moving the bomb's start
        // position means changing this too.
        countdown.Node.Position = new Vector3(0f, 1.35f, -1.5f);
        var text = countdown.AddComponent<Text3D>();
        text.Text = "3";
        text.Size = 0.9f;
        text.Color = new Color(1f, 0.95f, 0.4f, 1f);

        var sparks = world.CreateObject("Sparks");
        // Just above the first wooden box, whose top is at 0.9.
        sparks.Node.Position = new Vector3(-2f, 1f, 2f);
        var fx = sparks.AddComponent<ParticleEffect>();
        fx.Looping = true;
        fx.EmissionRate = 40f;
        fx.Shape = ParticleShape.UpBurst;
        fx.StartSpeed = 2.2f;
        fx.StartSize = 0.22f;
        fx.SizeOverLifeEnd = 0.2f;
        fx.StartColor = new Color(1f, 0.85f, 0.3f, 1f);
        fx.EndColor = new Color(1f, 0.35f, 0.1f, 0f);
        // Against a start speed of 2.2, a spark going straight up climbs 2.2² / (2 * 4) = about
        // 0.6 units before it falls.
        fx.Gravity = new Vector3(0f, -4f, 0f);
        fx.Play();

        var volume = world.CreateObject("Post Processing").AddComponent<PostProcessVolume>();
        // The volume is handed over directly because key 3 must still reach it after disabling it;
        // without this reference that key does nothing.
        world.CreateObject("Feature Keys").AddComponent<TestSceneToggles>().Volume = volume;
    }

    /// <summary>
    /// Returns the object so that others can be parented to it, as the countdown is to the bomb.
    /// The material is assigned as given, so bodies passed the same one share it.
    /// </summary>
    private static SceneObject Body(World world, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, bool shadow = true)
    {
        var obj = world.CreateObject(name);
        obj.Node.Position = position;
        obj.Node.LocalScale = scale;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.CastShadows = shadow;
        return obj;
    }
}
