namespace Dominoes.Art.Painters;

/// <summary>
/// Where the dots of 0..6 sit on a square half, as on real tiles, on a 3 × 3 grid (-1, 0, 1);
/// x right, y down inside the picture. Six is two columns of three.
/// </summary>
internal static class PipLayout
{
    private static readonly (int X, int Y)[][] s_layouts =
    [
        [],
        [(0, 0)],
        [(1, -1), (-1, 1)],
        [(1, -1), (0, 0), (-1, 1)],
        [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    ];

    public static IReadOnlyList<(int X, int Y)> For(int count) => s_layouts[count];
}
