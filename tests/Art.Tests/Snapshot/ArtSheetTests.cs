using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Snapshot;

/// <summary>Writes the art sheets into artifacts/snapshots so the pictures can be looked at.</summary>
public sealed class ArtSheetTests
{
    [Theory]
    [InlineData(1f, "art-sheet.png")]
    [InlineData(0.75f, "art-sheet-540.png")]
    public void Overview_sheet_is_written_as_a_full_screen_png(float scale, string name)
    {
        using var cache = new BitmapCache();
        string path = Path.Combine(RepoPaths.Snapshots, name);

        new SnapshotRenderer(cache).RenderPng(ArtSheet.Overview(), path, scale);

        Assert.True(new FileInfo(path).Length > 10_000);
    }

    [Fact]
    public void Close_up_sheet_is_written_at_double_scale()
    {
        using var cache = new BitmapCache();
        string path = Path.Combine(RepoPaths.Snapshots, "art-closeup.png");

        var image = new SnapshotRenderer(cache).Render(ArtSheet.CloseUp(), scale: 2);
        image.SavePng(path);

        Assert.Equal((1440, 2560), (image.Width, image.Height));
    }
}
