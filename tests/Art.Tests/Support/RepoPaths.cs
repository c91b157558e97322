namespace Dominoes.Art.Tests.Support;

/// <summary>Folders of the checkout the tests write pictures into.</summary>
internal static class RepoPaths
{
    /// <summary>artifacts/snapshots under the repository root (ignored by git); created on first use.</summary>
    public static string Snapshots => Artifacts("snapshots");

    /// <summary>artifacts/sounds under the repository root, for listening to the synthesised sounds.</summary>
    public static string Sounds => Artifacts("sounds");

    private static string Artifacts(string name)
    {
        string folder = Path.Combine(Root, "artifacts", name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Dominoes.sln")))
                {
                    return dir.FullName;
                }
            }

            throw new DirectoryNotFoundException("no Dominoes.sln above the test binaries");
        }
    }
}
