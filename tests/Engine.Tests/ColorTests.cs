/*
 * Checks that WithAlpha changes only the alpha, here from 0.4 to 0.9.
 */
namespace Bombslide.Engine.Tests;

public sealed class ColorTests
{
    [Fact]
    public void ReplacingTheAlphaLeavesRedGreenAndBlueUntouched() =>
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), new Color(0.1f, 0.2f, 0.3f, 0.4f).WithAlpha(0.9f));
}
