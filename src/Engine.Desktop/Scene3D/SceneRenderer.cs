using System.Numerics;
using Bombslide.Engine.Desktop.Drawing;
using Raylib_cs;

namespace Bombslide.Engine.Desktop.Scene3D;

/// <summary>
/// Draws a <see cref="FrameScene"/>: the sky gradient, lit and fogged primitives in one batched pass,
/// planar shadows on the floor, see-through primitives back to front, particles and 3D text.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _lit;
    private readonly Texture2D _dot;
    private readonly List<int> _transparent = new(64);
    private readonly List<int> _opaque = new(512);
    private readonly TransparentOrder _order = new();
    private readonly GroupOrder _byGroup = new();

    // Sorting through an IComparer makes a delegate on every call; these are made once.
    private readonly Comparison<int> _orderComparison;
    private readonly Comparison<int> _byGroupComparison;
    private readonly BillboardPass _billboards;

    public SceneRenderer(FontSet fonts)
    {
        _orderComparison = _order.Compare;
        _byGroupComparison = _byGroup.Compare;
        _lit = new LitShader();
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
        _billboards = new BillboardPass(_dot, fonts);
    }

    /// <summary>Draws into the current target, which is <paramref name="width"/> × <paramref name="height"/> pixels (the window itself when <paramref name="onWindow"/>).</summary>
    public void Draw(FrameScene scene, int width, int height, bool onWindow)
    {
        var dpi = onWindow && DpiScope.Begin();
        DrawSky(scene, width, height);
        DpiScope.End(dpi);
        if (!scene.HasCamera)
        {
            return;
        }

        var camera = MakeCamera(scene);
        Rlgl.SetClipPlanes(scene.NearClip, scene.FarClip);
        Raylib.BeginMode3D(camera);

        _lit.Apply(scene);
        _transparent.Clear();
        var meshes = scene.Meshes;

        var front = FaceCull.Viewer(scene.CameraPosition, scene.CameraForward, scene.Orthographic, keepFront: true);

        // Opaque bodies grouped by material: one batch per material, however many bodies share it.
        _opaque.Clear();
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            if (m.Color.A < 0.999f)
            {
                var d = m.World.Translation - scene.CameraPosition;
                m.SortKey = d.LengthSquared();
                meshes[i] = m;
                _transparent.Add(i);
            }
            else
            {
                _opaque.Add(i);
            }
        }

        _byGroup.Meshes = meshes;
        _opaque.Sort(_byGroupComparison);
        DrawInOrder(meshes, _opaque, front);
        _lit.End();

        // Hulls go after the bodies: the depth test then throws away every hull pixel a body hides before
        // it is shaded, and only the rims are filled. Drawn first, each hull was filled whole and then covered.
        if (scene.OutlinesFeature)
        {
            DrawOutlines(meshes, FaceCull.Viewer(scene.CameraPosition, scene.CameraForward, scene.Orthographic, keepFront: false));
        }

        if (scene.ShadowsFeature && scene.LightCastsShadows)
        {
            PlanarShadowPass.Draw(scene);
        }

        if (_transparent.Count > 0)
        {
            _order.Meshes = meshes;
            _transparent.Sort(_orderComparison);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            DrawInOrder(meshes, _transparent, front);
            _lit.End();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }

        _billboards.Draw(scene, camera);
        DrawGizmos(scene.Gizmos);
        Raylib.EndMode3D();
    }

    private void DrawInOrder(List<MeshItem> meshes, List<int> order, in FaceCull cull)
    {
        var group = int.MinValue;
        for (var i = 0; i < order.Count; i++)
        {
            var m = meshes[order[i]];
            if (m.Group != group)
            {
                // Uniforms apply to whatever is still waiting in the batch, so send that first.
                Rlgl.DrawRenderBatchActive();
                _lit.ApplyMaterial(m);
                group = m.Group;
            }

            PrimitiveBatch.Emit(m.Kind, m.World, ColorConvert.ToRaylib(m.Color), cull);
        }
    }

    /// <summary>Wire boxes over everything, for whoever is looking at the scene's colliders.</summary>
    private static void DrawGizmos(List<Bombslide.Engine.Rendering.GizmoBox> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            Raylib.DrawCubeWiresV(Handedness.ToRaylib(b.Center), b.Size, ColorConvert.ToRaylib(b.Color));
        }
    }

    private const int SkyBands = 12;

    /// <summary>The sky in horizontal bands, each blended between the colours at its edges' elevations.</summary>
    private static void DrawSky(FrameScene scene, int width, int height)
    {
        if (!scene.HasCamera)
        {
            Raylib.ClearBackground(ColorConvert.ToRaylib(scene.SkyHorizon));
            return;
        }

        // Water that fills the view hides all of it: the frame is already cleared to the horizon's colour.
        if (SkyCover.HidesSky(scene, (float)width / height))
        {
            return;
        }

        var previous = SkyColor(scene, 1f);
        for (var i = 0; i < SkyBands; i++)
        {
            var y0 = height * i / SkyBands;
            var y1 = height * (i + 1) / SkyBands;
            var next = SkyColor(scene, 1f - 2f * (i + 1) / SkyBands);
            Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, previous, next);
            previous = next;
        }
    }

    private static Raylib_cs.Color SkyColor(FrameScene scene, float ndcY)
    {
        var elevation = SkyGradient.Elevation(ndcY, scene.CameraForward, scene.FieldOfView, scene.Orthographic);
        return ColorConvert.ToRaylib(SkyGradient.ColorAt(elevation, scene.SkyTop, scene.SkyHorizon, scene.SkyBottom, scene.SkyExponent));
    }

    /// <summary>Inverted hulls: each opaque body again, slightly larger, dark, showing only its back faces.</summary>
    private static void DrawOutlines(List<MeshItem> meshes, in FaceCull backs)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(0);
        var ink = new Raylib_cs.Color(28, 26, 40, 255);
        for (var i = 0; i < meshes.Count; i++)
        {
            var m = meshes[i];
            // Floors and water get no ink: only bodies are outlined.
            if (m.Color.A < 0.999f || IsGround(m))
            {
                continue;
            }

            var grown = OutlineGrowth(m.World) * m.World;
            PrimitiveBatch.EmitFlat(m.Kind, grown, ink, backs);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
    }

    /// <summary>Floors and water: flat or wide pieces, which get no ink.</summary>
    private static bool IsGround(in MeshItem m) => m.Kind is PrimitiveKind.Plane or PrimitiveKind.Quad || IsWide(m.World);

    private static bool IsWide(in Matrix4x4 world) =>
        new Vector3(world.M11, world.M12, world.M13).Length() > 4f || new Vector3(world.M31, world.M32, world.M33).Length() > 4f;

    /// <summary>A hull a fixed world thickness larger on every side, however the body is scaled.</summary>
    private static Matrix4x4 OutlineGrowth(in Matrix4x4 world)
    {
        const float thickness = 0.035f;
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        return Matrix4x4.CreateScale(
            sx > 1e-4f ? 1f + 2f * thickness / sx : 1f,
            sy > 1e-4f ? 1f + 2f * thickness / sy : 1f,
            sz > 1e-4f ? 1f + 2f * thickness / sz : 1f);
    }

    private static Camera3D MakeCamera(FrameScene scene)
    {
        var position = Handedness.ToRaylib(scene.CameraPosition);
        var target = Handedness.ToRaylib(scene.CameraPosition + scene.CameraForward);
        var up = Handedness.ToRaylib(scene.CameraUp);
        return scene.Orthographic
            ? new Camera3D(position, target, up, scene.OrthographicSize * 2f, CameraProjection.Orthographic)
            : new Camera3D(position, target, up, scene.FieldOfView, CameraProjection.Perspective);
    }

    public void Dispose()
    {
        _lit.Dispose();
        Raylib.UnloadTexture(_dot);
    }

    private sealed class GroupOrder
    {
        public List<MeshItem> Meshes = null!;

        /// <summary>
        /// Bodies before floors and water, so the floor under a body is rejected by the depth test instead of
        /// being lit and then covered; then one batch per material.
        /// </summary>
        public int Compare(int a, int b)
        {
            var f = IsGround(Meshes[a]).CompareTo(IsGround(Meshes[b]));
            if (f != 0)
            {
                return f;
            }

            var g = Meshes[a].Group.CompareTo(Meshes[b].Group);
            return g != 0 ? g : a.CompareTo(b);
        }
    }

    private sealed class TransparentOrder
    {
        public List<MeshItem> Meshes = null!;

        public int Compare(int a, int b) => Meshes[b].SortKey.CompareTo(Meshes[a].SortKey);
    }
}
