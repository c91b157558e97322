/*
 * Renders the scenes built by AppearanceSheet through a SnapshotRenderer and saves them as PNGs in
 * the snapshots folder. The tile-set test also checks the image width against the scale, while the
 * background test asserts nothing and fails only if rendering or saving throws.
 */
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Painters;

/// <summary>Writes the tile-set and background sheets into artifacts/snapshots so they can be looked at.</summary>
public sealed class AppearanceSheetTests
{
    [Theory]
    [InlineData(1f, false, "tile-sets.png")]
    [InlineData(0.75f, false, "tile-sets-540.png")]
    [InlineData(1f, true, "tile-sets-high-contrast.png")]
    public void Tile_sets_sheet_is_written(float scale, bool highContrast, string name)
    {
        using var cache = new BitmapCache();

        var image = new SnapshotRenderer(cache).Render(AppearanceSheet.Materials(SpriteKeys.FeltGreen, highContrast), scale);
        image.SavePng(Path.Combine(RepoPaths.Snapshots, name));

        // The canvas is 720 units wide, so a scale of 0.75 must give 540 pixels, the number in
        // that case's file name.
        Assert.Equal((int)MathF.Round(720 * scale), image.Width);
    }

    [Fact]
    public void Every_background_is_written_full_screen_with_tiles_on_it_and_as_thumbnails()
    {
        using var cache = new BitmapCache();
        var renderer = new SnapshotRenderer(cache);
        var materials = Enum.GetValues<TileMaterial>();
        for (int i = 0; i < SpriteKeys.Backgrounds.Count; i++)
        {
            string key = SpriteKeys.Backgrounds[i];
            // The remainder cycles through the materials, so neighbouring backgrounds carry
            // different tiles.
            var image = renderer.Render(AppearanceSheet.Table(key, materials[i % materials.Length]), 0.75f);
            // A key's slashes would be read as folders in the path, so they become hyphens.
            image.SavePng(Path.Combine(RepoPaths.Snapshots, $"background-{i}-{key.Replace('/', '-')}.png"));
        }

        renderer.Render(AppearanceSheet.Thumbnails(), 1f).SavePng(Path.Combine(RepoPaths.Snapshots, "background-thumbnails.png"));
    }
}
