namespace Dominoes.Art;

/// <summary>
/// Every picture key the painters know, in one place. A <c>Sprite</c> of the engine carries one
/// of these strings; the cache asks <see cref="Painters.SpritePainter"/> to paint it.
/// </summary>
/// <remarks>
/// Design sizes (canvas units): tile bodies and highlight frames 50 × 100 (an upright tile; the
/// body leaves a 2-unit margin for its shadow, so a tile's visible edge is 46 × 96), pip pictures
/// 50 × 50 (one half of a tile, centred on that half). Any other size scales the design. Panels,
/// buttons and the plain shapes take any size and keep their corner radii in canvas units.
/// </remarks>
public static class SpriteKeys
{
    /// <summary>A plain opaque white rectangle; an empty or missing key paints the same.</summary>
    public const string Solid = "ui/solid";

    /// <summary>White rounded rectangle, corner radius 12 units, for tinting.</summary>
    public const string RoundedRect = "ui/rounded-rect";

    /// <summary>White rectangle with fully round ends (radius half the short side), for badges.</summary>
    public const string Pill = "ui/pill";

    /// <summary>White filled circle (an ellipse in a non-square box).</summary>
    public const string Circle = "ui/circle";

    /// <summary>White ring, 4 units thick, inside its box.</summary>
    public const string Ring = "ui/ring";

    /// <summary>White band that fades out towards its left and right ends (the message banner).</summary>
    public const string Banner = "ui/banner";

    /// <summary>Dark translucent rounded panel, corner radius 16 units.</summary>
    public const string Panel = "ui/panel";

    /// <summary>Rounded button in light neutral greys with a gradient and a bevel; tint it any colour.</summary>
    public const string Button = "ui/button";

    /// <summary>Green highlight frame around a 50 × 100 tile (the held tile, the nearest end).</summary>
    public const string FrameGreen = "frame/green";

    /// <summary>Yellow highlight frame around a 50 × 100 tile (other ends the held tile fits).</summary>
    public const string FrameYellow = "frame/yellow";

    /// <summary>
    /// White feathered glow round a 50 × 100 tile, for tinting: its box is the tile with
    /// <see cref="TileGlowMargin"/> units more on every side. It is brightest just outside the
    /// tile's edge and fades to nothing outwards and a little way into the face, so the pips stay clear.
    /// </summary>
    public const string TileGlow = "frame/glow";

    /// <summary>How far the box of <see cref="TileGlow"/> reaches past the tile's 50 × 100 box on each side.</summary>
    public const float TileGlowMargin = 18f;

    /// <summary>A white pointing hand with a dark outline, index finger up (the drag hint of the first game).</summary>
    public const string HintHand = "hint/hand";

    /// <summary>The pointing hand with ripples round its fingertip (the boneyard hint of the first game).</summary>
    public const string HintTap = "hint/tap";

    /// <summary>White arrow pointing right across its box, for tinting; turn it to point elsewhere.</summary>
    public const string Arrow = "ui/arrow";

    /// <summary>The window's icon: a tilted double-six on a felt badge, square.</summary>
    public const string AppIcon = "ui/app-icon";

    /// <summary>The icon of the Draw variant, square: a tile lifted off a stack.</summary>
    public const string IconDraw = "icon/draw";

    /// <summary>The icon of the All Fives variant, square: a five-five on a gold star.</summary>
    public const string IconAllFive = "icon/all-five";

    /// <summary>The icon of the Block variant, square: a tile barred by a red sign.</summary>
    public const string IconBlock = "icon/block";

    /// <summary>A white back arrow turning round a half circle, square, for tinting: the undo control's icon.</summary>
    public const string IconUndo = "icon/undo";

    /// <summary>The variant icons in variant order: Draw, All Fives, Block.</summary>
    public static IReadOnlyList<string> VariantIcons { get; } = [IconDraw, IconAllFive, IconBlock];

    /// <summary>The banner's soft shadow behind its text: a white oval fading out to its edge, tinted black.</summary>
    public const string BannerShadow = "message/shadow";

    /// <summary>The banner's thin line, fading out at both ends; tinted gold.</summary>
    public const string BannerLine = "message/line";

    /// <summary>A seat's pass sign: a dark pill with a gold rim and a skip mark at its left; the word goes on its right.</summary>
    public const string PassSign = "message/pass";

    /// <summary>The spinner's pulse: a gold glowing ring round the whole tile.</summary>
    public const string SpinnerFrame = "message/spinner-frame";

    /// <summary>The spinner's pulse: a round blue glowing ring.</summary>
    public const string BlueFrame = "message/blue-frame";
    /// <summary>A white confetti paper with a soft sheen, for tinting; any small box.</summary>
    public const string ConfettiPaper = "fx/confetti-paper";

    /// <summary>A white curled confetti ribbon along its box's height, for tinting.</summary>
    public const string ConfettiRibbon = "fx/confetti-ribbon";

    /// <summary>A soft white glow in the shape of an upright domino, for tinting (a pulsing backdrop).</summary>
    public const string DominoGlow = "fx/domino-glow";

    public const string FeltGreen = "table/felt-green";
    public const string FeltBlue = "table/felt-blue";
    public const string FeltRed = "table/felt-red";
    public const string FeltPurple = "table/felt-purple";

