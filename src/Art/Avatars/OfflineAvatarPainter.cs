/*
 * Paints the picture back to front on the caller's canvas, so each layer covers the one before.
 * The figure is drawn inside the ScaleFigure scope, and the badge only after that scope is
 * disposed. The badge then moves the origin to its own centre and draws in coordinates relative to
 * it.
 */
using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>The "offline" picture: a grey head-and-shoulders silhouette with a struck-out cloud badge.</summary>
internal static class OfflineAvatarPainter
{
    private static readonly SKColor Backdrop = new(0xC6, 0xCC, 0xD5);
    private static readonly SKColor Figure = new(0x8C, 0x95, 0xA3);
    private static readonly SKColor BadgeWhite = new(0xF7, 0xF8, 0xFA);
    private static readonly SKColor Cloud = new(0x74, 0x7D, 0x8B);
    private static readonly SKColor Strike = new(0xE0, 0x48, 0x3C);

    public static void Paint(SKCanvas canvas)
    {
        AvatarPainter.Backdrop(canvas, Backdrop);
        using (AvatarPainter.ScaleFigure(canvas))
        {
            PaintFigure(canvas);
        }

        Badge(canvas);
    }

    private static void PaintFigure(SKCanvas canvas)
    {
        // Shoulders and head share one colour, so they read as a single silhouette where they
        // meet.
        AvatarInk.FillPath(canvas, "M 10 106 C 10 86 20 75 38 72 L 62 72 C 80 75 90 86 90 106 Z", Figure);
        using (var figure = AvatarInk.Fill(Figure))
        {
            canvas.DrawOval(AvatarPainter.Head, figure);
        }
    }

    /// <summary>A white disc at the lower right with a cloud struck through, large enough to read at 44 units.</summary>
    private static void Badge(SKCanvas canvas)
    {
        // Undoes the translation below on return; the disc spans 54 to 87 on both axes (70.5 ±
        // 16.5).
        using var badge = new SKAutoCanvasRestore(canvas, true);
        canvas.Translate(70.5f, 70.5f);
        using (var disc = AvatarInk.Fill(BadgeWhite))
        {
            canvas.DrawCircle(0, 0, 16.5f, disc);
        }

        using (var ring = AvatarInk.Stroke(AvatarInk.Darker(Backdrop, 0.25f), 1.2f))
        {
            canvas.DrawCircle(0, 0, 16.5f, ring);
        }

        // The rounded bar's bottom at 6.8 lies below the circles' (6.6, 4.2, 6.6), giving the
        // cloud a flat base.
        using (var cloud = AvatarInk.Fill(Cloud))
        {
            canvas.DrawCircle(-5.5f, 2.2f, 4.4f, cloud);
            canvas.DrawCircle(0.6f, -1.8f, 6, cloud);
            canvas.DrawCircle(6, 2.4f, 4.2f, cloud);
            canvas.DrawRoundRect(new SKRect(-10, 1.2f, 10.2f, 6.8f), 2.8f, 2.8f, cloud);
        }

        // Must precede the red line: 5 wide under 2.6 leaves 1.2 of white on each side, separating
        // strike from cloud.
        using var gap = AvatarInk.Stroke(BadgeWhite, 5f);
        canvas.DrawLine(-9.5f, -9.5f, 9.5f, 9.5f, gap);
        using var strike = AvatarInk.Stroke(Strike, 2.6f);
        canvas.DrawLine(-9.5f, -9.5f, 9.5f, 9.5f, strike);
    }
}
