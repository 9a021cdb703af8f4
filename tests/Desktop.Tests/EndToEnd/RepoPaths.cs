namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>Where the built game lies, found from the test's own output folder.</summary>
internal static class RepoPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Pellworth.slnx")))
                    return dir.FullName;
            }
            throw new InvalidOperationException("Pellworth.slnx not found above the test folder.");
        }
    }

    /// <summary>The game's dll from the same build configuration as this test assembly.</summary>
    public static string GameDll
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            var path = Path.Combine(Root, "src", "Desktop", "bin", configuration, "net10.0", "pellworth.dll");
            if (!File.Exists(path))
                throw new InvalidOperationException($"The game is not built at {path}.");
            return path;
        }
    }
}
