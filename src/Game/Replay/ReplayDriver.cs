using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Turns;

namespace Dominoes.Game.Replay;

/// <summary>
/// Plays one hand of a record on a real game screen, from a given step: the computers' moves and
/// draws are the record's (told to the turn cycle in place of their own choice), and the human's
/// seat makes its recorded move or draw itself once the table waits for it; passes and the end of
/// the hand come from the table as they do in a game. Each step the table makes is checked against
/// the record. The computers' tiles are shown face up or face down as asked.
/// </summary>
public sealed class ReplayDriver : Behaviour, ITurnScript, IPlayObserver
{
    /// <summary>Game seconds the human's seat waits after the last step before it acts, so its draws can be followed one by one.</summary>
    public const float HumanPause = 1.2f;

    private readonly GameTable _table;
    private readonly ReplayHand _hand;
    private readonly IReadOnlyList<DominoOwnerShip> _seats;
    private double _lastStepAt;

    internal ReplayDriver(GameTable table, ReplayHand hand, int from, IReadOnlyList<DominoOwnerShip> seats)
    {
        _table = table;
        _hand = hand;
        _seats = seats;
        Cursor = from;
    }

    /// <summary>The steps of the hand the table has played, counted from the hand's start.</summary>
    public int Cursor { get; private set; }

    /// <summary>The position is laid out on the table and play goes on from it.</summary>
    public bool Ready { get; private set; }

    /// <summary>The table has ended the hand.</summary>
    public bool HandOver { get; private set; }

    /// <summary>Why the table left the record, once it did; none while it follows it.</summary>
    public string? Divergence { get; private set; }

    /// <summary>The computers' tiles are shown face up; otherwise face down, as in a game.</summary>
    public bool FaceUp { get; set; } = true;

    /// <summary>Raised after each step the table plays, with the cursor already past it, and once when the table leaves the record.</summary>
    public event Action? StepTaken;

    private ReplayStep? Next => Divergence is null && Cursor < _hand.Steps.Count ? _hand.Steps[Cursor] : null;

    private DominoPlacementController Table => _table.Table;

    protected override void Update()
    {
        if (_table.Ui.GamePlayMenuButton.Node.ActiveSelf)
        {
            _table.Ui.GamePlayMenuButton.Node.SetActive(false);
        }

        if (!HandOver)
        {
            ShowFaces();
        }

        if (Ready && !HandOver && Next is { Owner: DominoOwnerShip.Player } step && Table.Turns.AwaitsHuman && !_table.Game.isGameOver
            && Scene!.Time.Elapsed >= _lastStepAt + HumanPause)
        {
            ActForHuman(step);
        }
    }

    /// <inheritdoc/>
    public (DominoPiece Piece, DominoPlacementSides Arm)? Move(DominoOwnerShip owner, IReadOnlyList<DominoPiece> hand) =>
        Next is { Kind: ReplayStepKind.Move } step && step.Owner == owner && Find(hand, step.Tile) is { } piece ? (piece, step.Arm) : null;

    /// <inheritdoc/>
    public DominoPiece? Draw(DominoOwnerShip owner, IReadOnlyList<DominoPiece> boneyard) =>
        Next is { Kind: ReplayStepKind.Draw } step && step.Owner == owner ? Find(boneyard, step.Tile) : null;

    /// <inheritdoc/>
    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
        Laid();

