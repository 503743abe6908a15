using System.Text.RegularExpressions;

namespace Bombslide.Tests.Shared;

/// <summary>
/// Every test project compiles this in, so each checks its own files: a file's namespace is the project's root
/// namespace followed by the folders it sits in, so a test is found where its code is.
/// </summary>
public sealed partial class TestFolderStyleTests
{
    [Fact]
    public void EveryTestFilesNamespaceFollowsItsFolder()
    {
        // bin/<configuration>/<framework>/ sits inside the project folder.
        var project = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));
        Assert.True(Directory.GetFiles(project, "*.csproj").Length == 1, $"no test project folder found above {AppContext.BaseDirectory}");
        var root = typeof(TestFolderStyleTests).Assembly.GetName().Name!;

        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(project, file);
            var folders = Path.GetDirectoryName(relative)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            if (folders.Length > 0 && (folders[0] == "bin" || folders[0] == "obj"))
            {
                continue;
            }

            var expected = folders.Length == 0 ? root : root + "." + string.Join('.', folders);
            var declared = NamespaceLine().Match(File.ReadAllText(file));
            if (declared.Success && declared.Groups[1].Value != expected)
            {
                offenders.Add($"{relative}: {declared.Groups[1].Value}, not {expected}");
            }
        }

        Assert.True(offenders.Count == 0, "Give these files the namespace of their folder:\n" + string.Join("\n", offenders));
    }

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
