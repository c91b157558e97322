using System.Numerics;
using Dominoes.Engine.Drawing;

namespace Dominoes.Art.Snapshot;

/// <summary>
/// One textured quad, ready for a GPU: the part of the bitmap to sample (pixels, y down, row 0 at
/// the top) and where its four corners land on the target (pixels, y down). The corners are named
/// after the source rectangle's corners; mirroring and rotation may put them anywhere.
/// </summary>
public readonly record struct DrawQuad(
    float SourceX,
    float SourceY,
    float SourceWidth,
    float SourceHeight,
    Vector2 TopLeft,
    Vector2 TopRight,
    Vector2 BottomRight,
    Vector2 BottomLeft,
    Color Tint);

/// <summary>A scissor rectangle on the target, whole pixels, y down.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
