/*
 * Checks how renderers own and copy materials, how atlas regions pick what is drawn, what the
 * world's render registry lists, and how materials clone. Each test builds its objects in the
 * headless world of _scene, which xUnit creates anew for every test and disposes afterwards, so no
 * state passes between tests. Reading Material can give a renderer a copy of its own, while
 * SharedMaterial only looks, so the order of reads matters in these tests.
 */
using Bombslide.Engine.Rendering;
using Bombslide.Engine.Tweens;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ChangingOneRenderersMaterialChangesNoOtherRenderer()
    {
        var wood = new Material("Wood", Color.FromBytes(200, 140, 80)) { Pattern = MaterialPattern.Planks };
        var a = _scene.Add<MeshRenderer>("box a");
        var b = _scene.Add<MeshRenderer>("box b");
        a.SharedMaterial = wood;
        b.SharedMaterial = wood;

        // This read clones wood and puts the copy on box a, so the colour set next reaches neither
        // wood nor box b.
        IColorTarget own = a.Material!;
        own.Color = Color.Red;

        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
        Assert.Equal(Color.FromBytes(200, 140, 80), b.SharedMaterial!.Color);
        Assert.Equal(Color.FromBytes(200, 140, 80), wood.Color);
        // A second read returns the copy already made instead of cloning again, and SharedMaterial
        // now shows that copy too.
        Assert.Same(own, a.Material);
        Assert.NotSame(wood, a.SharedMaterial);
        Assert.Equal(MaterialPattern.Planks, a.SharedMaterial.Pattern);
        Assert.Equal("Wood (Instance)", a.SharedMaterial.Name);
        Assert.True(a.HasOwnMaterial);
        Assert.False(b.HasOwnMaterial);
    }

    [Fact]
    public void RenderersSharingAnAtlasEachDrawTheirOwnRegionAndTheAtlasItselfOtherwise()
    {
        var wall = new Material("Wall", Color.Gray);
        var wood = new Material("Wood", Color.FromBytes(200, 140, 80)) { Pattern = MaterialPattern.Planks };
        var atlas = new AtlasMaterial("Arena") { Color = Color.Black }.SetRegion("Wall", wall).SetRegion("Wood", wood);
        var a = _scene.Add<MeshRenderer>("wall");
        var b = _scene.Add<MeshRenderer>("box");
        var c = _scene.Add<MeshRenderer>("unnamed");
        var d = _scene.Add<MeshRenderer>("plain");
        a.AtlasRegion = "Wall";
        b.AtlasRegion = "Wood";
        // The atlas has no region of this name, so this renderer falls back to the atlas itself.
        c.AtlasRegion = "Roof";
        foreach (var r in new[] { a, b, c })
        {
            r.SharedMaterial = atlas;
        }

        // A region name only matters with an atlas: this renderer has a plain material, which is
        // drawn as it is.
        d.AtlasRegion = "Wall";
        d.SharedMaterial = wood;

        Assert.Equal(new Material[] { wall, wood, atlas, wood }, new[] { a.DrawnMaterial!, b.DrawnMaterial!, c.DrawnMaterial!, d.DrawnMaterial! });
    }

    [Fact]
    public void AssigningAMaterialDropsTheOwnCopyAndNoneHidesTheRenderer()
    {
        var water = new Material("Water");
        var other = new Material("Other water");
        var renderer = _scene.Add<MeshRenderer>("water");
        renderer.Material = water;
        // Checked through SharedMaterial because reading Material here would already swap water
        // for a copy.
        Assert.Same(water, renderer.SharedMaterial);
        Assert.True(renderer.IsVisible);

        var copy = renderer.Material!;
        renderer.Material = other;
        Assert.Same(other, renderer.SharedMaterial);
        // Reading Material clones the newly assigned one, which is why SharedMaterial equals other
        // before this line and no longer does after it.
        Assert.NotSame(copy, renderer.Material);
        Assert.NotSame(other, renderer.SharedMaterial);

        renderer.Material = null;
        Assert.Null(renderer.Material);
        Assert.False(renderer.IsVisible);
        // A renderer without a material stays registered; only IsVisible tells that there is
        // nothing to draw.
        Assert.Contains(renderer, _scene.World.Rendering.MeshRenderers);
    }

    [Fact]
    public void HidingOrDeactivatingTakesRenderersOutOfWhatIsDrawn()
    {
        var registry = _scene.World.Rendering;
        var renderer = _scene.Add<MeshRenderer>("metal box");
        var light = renderer.Owner.AddComponent<Light>();

        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, registry.MeshRenderers);
        renderer.Enabled = true;
        Assert.Contains(renderer, registry.MeshRenderers);

        renderer.Owner.SetActive(false);
        Assert.Empty(registry.MeshRenderers);
        Assert.Empty(registry.Lights);
        renderer.Owner.SetActive(true);
        Assert.Single(registry.MeshRenderers);

        _scene.World.Destroy(renderer.Owner);
        // Destruction is checked after a step, unlike switching off, which empties the lists at
        // once.
        _scene.Host.Step();
        Assert.Empty(registry.MeshRenderers);
        Assert.Empty(registry.Lights);
    }

    [Fact]
    public void ACloneIsIndependentAndKeepsItsKind()
    {
        var sky = new SkyboxMaterial { TopColor = Color.Blue, BottomColor = Color.White, HorizonColor = Color.Gray };

        var copy = (SkyboxMaterial)sky.Clone();
        copy.TopColor = Color.Red;
        // On a skybox, Color sets the horizon colour, so the copy's HorizonColor turns black while
        // the source keeps gray.
        copy.Color = Color.Black;

        Assert.Equal(Color.Blue, sky.TopColor);
        Assert.Equal(Color.Gray, sky.HorizonColor);
        Assert.Equal(Color.Black, copy.HorizonColor);
        // Cloning a clone leaves a single "(Instance)" suffix rather than adding another.
        Assert.Equal("Skybox (Instance)", copy.Clone().Name);
    }
}
