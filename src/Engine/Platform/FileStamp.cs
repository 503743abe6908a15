namespace Bombslide.Engine.Platform;

/// <summary>What a folder listing says of one file without opening it: enough to tell that it was saved again.</summary>
public readonly record struct FileStamp(string Name, long Length, DateTime WrittenUtc);
