using Dominoes.Engine.Ui;

namespace Dominoes.Game.Model;

/// <summary>The value of one tile: its two halves, their pictures and how the tile lies now.</summary>
public sealed class DominoProperties
{
    /// <summary>Pips of the first half, 0..6; a fresh tile has <see cref="Value1"/> ≤ <see cref="Value2"/>.</summary>
    public int Value1 { get; set; }

    /// <summary>Pips of the second half, 0..6.</summary>
    public int Value2 { get; set; }

    /// <summary>The picture of the first half's pips.</summary>
    public Image? Value_1_Image { get; set; }

    /// <summary>The picture of the second half's pips.</summary>
    public Image? Value_2_Image { get; set; }

    /// <summary>Reserved.</summary>
    public bool IsObservableByAll { get; set; }

    /// <summary>Reserved.</summary>
    public int DominoID { get; set; }

    /// <summary>How the tile lies now; rewritten by every move.</summary>
    public DominoOrientations Orientation { get; set; } = DominoOrientations.Vertical;

    /// <summary>The tile's values as the rules see them, halves in this order.</summary>
    public Tile Tile => new(Value1, Value2);

    /// <summary>The pips of both halves together.</summary>
    public int PipTotal => Value1 + Value2;

    public bool IsDouble() => Value1 == Value2;

    public override string ToString() => $"{Value1}-{Value2}";
}
