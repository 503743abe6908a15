using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Scenes;
using Bombslide.Engine.Tweens;

/// <summary>
/// A champion as a level holds it: a round body in its own colour with two eyes that show which way it faces,
/// standing on its cell, with its slide, turn, bounce, pose and effects. The body node turns and bounces; the
/// pose node inside it leans and falls.
/// </summary>
public static class ChampionBuilder
{
    /// <summary>An egg a little taller than wide: lying down after a death it plainly lies.</summary>
    public const float BodyWidth = 0.74f;

    public const float BodyHeight = 0.88f;

    /// <summary>The body floats this much above the floor, so its outline does not cut into it.</summary>
    public const float Lift = 0.03f;

    /// <summary>The pose node's height: the body's middle.</summary>
    public const float PoseHeight = BodyHeight / 2f + Lift;

    /// <summary>Eyes sit high on the front, a little apart; the pupils just in front of them.</summary>
    public const float EyeSpacing = 0.14f;

    public const float EyeHeight = 0.6f;
    public const float EyeDepth = 0.29f;
    public const float PupilDepth = 0.36f;
    public static readonly Vector3 EyeScale = new(0.2f, 0.26f, 0.16f);
    public static readonly Vector3 PupilScale = new(0.1f, 0.14f, 0.06f);

    /// <summary>A small tuft on top, just behind the middle, shows which way a fallen champion lies.</summary>
    public static readonly Vector3 TuftScale = new(0.16f, 0.2f, 0.16f);

    /// <summary>A flash gives off a little light of its own, so it shows in shade too.</summary>
    public static readonly Color BlinkGlow = new(0.25f, 0.25f, 0.25f, 1f);

    /// <summary>
    /// Bots wear two horns, leaning out from the top of the head: they are told from the player by their shape,
    /// not by their colour alone.
    /// </summary>
    public static readonly Vector3 HornScale = new(0.15f, 0.42f, 0.15f);

    public const float HornSpacing = 0.3f;
    public const float HornHeight = 0.84f;
    public const float HornLean = 50f;

    /// <summary>A fin from brow to nape along the top of the head: from above and behind it reads as a stripe.</summary>
    public static readonly Vector3 CrestScale = new(0.12f, 0.3f, 0.62f);

    public const float CrestHeight = 0.86f;

    /// <summary>
    /// A white ring a little above the body's middle, where the camera above sees it, just wider than the body
    /// there so it shows all round.
    /// </summary>
    public static readonly Vector3 BandScale = new(BodyWidth * 1.02f, 0.16f, BodyWidth * 1.02f);

    public const float BandRise = 0.1f;

    /// <summary>The horns are near black: seen against the pale floors and against the bodies' colours on the dark ones.</summary>
    public static readonly Color Horn = new(0.16f, 0.13f, 0.14f, 1f);

    /// <summary>The tuft on top is the body's colour, darker.</summary>
    public const float TuftDarkening = 0.35f;

    /// <summary>How much lighter than its colour a champion flashes after a slide.</summary>
    public const float BlinkLightening = 0.55f;

    /// <summary>Where a hat sits: on the crown of the head, just over the tuft, which it half hides.</summary>
    public const float HatHeight = BodyHeight + Lift - 0.04f;

    /// <summary>
    /// A straw hat's brim stays inside the body's width: the camera looks down steeply, and a wider brim would hide
    /// the body's colour and the eyes under it.
    /// </summary>
    public static readonly Vector3 BrimScale = new(BodyWidth * 0.82f, 0.04f, BodyWidth * 0.82f);

    public static readonly Vector3 StrawCrownScale = new(0.32f, 0.16f, 0.32f);
    public static readonly Vector3 StrawBandScale = new(0.33f, 0.05f, 0.33f);
    public static readonly Color StrawBand = new(0.72f, 0.16f, 0.14f, 1f);

    /// <summary>A gold ring with five points standing on it.</summary>
    public static readonly Vector3 CrownRingScale = new(0.42f, 0.12f, 0.42f);

    public static readonly Vector3 CrownPointScale = new(0.09f, 0.13f, 0.09f);
    public const int CrownPoints = 5;
    public const float CrownPointRadius = 0.18f;

    public static readonly Vector3 StartFacing = new(0f, 180f, 0f);

