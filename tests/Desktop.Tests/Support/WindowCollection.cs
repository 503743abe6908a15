namespace Bombslide.Desktop.Tests.Support;

/// <summary>
/// Tests that open real windows take their turns: each one's software drawing wants several cores, and
/// windows starved of them miss a short mouse press or start too slowly for the scripts that drive them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Real windows";
}
