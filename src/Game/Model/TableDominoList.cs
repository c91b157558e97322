namespace Dominoes.Game.Model;

/// <summary>
/// The table: the first tile and the four arms grown from it, each list running outward, so an
/// arm's last tile holds its open end. The record owns its lists and arm counters; the pieces
/// belong to the scene.
/// </summary>
public sealed class TableDominoList
{
    public List<DominoPiece> UpSideList { get; set; } = [];

    public List<DominoPiece> DownSideList { get; set; } = [];

    public List<DominoPiece> RightSideList { get; set; } = [];

    public List<DominoPiece> LeftSideList { get; set; } = [];

    /// <summary>The first tile of the hand; none while the table is empty.</summary>
    public DominoPiece? MiddleOne { get; set; }

    public bool TurnCycleLeft { get; set; }

    public bool TurnCycleRight { get; set; }

    public AditionalArmData AditionalLeftSideData { get; set; } = new();

    public AditionalArmData AditionalRightSideData { get; set; } = new();

    public AditionalArmData AditionalUpperSideData { get; set; } = new();

    public AditionalArmData AditionalDownSideData { get; set; } = new();

    public void SetMiddleOne(DominoPiece piece) => MiddleOne = piece;

    public void AddToUpSideList(DominoPiece piece) => UpSideList.Add(piece);

    public void AddToDownSideList(DominoPiece piece) => DownSideList.Add(piece);

    public void AddToRightSideList(DominoPiece piece) => RightSideList.Add(piece);

    public void AddToLeftSideList(DominoPiece piece) => LeftSideList.Add(piece);

    /// <summary>Tiles on the table: the first tile and every arm.</summary>
    public int TotalDominoSize() =>
        (MiddleOne is null ? 0 : 1) + RightSideList.Count + LeftSideList.Count + UpSideList.Count + DownSideList.Count;
}
