/*
 * Checks the animator's parameters, which can be addressed by name or by the hash of that name.
 * The hash tests pin down StringToHash by itself; the last test mixes both forms on one animator
 * and records each change event, to show that they reach the same parameter.
 */
using Bombslide.Engine.Rendering;

namespace Bombslide.Engine.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private readonly RenderTestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The numbers are fixed here because .NET's own string hash differs from one process to the
    /// next.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("Push", 1868847027)]
    [InlineData("Death", -204228535)]
    public void HashesAreStableAcrossRuns(string name, int expected)
    {
        Assert.Equal(expected, Animator.StringToHash(name));
    }

    [Fact]
    public void DifferentNamesHashApart()
    {
        var hashes = new HashSet<int>();
        foreach (var name in new[] { "Push", "push", "Death", "Dead", "Run", "Idle", "Жёлтый", "ab", "ba" })
        {
            // Add returns false on a collision. Push and push catch a hash that ignores case, ab
            // and ba one that ignores order.
            Assert.True(hashes.Add(Animator.StringToHash(name)), name);
        }
    }

    [Fact]
    public void BoolsAndTriggersByNameOrHashAreTheSameParameter()
    {
        var animator = _scene.Add<Animator>("champion");
        var push = Animator.StringToHash("Push");
        var changes = new List<int>();
        animator.ParameterChanged += (_, hash) => changes.Add(hash);

        animator.SetBool(push, true);
        animator.SetBool("Push", true);
        Assert.True(animator.GetBool("Push"));
        Assert.False(animator.GetBool("Pull"));
        animator.SetBool("Push", false);
        Assert.False(animator.GetBool(push));

        animator.SetTrigger("Death");
        Assert.True(animator.IsTriggerSet(Animator.StringToHash("Death")));
        animator.ResetTrigger("Death");
        Assert.False(animator.IsTriggerSet("Death"));
        animator.SetTrigger("Death");
        // Consuming reads and clears the trigger in one call, so the second call returns false.
        Assert.True(animator.ConsumeTrigger(Animator.StringToHash("Death")));
        Assert.False(animator.ConsumeTrigger(Animator.StringToHash("Death")));

        Assert.Equal(new[] { push, push }, changes.GetRange(0, 2));
        // Eight calls above set, reset or consume a parameter, and only five raise the event, so a
        // call that changes nothing stays silent.
        Assert.Equal(5, changes.Count);
        Assert.Equal("Push", animator.NameOf(push));
    }
}
