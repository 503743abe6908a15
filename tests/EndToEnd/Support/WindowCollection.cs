namespace Bombslide.EndToEnd.Tests.Support;

/// <summary>Real windows take their turns: software drawing wants several cores, and a starved window misses short presses.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "End-to-end windows";
}
