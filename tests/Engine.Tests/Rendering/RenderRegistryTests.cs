using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(7, 9)]
    [InlineData(21, 40)]
    public void TheDrawnRenderersKeepTheOrderTheyWereEnabledInThroughAnyLeavesAndReturns(int seed, int readEvery)
    {
        // A plain list kept by hand is the reference: appended on enable, taken out on disable, order untouched.
        // Reading the registry only now and then lets holes pile up between reads, as they do headless.
        var renderers = new List<MeshRenderer>();
        for (var i = 0; i < 24; i++)
        {
            renderers.Add(_scene.Add<MeshRenderer>("box " + i));
        }

        var expected = new List<MeshRenderer>(renderers);
        var random = new Random(seed);
        for (var step = 1; step <= 400; step++)
        {
            var r = renderers[random.Next(renderers.Count)];
            r.Enabled = !r.Enabled;
            if (r.Enabled)
            {
                expected.Add(r);
            }
            else
            {
                expected.Remove(r);
            }

            if (step % readEvery == 0)
            {
                Assert.Equal(expected, _scene.World.Rendering.MeshRenderers);
            }
        }

        Assert.Equal(expected, _scene.World.Rendering.MeshRenderers);
    }

    [Fact]
    public void APoolOfRenderersGoingBackAtOnceLeavesTheRestInOrder()
    {
        var registry = _scene.World.Rendering;
        var floor = _scene.Add<MeshRenderer>("floor");
        var fires = new List<MeshRenderer>();
        for (var i = 0; i < 50; i++)
        {
            fires.Add(_scene.Add<MeshRenderer>("fire " + i));
        }

        var bomb = _scene.Add<MeshRenderer>("bomb");
        foreach (var fire in fires)
        {
            fire.Owner.SetActive(false);
        }

        Assert.Equal(new[] { floor, bomb }, registry.MeshRenderers);

        // Back out of the pool in a different order: they join at the end, in that order.
        fires[3].Owner.SetActive(true);
        fires[1].Owner.SetActive(true);
        Assert.Equal(new[] { floor, bomb, fires[3], fires[1] }, registry.MeshRenderers);

        _scene.World.Destroy(floor.Owner);
        _scene.Host.Step();
        Assert.Equal(new[] { bomb, fires[3], fires[1] }, registry.MeshRenderers);
    }
}
