/*
 * Checks when SkyCover.HidesSky lets the sky be left out, using scenes that hold one camera and
 * one mesh. Scene builds a case where the water fills the view, and each other row of Table
 * changes a single argument, so a failing row points at one condition. The theory receives only a
 * row's name and looks the scene up by it.
 */
using System.Numerics;
using Bombslide.Engine;
using Bombslide.Engine.Desktop.Scene3D;

namespace Bombslide.Desktop.Tests.Scene3D;

/// <summary>The sky is skipped only when an opaque ground plane is under all four corners of the view.</summary>
public class SkyCoverTests
{
    private const float Aspect = 540f / 960f;

    /// <summary>A level camera high over the water, looking down at 60 degrees: the water's edge is far outside the view.</summary>
    private static FrameScene Scene(float pitchDegrees = 60f, float waterSize = 200f, float alpha = 1f, float waterY = 0f,
        PrimitiveKind kind = PrimitiveKind.Plane, float farClip = 500f, bool orthographic = false, float waterX = 0f)
    {
        // Forward and up are both derived from the pitch so that they stay at right angles: 60
        // degrees gives (0, -0.87, 0.5) and (0, 0.5, 0.87). At 90 degrees up becomes +Z, where a
        // fixed +Y would lie along the view.
        var pitch = pitchDegrees * MathF.PI / 180f;
        var scene = new FrameScene
        {
            HasCamera = true,
            CameraPosition = new Vector3(0f, 20f, -12f),
            CameraForward = new Vector3(0f, -MathF.Sin(pitch), MathF.Cos(pitch)),
            CameraUp = new Vector3(0f, MathF.Cos(pitch), MathF.Sin(pitch)),
            FieldOfView = 60f,
            FarClip = farClip,
            Orthographic = orthographic,
            OrthographicSize = 10f,
        };
        scene.Meshes.Add(new MeshItem
        {
            Kind = kind,
            World = Matrix4x4.CreateScale(waterSize, 1f, waterSize) * Matrix4x4.CreateTranslation(waterX, waterY, 0f),
            Color = new Color(0.3f, 0.5f, 0.8f, alpha),
        });
        return scene;
    }

    /// <summary>
    /// With a 60-degree field from top to bottom, a pitch of 20 puts the view's top edge 10 degrees
    /// above the horizon, where no ground can cover it.
    /// </summary>
    private static readonly Dictionary<string, (FrameScene Scene, bool Hidden)> Table = new()
    {
        ["wide opaque water under the whole view"] = (Scene(), true),
        ["looking straight down"] = (Scene(pitchDegrees: 90f), true),
        ["orthographic, looking down"] = (Scene(orthographic: true), true),
        ["the horizon is in view"] = (Scene(pitchDegrees: 20f), false),
        ["the water ends inside the view"] = (Scene(waterSize: 30f), false),
        ["the water is off to one side"] = (Scene(waterX: 110f), false),
        ["see-through water"] = (Scene(alpha: 0.6f), false),
        ["the camera is under the water"] = (Scene(waterY: 30f), false),
        ["the far corners lie past the far clip"] = (Scene(farClip: 25f), false),
        ["a box is not a ground plane"] = (Scene(kind: PrimitiveKind.Cube), false),
    };

    public static TheoryData<string> Cases => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSkyIsSkippedOnlyWhenTheWaterFillsTheView(string view)
    {
        var (scene, hidden) = Table[view];

        Assert.Equal(hidden, SkyCover.HidesSky(scene, Aspect));
    }

    [Fact]
    public void WithoutACameraTheSkyIsDrawn()
    {
        // A scene of its own, because the shared ones in Table must not lose their camera.
        var scene = Scene();
        scene.HasCamera = false;

        Assert.False(SkyCover.HidesSky(scene, Aspect));
    }
}
