/*
 * Renders every page of the flag contact sheets at two sizes through one renderer and bitmap
 * cache, saves each page as a PNG, then checks that no written file is empty.
 */
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Drawing;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Flags;

/// <summary>Writes the flag contact sheets into artifacts/snapshots so the flags can be looked at.</summary>
public sealed class FlagSheetTests
{
    [Fact]
    public void Every_flag_is_written_on_contact_sheets_at_list_size_and_twice_that()
    {
        using var cache = new BitmapCache();
        var renderer = new SnapshotRenderer(cache);
        var written = new List<string>();
        // The 96 must equal the 8 × 12 cells that AtListSize lays out, or flags are skipped or
        // blank pages added. Pages rounds up, so 97 flags would give 2 pages.
        for (int page = 0; page < FlagSheet.Pages(96); page++)
        {
            string path = Path.Combine(RepoPaths.Snapshots, $"flags-list-{page + 1}.png");
            renderer.Render(FlagSheet.AtListSize(page), 1, Color.White).SavePng(path);
            written.Add(path);
        }

        for (int page = 0; page < FlagSheet.Pages(32); page++)
        {
            string path = Path.Combine(RepoPaths.Snapshots, $"flags-double-{page + 1}.png");
            renderer.Render(FlagSheet.AtDoubleSize(page), 1, Color.White).SavePng(path);
            written.Add(path);
        }

        Assert.All(written, p => Assert.True(new FileInfo(p).Length > 0, p));
    }
}
