namespace Dominoes.Testing;

/// <summary>Folders of the checkout the tests write pictures and sounds into.</summary>
public static class RepoPaths
{
    /// <summary>artifacts/snapshots under the repository root (ignored by git); created on first use.</summary>
    public static string Snapshots => Artifacts("snapshots");

    /// <summary>artifacts/<paramref name="name"/> under the repository root; created on first use.</summary>
    public static string Artifacts(string name)
    {
        var folder = Path.Combine(Root, "artifacts", name);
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