    /// <summary>The felt table cloths.</summary>
    public static IReadOnlyList<string> Felts { get; } = [FeltGreen, FeltBlue, FeltRed, FeltPurple];

    /// <summary>A wooden table top of planks.</summary>
    public const string WoodTable = "table/wood";

    /// <summary>
    /// The table backgrounds, in the order the background setting numbers them: the stored number
    /// indexes this list, so new ones go at the end and none is ever moved. All are opaque and paint
    /// at any size, a small choice button too.
    /// </summary>
    public static IReadOnlyList<string> Backgrounds { get; } = [FeltGreen, FeltBlue, FeltRed, FeltPurple, WoodTable];

    private static readonly string[] s_faces = BuildPerMaterial("face");
    private static readonly string[] s_backs = BuildPerMaterial("back");
    private static readonly string[] s_blackPips = BuildPips(PipColor.Black);
    private static readonly string[] s_whitePips = BuildPips(PipColor.White);
    private static readonly string[] s_contrastFaces = BuildPerMaterial("face-contrast");
    private static readonly string[] s_contrastBlackPips = BuildPips(PipColor.Black, "contrast-");
    private static readonly string[] s_contrastWhitePips = BuildPips(PipColor.White, "contrast-");

    /// <summary>Highest pip count on a half.</summary>
    public const int MaxPips = 6;

    /// <summary>The face of a tile of this material, drawn without pips.</summary>
    public static string TileFace(TileMaterial material) => s_faces[(int)material];

    /// <summary>The back of a tile of this material.</summary>
    public static string TileBack(TileMaterial material) => s_backs[(int)material];

    /// <summary>One half's pips (0..6) on a transparent 50 × 50 picture.</summary>
    public static string Pips(int count, PipColor color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, MaxPips);
        return color == PipColor.Black ? s_blackPips[count] : s_whitePips[count];
    }

    /// <summary>The face of a tile of this material for high-contrast pips: pure white or pure black, plain wood for wood.</summary>
    public static string HighContrastFace(TileMaterial material) => s_contrastFaces[(int)material];

    /// <summary>One half's pips (0..6) for high contrast: larger flat dots of pure black or pure white, same layout.</summary>
    public static string HighContrastPips(int count, PipColor color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, MaxPips);
        return color == PipColor.Black ? s_contrastBlackPips[count] : s_contrastWhitePips[count];
    }

    /// <summary>The pip colour that reads on a material: white dots on black tiles, black dots otherwise.</summary>
    public static PipColor PipColorFor(TileMaterial material) => material == TileMaterial.Black ? PipColor.White : PipColor.Black;

    /// <summary>The avatar names in picture order: eight "f_", seven "m_", then "offline".</summary>
    public static IReadOnlyList<string> AvatarNames { get; } =
        ["f_01", "f_02", "f_03", "f_04", "f_05", "f_06", "f_07", "f_08", "m_01", "m_02", "m_03", "m_04", "m_05", "m_06", "m_07", "offline"];

    private static readonly string[] s_avatars = AvatarNames.Select(n => "avatar/" + n).ToArray();
    private static readonly string[] s_flags = Enumerable.Range(0, Flags.FlagPictureNames.Count).Select(i => $"flag/{i}").ToArray();

    /// <summary>
    /// Avatar picture <paramref name="index"/> (0..15, in <see cref="AvatarNames"/> order): a round portrait, square box
    /// (in a box of another shape the disc is as wide as the shorter side, centred).
    /// </summary>
    public static string Avatar(int index) => s_avatars[index];

    /// <summary>Flag picture <paramref name="index"/> (0..183, in <see cref="Flags.FlagPictureNames"/> order), 3 : 2 box.</summary>
    public static string Flag(int index) => s_flags[index];

    /// <summary>Every key, for tools and tests.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Solid, RoundedRect, Pill, Circle, Ring, Banner, Panel, Button, FrameGreen, FrameYellow, TileGlow, AppIcon, IconDraw, IconAllFive, IconBlock, HintHand, HintTap,
        Arrow, BannerShadow, BannerLine, PassSign, SpinnerFrame, BlueFrame,
        IconUndo,
        ConfettiPaper, ConfettiRibbon, DominoGlow,
        .. Felts, WoodTable, .. s_faces, .. s_backs, .. s_blackPips, .. s_whitePips,
        .. s_contrastFaces, .. s_contrastBlackPips, .. s_contrastWhitePips,
        .. s_avatars, .. s_flags,
    ];

    /// <summary>
    /// <see cref="All"/> with one flag and one avatar: each family is one painter over a table of
    /// looks, so one of each is enough to have its code compiled.
    /// </summary>
    public static IReadOnlyList<string> OnePerPainter { get; } = [.. All.Except(s_flags.Skip(1)).Except(s_avatars.Skip(1))];

    private static string[] BuildPerMaterial(string side) =>
        Enum.GetValues<TileMaterial>().Select(m => $"tile/{m.ToString().ToLowerInvariant()}/{side}").ToArray();

    private static string[] BuildPips(PipColor color, string prefix = "") =>
        Enumerable.Range(0, MaxPips + 1).Select(n => $"pips/{prefix}{color.ToString().ToLowerInvariant()}/{n}").ToArray();
}