    /// <summary>Facing of each direction of travel, as yaw in degrees (0 faces forward, away from the camera).</summary>
    public static List<Rotations> Facings() => new()
    {
        new(ArenaGrid.Forward, new Vector3(0f, 0f, 0f)),
        new(ArenaGrid.Back, new Vector3(0f, 180f, 0f)),
        new(ArenaGrid.Left, new Vector3(0f, 270f, 0f)),
        new(ArenaGrid.Right, new Vector3(0f, 90f, 0f)),
    };

    /// <summary>Builds a champion of type T on <paramref name="cell"/> under <paramref name="parent"/>, facing forward.</summary>
    public static T Compose<T>(World world, Node parent, string name, Vector3 cell, Color color, ArenaTemplates templates, BotMarking marking = BotMarking.Horns, WardrobeItem? hat = null) where T : Champion, new()
    {
        var root = world.CreateObject(name, parent);
        root.Tag = ObjectTags.Player;
        root.Layer = ArenaLayers.Champions;
        root.Node.LocalPosition = cell;
        ArenaShapes.Collider(root, ArenaTuning.ChampionReach, trigger: true);

        // Each champion starts facing the camera, so its eyes greet the player.
        var body = world.CreateObject("Body", root.Node);
        body.Node.LocalEulerAngles = StartFacing;
        // The pose turns about the body's middle, so a fall keeps the body on its own cell.
        var pose = world.CreateObject("Pose", body.Node);
        pose.Node.LocalPosition = new Vector3(0f, PoseHeight, 0f);
        var skin = new Material(name, color) { Glossiness = 0.55f };
        var blink = new Material(name + " Blink", Color.Lerp(color, Color.White, BlinkLightening)) { Glossiness = 0.55f, Emission = BlinkGlow };
        var mesh = ArenaShapes.Shape(world, "Mesh", pose.Node, PrimitiveMesh.Sphere, skin, new Vector3(0f, BodyHeight / 2f + Lift - PoseHeight, 0f), new Vector3(BodyWidth, BodyHeight, BodyWidth));
        ComposeEyes(world, pose.Node);
        var tuft = new Material(name + " Tuft", Color.Lerp(color, Color.Black, TuftDarkening)) { Glossiness = 0.55f };
        ArenaShapes.Shape(world, "Tuft", pose.Node, PrimitiveMesh.Sphere, tuft, new Vector3(0f, BodyHeight + TuftScale.Y / 4f - PoseHeight, -TuftScale.Z / 4f), TuftScale);
        if (typeof(BotAI).IsAssignableFrom(typeof(T)))
        {
            ComposeMarking(world, pose.Node, marking);
        }

        if (hat != null && hat.IsHat)
        {
            ComposeHat(world, pose.Node, hat);
        }

        var animator = root.AddComponent<Animator>();
        var poseControl = root.AddComponent<ChampionPose>();
        poseControl.animator = animator;
        poseControl.pose = pose.Node;
        poseControl.body = body.Node;
        poseControl.leanAngle = ArenaTuning.LeanAngle;
        poseControl.leanTime = ArenaTuning.LeanTime;
        poseControl.fallAngle = ArenaTuning.FallAngle;
        poseControl.fallTime = ArenaTuning.FallTime;
        poseControl.lyingHeight = BodyWidth / 2f + Lift;

        var playerAnimator = root.AddComponent<PlayerAnimator>();
        playerAnimator.animator = animator;

        var movement = root.AddComponent<Movement>();
        movement._settings = templates.Settings;

        var rotator = root.AddComponent<BodyRotator>();
        rotator.player = body.Node;
        rotator.rotationTime = ArenaTuning.RotationTime;
        rotator.rotateCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        rotator.rotations = Facings();

        var bounce = root.AddComponent<PlayerBounce>();
        bounce.player = body.Node;
        bounce.bounceTime = ArenaTuning.BounceTime;
        bounce.bounceNumbers = ArenaTuning.BounceNumbers;
        bounce.targetScale = ArenaTuning.BounceScale;
        bounce.bounceCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

        var vfx = root.AddComponent<PlayerVFX>();
        ChampionEffects.Compose(world, root.Node, vfx, color);

        var champion = root.AddComponent<T>();
        champion._bombTimer = ArenaTuning.BombTimer;
        champion._bombTemplate = templates.Bomb;
        champion._playerAnimator = playerAnimator;
        champion._layerMask = ArenaLayers.Movement;
        champion._playerBounce = bounce;
        champion._playerVFX = vfx;
        champion._blinkDuration = ArenaTuning.BlinkDuration;
        champion._currMesh = mesh;
        champion._defaultMaterial = skin;
        champion._blinkMaterial = blink;
        champion._blinksCount = ArenaTuning.BlinksCount;
        return champion;
    }

