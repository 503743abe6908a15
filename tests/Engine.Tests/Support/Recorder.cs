namespace Bombslide.Engine.Tests.Support;

/// <summary>A shared journal that test components write their lifecycle steps into, stamped with the frame.</summary>
public sealed class Recorder
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    public void Clear() => _lines.Clear();
}
