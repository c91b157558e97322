using Dominoes.Art.Avatars;
using Dominoes.Art.Raster;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Painters;

/// <summary>Turns a sprite key into a bitmap at the pixel size it will be shown at.</summary>
public sealed class SpritePainter
{
    /// <summary>Paints a key at a pixel width, height and pixels per canvas unit.</summary>
    private readonly Dictionary<string, Func<int, int, float, ArtBitmap>> _painters = [];

    public SpritePainter()
    {
        Add(SpriteKeys.Solid, ShapePainter.Solid);
        Add(SpriteKeys.RoundedRect, ShapePainter.RoundedRect);
        Add(SpriteKeys.Pill, ShapePainter.Pill);
        Add(SpriteKeys.Circle, ShapePainter.Circle);
        Add(SpriteKeys.Ring, ShapePainter.Ring);
        Add(SpriteKeys.Banner, ShapePainter.Banner);
        Add(SpriteKeys.Panel, PanelPainter.Panel);
        Add(SpriteKeys.Button, PanelPainter.Button);
        Add(SpriteKeys.FrameGreen, a => FramePainter.Paint(a, FramePainter.Green));
        Add(SpriteKeys.FrameYellow, a => FramePainter.Paint(a, FramePainter.Yellow));
        Add(SpriteKeys.TileGlow, GlowPainter.Paint);
        Add(SpriteKeys.AppIcon, AppIconPainter.Paint);
        Add(SpriteKeys.IconDraw, VariantIconPainter.Draw);
        Add(SpriteKeys.IconAllFive, VariantIconPainter.AllFive);
        Add(SpriteKeys.IconBlock, VariantIconPainter.Block);
        Add(SpriteKeys.HintHand, HintPainter.Hand);
        Add(SpriteKeys.HintTap, HintPainter.Tap);
        Add(SpriteKeys.Arrow, HintPainter.Arrow);
        Add(SpriteKeys.IconUndo, UndoIconPainter.Paint);
        Add(SpriteKeys.BannerShadow, MessagePainter.Shadow);
        Add(SpriteKeys.BannerLine, MessagePainter.Line);
        Add(SpriteKeys.PassSign, MessagePainter.PassSign);
        Add(SpriteKeys.SpinnerFrame, SpinnerPulsePainter.SpinnerFrame);
        Add(SpriteKeys.BlueFrame, SpinnerPulsePainter.BlueFrame);
        Add(SpriteKeys.ConfettiPaper, ConfettiPainter.Paper);
        Add(SpriteKeys.ConfettiRibbon, ConfettiPainter.Ribbon);
        Add(SpriteKeys.DominoGlow, DominoGlowPainter.Paint);
        for (int i = 0; i < SpriteKeys.Felts.Count; i++)
        {
            var look = FeltPainter.Looks[i];
            _painters.Add(SpriteKeys.Felts[i], (w, h, ppu) => FeltPainter.Paint(w, h, ppu, look));
        }

        _painters.Add(SpriteKeys.WoodTable, WoodTablePainter.Paint);
        for (int i = 0; i < SpriteKeys.AvatarNames.Count; i++)
        {
            int index = i;
            Add(SpriteKeys.Avatar(index), a => AvatarPainter.Paint(a, index));
        }

        for (int i = 0; i < Flags.FlagPictureNames.Count; i++)
        {
            int flag = i;
            Add(SpriteKeys.Flag(flag), a => Flags.FlagPainter.Paint(a, flag));
        }

        foreach (var material in Enum.GetValues<TileMaterial>())
        {
            Add(SpriteKeys.TileFace(material), a => TilePainter.PaintFace(a, material));
            Add(SpriteKeys.HighContrastFace(material), a => TilePainter.PaintFace(a, material, highContrast: true));
            Add(SpriteKeys.TileBack(material), a => TileBackPainter.Paint(a, material));
        }

        foreach (var color in Enum.GetValues<PipColor>())
        {
            for (int n = 0; n <= SpriteKeys.MaxPips; n++)
            {
                int count = n;
                Add(SpriteKeys.Pips(count, color), a => PipPainter.Paint(a, count, color));
                Add(SpriteKeys.HighContrastPips(count, color), a => PipPainter.PaintHighContrast(a, count, color));
            }
        }
    }

    /// <summary>Whether a painter exists for the key (an empty key paints <see cref="SpriteKeys.Solid"/>).</summary>
    public bool Knows(string? key) => string.IsNullOrEmpty(key) || _painters.ContainsKey(key);

    /// <summary>
    /// Paints a sprite into a bitmap of exactly <paramref name="pixelWidth"/> ×
    /// <paramref name="pixelHeight"/> pixels. <paramref name="pixelsPerUnit"/> says how many
    /// pixels make one canvas unit of the picture, so corner radii and line widths stay in canvas
    /// units: the picture's size in units is the pixel size over it.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No painter knows the key: a typo fails loudly.</exception>
    public ArtBitmap Paint(Sprite sprite, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        string key = string.IsNullOrEmpty(sprite.Key) ? SpriteKeys.Solid : sprite.Key;
        if (!_painters.TryGetValue(key, out var painter))
        {
            throw new KeyNotFoundException($"No painter for sprite '{key}'.");
        }

        return painter(pixelWidth, pixelHeight, pixelsPerUnit);
    }

    /// <summary>Registers a painter that draws on a canvas scaled to canvas units (tests add their own).</summary>
    internal void Add(string key, Action<PaintArea> painter) =>
        _painters.Add(key, (width, height, ppu) => PixelBuffer.Paint(width, height, canvas =>
        {
            canvas.Scale(ppu);
            painter(new PaintArea(canvas, width / ppu, height / ppu, ppu));
        }));
}