    private static void ComposeMarking(World world, Node pose, BotMarking marking)
    {
        var horn = new Material("Horn", Horn) { Glossiness = 0.7f };
        switch (marking)
        {
            case BotMarking.Crest:
                ArenaShapes.Shape(world, "Crest", pose, PrimitiveMesh.Cube, horn, new Vector3(0f, CrestHeight - PoseHeight, 0f), CrestScale);
                break;
            case BotMarking.Band:
                var band = new Material("Band", ArenaColors.EyeWhite) { Glossiness = 0.5f };
                ArenaShapes.Shape(world, "Band", pose, PrimitiveMesh.Cylinder, band, new Vector3(0f, BodyHeight / 2f + Lift + BandRise - PoseHeight, 0f), BandScale);
                break;
            default:
                ComposeHorns(world, pose, horn);
                break;
        }
    }

    /// <summary>The hat is a part of the pose, so it leans and falls with the body.</summary>
    private static void ComposeHat(World world, Node pose, WardrobeItem item)
    {
        var hat = world.CreateObject("Hat", pose);
        hat.Node.LocalPosition = new Vector3(0f, HatHeight - PoseHeight, 0f);
        var material = new Material("Hat " + item.Id, item.Colour) { Glossiness = item.Hat == ChampionHat.Crown ? 0.9f : 0.3f };
        if (item.Hat == ChampionHat.Crown)
        {
            ArenaShapes.Shape(world, "Ring", hat.Node, PrimitiveMesh.Cylinder, material, new Vector3(0f, CrownRingScale.Y / 2f, 0f), CrownRingScale);
            for (var i = 0; i < CrownPoints; i++)
            {
                var angle = i * MathF.Tau / CrownPoints;
                var at = new Vector3(MathF.Sin(angle) * CrownPointRadius, CrownRingScale.Y + CrownPointScale.Y / 4f, MathF.Cos(angle) * CrownPointRadius);
                ArenaShapes.Shape(world, "Point", hat.Node, PrimitiveMesh.Sphere, material, at, CrownPointScale);
            }

            return;
        }

        ArenaShapes.Shape(world, "Brim", hat.Node, PrimitiveMesh.Cylinder, material, new Vector3(0f, BrimScale.Y / 2f, 0f), BrimScale);
        ArenaShapes.Shape(world, "Top", hat.Node, PrimitiveMesh.Cylinder, material, new Vector3(0f, BrimScale.Y + StrawCrownScale.Y / 2f, 0f), StrawCrownScale);
        var band = new Material("Hat band", StrawBand) { Glossiness = 0.4f };
        ArenaShapes.Shape(world, "HatBand", hat.Node, PrimitiveMesh.Cylinder, band, new Vector3(0f, BrimScale.Y + StrawBandScale.Y / 2f, 0f), StrawBandScale);
    }

    private static void ComposeHorns(World world, Node pose, Material horn)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var shape = ArenaShapes.Shape(world, "Horn", pose, PrimitiveMesh.Capsule, horn, new Vector3(side * HornSpacing, HornHeight - PoseHeight, 0f), HornScale);
            shape.Node.LocalEulerAngles = new Vector3(0f, 0f, -side * HornLean);
        }
    }

    private static void ComposeEyes(World world, Node pose)
    {
        var white = new Material("Eye", ArenaColors.EyeWhite) { Glossiness = 0.8f };
        var pupil = new Material("Pupil", ArenaColors.Pupil) { Glossiness = 0.9f };
        for (var side = -1; side <= 1; side += 2)
        {
            ArenaShapes.Shape(world, "Eye", pose, PrimitiveMesh.Sphere, white, new Vector3(side * EyeSpacing, EyeHeight - PoseHeight, EyeDepth), EyeScale);
            ArenaShapes.Shape(world, "Pupil", pose, PrimitiveMesh.Sphere, pupil, new Vector3(side * EyeSpacing, EyeHeight - PoseHeight, PupilDepth), PupilScale);
        }
    }
}
