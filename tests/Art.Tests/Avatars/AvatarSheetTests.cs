/*
 * Renders the avatar contact sheet at three scales, each through a fresh cache, and saves it as a
 * PNG; only the image size is asserted, the look is left to the eye.
 */
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Avatars;

/// <summary>Writes the avatar contact sheet into artifacts/snapshots so the portraits can be looked at.</summary>
public sealed class AvatarSheetTests
{
    [Theory]
    [InlineData(1f, "avatars.png")]
    [InlineData(0.75f, "avatars-540.png")]
    [InlineData(2f, "avatars-closeup.png")]
    public void Contact_sheet_is_written(float scale, string name)
    {
        using var cache = new BitmapCache();

        var image = new SnapshotRenderer(cache).Render(AvatarSheet.ContactSheet(), scale);
        image.SavePng(Path.Combine(RepoPaths.Snapshots, name));

        // The sheet measures 720 × 1280 units, so 0.75 gives 540 × 960.
        Assert.Equal(((int)MathF.Round(720 * scale), (int)MathF.Round(1280 * scale)), (image.Width, image.Height));
    }
}
