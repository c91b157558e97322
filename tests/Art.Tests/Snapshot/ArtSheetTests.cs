/*
 * Renders the two ArtSheet draw lists through SnapshotRenderer and saves them as PNG files for
 * viewing. Each test makes a BitmapCache of its own, renders, saves and then checks the image. The
 * picture is saved before the checks, so a failed size or colour check still leaves a file to look
 * at. The overview is also compared with a table of expected colours at fixed points.
 */
using Dominoes.Art.Cache;
using Dominoes.Art.Snapshot;
using Dominoes.Engine.Drawing;
using Dominoes.Testing;

namespace Dominoes.Art.Tests.Snapshot;

/// <summary>Writes the art sheets into artifacts/snapshots so the pictures can be looked at.</summary>
public sealed class ArtSheetTests
{
    /// <summary>
    /// Points of the overview sheet (canvas units, y up) inside one picture each, away from pips,
    /// lines and edges, and the colour rendered there; textures and shading stay within
    /// <see cref="Tolerance"/> of it.
    /// </summary>
    private static readonly (string What, float X, float Y, byte R, byte G, byte B)[] s_overview =
    [
        ("the felt behind everything", 700, 800, 30, 110, 70),
        ("a white face", 50, 1204, 246, 240, 228),
        ("a wooden face", 50, 1054, 196, 139, 84),
        ("a black face", 50, 876, 27, 27, 31),
        ("a dimmed white face", 390, 1204, 134, 131, 124),
        ("a white tile's back", 458, 1160, 117, 20, 29),
        ("the green felt swatch", 100, 110, 36, 128, 82),
        ("the blue felt swatch", 273, 110, 33, 90, 145),
        ("the red felt swatch", 446, 110, 142, 38, 48),
        ("the purple felt swatch", 619, 110, 90, 54, 135),
        ("the green button", 70, 560, 35, 160, 71),
        ("the blue button", 300, 560, 53, 106, 195),
    ];

    /// <summary>
    /// Allowed difference in each channel on the 0 to 255 scale, checked channel by channel and not
    /// as a sum.
    /// </summary>
    private const int Tolerance = 20;

    [Theory]
    [InlineData(1f, "art-sheet.png")]
    [InlineData(0.75f, "art-sheet-540.png")]
    public void Overview_sheet_is_written_as_a_full_screen_png(float scale, string name)
    {
        // The renderer works with this cache, so it has to stay alive until rendering is done;
        // using disposes of it when the test ends.
        using var cache = new BitmapCache();
        string path = Path.Combine(RepoPaths.Snapshots, name);

        var image = new SnapshotRenderer(cache).Render(ArtSheet.Overview(), scale);
        image.SavePng(path);

        // Scale 0.75 must give 540 × 960 pixels, and scale 1 the full 720 × 1280.
        Assert.Equal(((int)MathF.Round(720 * scale), (int)MathF.Round(1280 * scale)), (image.Width, image.Height));
        Assert.All(s_overview, p =>
        {
            // Canvas y grows upwards and picture rows grow downwards, hence the subtraction. The
            // white face at (50, 1204) is read at pixel (50, 76) at full scale and at (37, 57) at
            // 0.75.
            var c = image.GetPixel((int)(p.X * scale), (int)((Canvas.Height - p.Y) * scale));
            var (r, g, b) = ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
            Assert.True(
                Math.Abs(r - p.R) <= Tolerance && Math.Abs(g - p.G) <= Tolerance && Math.Abs(b - p.B) <= Tolerance,
                $"{p.What} at ({p.X}, {p.Y}): expected about ({p.R}, {p.G}, {p.B}), the picture has ({r}, {g}, {b})");
        });
    }

    [Fact]
    public void Close_up_sheet_is_written_at_double_scale()
    {
        using var cache = new BitmapCache();
        string path = Path.Combine(RepoPaths.Snapshots, "art-closeup.png");

        var image = new SnapshotRenderer(cache).Render(ArtSheet.CloseUp(), scale: 2);
        image.SavePng(path);

        // Twice the canvas of 720 × 1280.
        Assert.Equal((1440, 2560), (image.Width, image.Height));
    }
}
