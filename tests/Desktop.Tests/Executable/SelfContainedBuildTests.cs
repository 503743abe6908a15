/*
 * Publishes a copy of the sources, runs the result on a virtual X screen and checks the size of
 * the screenshot it leaves. CopySources supplies what is published, and ToolsWithoutDotnet builds
 * the one folder the game's PATH names, so each must finish before the run that uses it. Each
 * run's exit code is asserted before the next step relies on its output.
 */
using Bombslide.Desktop.Tests.Support;
using Raylib_cs;

namespace Bombslide.Desktop.Tests.Executable;

/// <summary>
/// The build a player downloads: published self-contained for Linux, it plays in a window on a machine
/// without .NET. The sources are published from a copy, so this run's own build folders stay untouched.
/// </summary>
[Collection(WindowCollection.Name)]
public class SelfContainedBuildTests
{
    /// <summary>
    /// Five levels up from the test's output folder: out of the framework, configuration and bin
    /// folders, then out of Desktop.Tests and tests. A different output layout would need a
    /// different count.
    /// </summary>
    private static readonly string Repository = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));

    [WindowFact]
    public void TheLinuxBuildPlaysInAWindowWithNoDotnetOnThePath()
    {
        using var data = new TempFolder();
        var copy = data.File("repo");
        CopySources(copy);
        var published = data.File("Bombslide");
        var (built, buildOutput) = WindowRun.Run(WindowRun.Dotnet, ["publish", Path.Combine(copy, "src", "Bombslide"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", published, "-nologo"]);
        Assert.True(built == 0, buildOutput);

        var shot = data.File("shot.png");
        var tools = ToolsWithoutDotnet(data.File("tools"));
        var (code, output) = WindowRun.Run(Path.Combine(tools, "xvfb-run"), ["-a", "-s", "-screen 0 1280x1280x24", Path.Combine(published, "Bombslide"), "--frames", "60", "--screenshot", shot, "--data-dir", data.File("game")],
            new Dictionary<string, string?> { ["PATH"] = tools, ["DOTNET_ROOT"] = null, ["DOTNET_HOST_PATH"] = null, ["MSBuildExtensionsPath"] = null, ["MSBuildSDKsPath"] = null });

        Assert.True(code == 0, output);
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void CopySources(string to)
    {
        // MSBuild looks for Directory.Build.props in the folders above a project, so it has to sit
        // at the root of the copy, above src.
        foreach (var file in new[] { "Directory.Build.props", "BannedSymbols.txt" })
        {
            Directory.CreateDirectory(to);
            File.Copy(Path.Combine(Repository, file), Path.Combine(to, file));
        }

        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository, "src"), "*", SearchOption.AllDirectories))
        {
            // Only the part below the repository is checked for bin and obj, so a checkout under a
            // path such as /home/bin/game still has its sources copied.
            var relative = Path.GetRelativePath(Repository, file);
            var parts = relative.Split(Path.DirectorySeparatorChar);
            if (parts.Contains("bin") || parts.Contains("obj"))
            {
                continue;
            }

            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>A folder standing in for PATH: every program on it but the .NET host.</summary>
    private static string ToolsWithoutDotnet(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (!Directory.Exists(dir))
            {
                continue;
            }

            foreach (var program in Directory.EnumerateFiles(dir))
            {
                var name = Path.GetFileName(program);
                var link = Path.Combine(folder, name);
                // The first folder on PATH to offer a name keeps it, as in a normal lookup; later
                // programs of the same name are passed over.
                if (name != "dotnet" && !File.Exists(link))
                {
                    File.CreateSymbolicLink(link, program);
                }
            }
        }

        return folder;
    }
}
