/*
 * Checks Screenshot.PrepareFolder from both sides: it returns a message naming the path when the
 * folder cannot be made, and null once the folders exist on disk. The path cases come from a
 * property because one depends on the operating system.
 */
using Dominoes.Desktop.Host;

namespace Dominoes.Desktop.Tests;

public sealed class ScreenshotTests
{
    public static TheoryData<string> Unwritable
    {
        get
        {
            // Under a file instead of a folder; empty; and (on Linux) a folder nobody may create.
            var data = new TheoryData<string> { Path.Combine(typeof(ScreenshotTests).Assembly.Location, "x.png"), string.Empty };
            if (OperatingSystem.IsLinux())
            {
                data.Add("/proc/nope/x.png");
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_path_whose_folder_cannot_be_made_gives_a_line_to_report_instead_of_an_exception(string path)
    {
        var problem = Screenshot.PrepareFolder(path);

        Assert.StartsWith($"the screenshot cannot be written to {path}: ", problem);
    }

    [Fact]
    public void The_folders_of_a_new_path_are_made()
    {
        var root = Path.Combine(Path.GetTempPath(), "dominoes-shot-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Null(Screenshot.PrepareFolder(Path.Combine(root, "a", "b", "shot.png")));
            Assert.True(Directory.Exists(Path.Combine(root, "a", "b")));
        }
        finally
        {
            // The finally removes the tree even after a failed assertion, and the random root
            // keeps this recursive delete away from folders of other runs.
            Directory.Delete(root, recursive: true);
        }
    }
}