    /// <inheritdoc/>
    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) => Laid();

    /// <inheritdoc/>
    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) =>
        Took(ReplayStepKind.Move, owner, tile.DominoData.Tile, arm);

    /// <inheritdoc/>
    public void Drew(DominoOwnerShip owner, DominoPiece tile) => Took(ReplayStepKind.Draw, owner, tile.DominoData.Tile, DominoPlacementSides.Defaulth);

    /// <inheritdoc/>
    public void Passed(DominoOwnerShip owner) => Took(ReplayStepKind.Pass, owner, default, DominoPlacementSides.Defaulth);

    /// <inheritdoc/>
    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        HandOver = true;
        if (Divergence is null && Cursor < _hand.Steps.Count)
        {
            Leave($"the table ended the hand before the step on line {_hand.Steps[Cursor].Line}");
        }
    }

    /// <summary>The table has gone its own way: the replay stops following it, says so in the crash log and tells the viewer.</summary>
    private void Leave(string why)
    {
        if (Divergence is not null)
        {
            return;
        }

        Divergence = why;
        Table.Wiring.CrashLog.Log("replay: " + why);
        StepTaken?.Invoke();
    }

    private void Laid()
    {
        Ready = true;
        _lastStepAt = Scene?.Time.Elapsed ?? 0;
    }

    private void Took(ReplayStepKind kind, DominoOwnerShip owner, Tile tile, DominoPlacementSides arm)
    {
        if (Next is not { } step)
        {
            Leave($"the table played a {kind} of {owner} past the record's last step");
            return;
        }

        if (step.Kind != kind || step.Owner != owner || (kind != ReplayStepKind.Pass && step.Tile.Index != tile.Index) || (kind == ReplayStepKind.Move && step.Arm != arm))
        {
            Leave($"the table made a {Described(kind, owner, tile, arm)} where line {step.Line} has a {Described(step.Kind, step.Owner, step.Tile, step.Arm)}");
            return;
        }

        Cursor++;
        _lastStepAt = Scene?.Time.Elapsed ?? 0;
        StepTaken?.Invoke();
    }

    /// <summary>The human seat's recorded move or draw, made as the pointer would make it.</summary>
    private void ActForHuman(ReplayStep step)
    {
        var turns = Table.Turns;
        var hands = Table.Hands;
        switch (step.Kind)
        {
            case ReplayStepKind.Move when Find(hands.HandOf(DominoOwnerShip.Player)!, step.Tile) is { } piece:
                turns.Commit(piece, DominoOwnerShip.Player, step.Arm);
                if (!_table.Game.isGameOver)
                {
                    turns.StartRoutine(turns.WaitForNextTurn(turns.NextOwner(DominoOwnerShip.Player), TurnCycle.NextTurnWait));
                }

                break;
            case ReplayStepKind.Draw when Find(hands.Boneyard, step.Tile) is { } piece:
                turns.PickFromBoneyard(piece, DominoOwnerShip.Player);
                break;
            case ReplayStepKind.Pass:
                // The table passes for the human itself once nothing fits.
                return;
            default:
                Leave($"the human's tile on line {step.Line} is not where the record has it");
                break;
        }
    }

    /// <summary>Turns the computers' tiles in hand face up or down, as asked.</summary>
    private void ShowFaces()
    {
        // Every frame: walked by index, so no enumerator is allocated.
        for (var i = 0; i < _seats.Count; i++)
        {
            var seat = _seats[i];
            if (seat == DominoOwnerShip.Player || Table.Hands.HandOf(seat) is not { } hand)
            {
                continue;
            }

            foreach (var piece in hand)
            {
                if (piece.Controller.IsImagesOpen != FaceUp && !piece.Node.IsDestroyed)
                {
                    piece.Controller.IsImagesOpen = FaceUp;
                    piece.ImageListener.ChangeDominoImage();
                }
            }
        }
    }

    private static string Described(ReplayStepKind kind, DominoOwnerShip owner, Tile tile, DominoPlacementSides arm) => kind switch
    {
        ReplayStepKind.Move => $"move of {owner}: {HandPlay.Text(tile)} on {arm}",
        ReplayStepKind.Draw => $"draw of {owner}: {HandPlay.Text(tile)}",
        _ => $"pass of {owner}",
    };

    private static DominoPiece? Find(IReadOnlyList<DominoPiece> pieces, Tile tile)
    {
        foreach (var piece in pieces)
        {
            if (piece.DominoData.Tile.Index == tile.Index)
            {
                return piece;
            }
        }

        return null;
    }
}
