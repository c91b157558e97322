using SkiaSharp;

namespace Dominoes.Art.Avatars;

/// <summary>The "offline" picture: a grey head-and-shoulders silhouette with a struck-out cloud badge.</summary>
internal static class OfflineAvatarPainter
{
    private static readonly SKColor Backdrop = new(0xC6, 0xCC, 0xD5);
    private static readonly SKColor Figure = new(0x8C, 0x95, 0xA3);
    private static readonly SKColor Badge = new(0xF7, 0xF8, 0xFA);
    private static readonly SKColor Cloud = new(0x74, 0x7D, 0x8B);
    private static readonly SKColor Strike = new(0xE0, 0x48, 0x3C);

    public static void Paint(SKCanvas canvas)
    {
        AvatarPainter.Backdrop(canvas, Backdrop);
        AvatarInk.FillPath(canvas, "M 10 106 C 10 86 20 75 38 72 L 62 72 C 80 75 90 86 90 106 Z", Figure);
        using (var figure = AvatarInk.Fill(Figure))
        {
            canvas.DrawOval(AvatarPainter.Head, figure);
        }

        using (var badge = AvatarInk.Fill(Badge))
        {
            canvas.DrawCircle(72, 71, 14, badge);
        }

        using (var ring = AvatarInk.Stroke(AvatarInk.Darker(Backdrop, 0.25f), 1.2f))
        {
            canvas.DrawCircle(72, 71, 14, ring);
        }

        using (var cloud = AvatarInk.Fill(Cloud))
        {
            canvas.DrawCircle(67.5f, 73, 3.8f, cloud);
            canvas.DrawCircle(72.5f, 69.5f, 5, cloud);
            canvas.DrawCircle(77, 73, 3.6f, cloud);
            canvas.DrawRoundRect(new SKRect(63.7f, 72, 80.6f, 76.8f), 2.4f, 2.4f, cloud);
        }

        using var gap = AvatarInk.Stroke(Badge, 4.2f);
        canvas.DrawLine(63.5f, 62.5f, 80.5f, 79.5f, gap);
        using var strike = AvatarInk.Stroke(Strike, 2.2f);
        canvas.DrawLine(63.5f, 62.5f, 80.5f, 79.5f, strike);
    }
}
