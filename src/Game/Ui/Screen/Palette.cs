using Dominoes.Engine.Drawing;

namespace Dominoes.Game.Ui.Screen;

/// <summary>The game screen's colours.</summary>
internal static class Palette
{
    public static readonly Color SeatPanel = new(0.02f, 0.09f, 0.07f, 0.78f);
    public static readonly Color Gold = Color.FromBytes(246, 200, 90);
    public static readonly Color Ink = Color.White;
    public static readonly Color InkSoft = new(1, 1, 1, 0.7f);
    public static readonly Color Dim = new(0, 0, 0, 0.55f);
    /// <summary>The boneyard panel: opaque, so over a full table only its own face-down tiles read.</summary>
    public static readonly Color BoneyardPanel = new(0.03f, 0.12f, 0.09f, 1f);

    /// <summary>The end-of-hand and result cards: opaque, so nothing of the table shows through.</summary>
    public static readonly Color Card = new(0.04f, 0.19f, 0.14f, 1f);
    public static readonly Color ButtonFace = Color.FromBytes(236, 176, 60);
    public static readonly Color ButtonInk = Color.FromBytes(60, 36, 10);
    /// <summary>A button beside the main answer: a muted felt green.</summary>
    public static readonly Color ButtonQuiet = Color.FromBytes(58, 100, 84);

    /// <summary>A button whose answer cannot be taken back.</summary>
    public static readonly Color Danger = Color.FromBytes(176, 58, 46);
    /// <summary>The menu's variant buttons: warm ivory, dark ink.</summary>
    public static readonly Color VariantFace = Color.FromBytes(246, 236, 214);
    public static readonly Color ButtonInkSoft = Color.FromBytes(104, 80, 48);
    public static readonly Color HumanAvatar = Color.FromBytes(236, 112, 99);

    /// <summary>Avatar colours of the three computer seats.</summary>
    public static readonly Color[] ComputerAvatars =
    [
        Color.FromBytes(98, 132, 226),
        Color.FromBytes(156, 110, 214),
        Color.FromBytes(64, 176, 160),
    ];
}
