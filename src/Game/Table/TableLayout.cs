using System.Collections;
using Dominoes.Engine.Routines;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Table;

/// <summary>
/// The table layout: where every table tile lies and the arms' runs and turns, beside the table's
/// values that the rules read. It touches no hand: tiles come to it already taken out of their
/// hands. Its steps are split over the Table folder (placement, orientation, re-balancing, arm
/// re-laying, mechanics); measuring the table and fitting the view is <see cref="TableViewFit"/>,
/// the spinner's re-organisation <see cref="SpinnerReorganisation"/>.
/// </summary>
public sealed partial class TableLayout : Behaviour
{
    /// <summary>The shortest and the longest moment between two tiles' fly-offs.</summary>
    public const float FlyOffGapMin = 0.01f;
    public const float FlyOffGapMax = 0.1f;

    private readonly GamePlayController _game;
    private readonly ViewController _view;
    private readonly ProgressLog _progress;

    internal TableLayout(GamePlayController game, ViewController view, ProgressLog progress)
    {
        _game = game;
        _view = view;
        _progress = progress;
        Fit = new TableViewFit(this, game, view);
        Spinner = new SpinnerReorganisation(this);
    }

    /// <summary>The table as the rules see it: the tiles of each arm, the open ends and the spinner.</summary>
    public TableValues Values { get; } = new(allFive: false);

    /// <summary>The table's tiles on screen: the first tile and the four arms.</summary>
    public TableDominoList _tableDominoList { get; private set; } = new();

    /// <summary>Every tile played this hand, in the order played.</summary>
    public List<DominoPiece> _tableDominoes { get; private set; } = [];

    /// <summary>The table view's container: every table tile is its child; the view fitting scales and shifts it.</summary>
    public Node? container { get; private set; }

    /// <summary>How far the table reaches and how the view is fitted to it.</summary>
    public TableViewFit Fit { get; }

    /// <summary>The spinner and the table's re-organisation round it.</summary>
    public SpinnerReorganisation Spinner { get; }

    /// <summary>
    /// The table is at rest: no placement, collapse or re-organisation is under way and no table
    /// tile is still moving or turning, so the open ends and the last tiles' places are final.
    /// </summary>
    public bool IsSettled => !HasRunningRoutines && _tableDominoes.TrueForAll(p => !Tweens.IsTweening(p.Node));

    /// <summary>A stored table is being replayed: its tiles move to their places quickly.</summary>
    public bool IsReplaying { get; set; }

    /// <summary>An empty table for a new hand: a fresh container in the view, the screen's bounds, no measures.</summary>
    internal void BeginHand()
    {
        _tableDominoList = new TableDominoList();
        Values.Reset(_game.isAllFive);
        _tableDominoes = [];
        container?.Destroy();
        container = _view.Node.AddChild("container");
        _view.Container = container;

        ResetTableMeasures();
    }

    /// <summary>Removes every tile on the table and empties the arms' run counts.</summary>
    internal void Clear()
    {
        var layout = _tableDominoList;
        DestroyAll(_tableDominoes);
        DestroyAll(layout.RightSideList);
        DestroyAll(layout.LeftSideList);
        DestroyAll(layout.UpSideList);
        DestroyAll(layout.DownSideList);
        layout.MiddleOne?.Node.Destroy();
        layout.MiddleOne = null;

        layout.AditionalRightSideData.ResetLineCounts();
        layout.AditionalLeftSideData.ResetLineCounts();
        layout.AditionalUpperSideData.ResetLineCounts();
        layout.AditionalDownSideData.ResetLineCounts();
    }

    /// <summary>
    /// Takes a tile, already out of its hand, into the table view: it keeps its place on screen and
    /// grows or shrinks to table size as it travels, out of the human's reach; the placement routine then lays it.
    /// </summary>
    internal void TakeOntoTable(DominoPiece piece)
    {
        piece.Node.SetParent(container, keepWorldPosition: true);
        piece.Node.ScaleTo(System.Numerics.Vector3.One, TablePlacementTime);
        _tableDominoes.Add(piece);
        piece.Controller.DominoControlledByAI = false;
    }

    /// <summary>The number an arm offers now; none while the table is empty, and none for an up or down arm that does not exist.</summary>
    public int? OpenEndOf(DominoPlacementSides side) => Values.OpenEnd(side);

    /// <summary>The arm list of a side; none for the middle and for no side.</summary>
    public List<DominoPiece>? ArmList(DominoPlacementSides side) => side switch
    {
        DominoPlacementSides.Right_Side => _tableDominoList.RightSideList,
        DominoPlacementSides.Left_Side => _tableDominoList.LeftSideList,
        DominoPlacementSides.Up_Side => _tableDominoList.UpSideList,
        DominoPlacementSides.Down_Side => _tableDominoList.DownSideList,
        _ => null,
    };

    /// <summary>The tile holding an arm's open end: its last tile, or the middle tile while it is empty.</summary>
    public DominoPiece? EndTileOf(DominoPlacementSides arm)
    {
        var list = ArmList(arm)!;
        return list.Count > 0 ? list[^1] : _tableDominoList.MiddleOne;
    }

    /// <summary>Flies every table tile off to the right, arm by arm at once, the first tile first.</summary>
    public void PlayOutOfTableDominoAnimation()
    {
        var layout = _tableDominoList;
        StartRoutine(OutOfTableDominoAnimation(layout.RightSideList));
        StartRoutine(OutOfTableDominoAnimation(layout.LeftSideList));
        StartRoutine(OutOfTableDominoAnimation(layout.UpSideList));
        StartRoutine(OutOfTableDominoAnimation(layout.DownSideList));
    }

    /// <summary>Sends the first tile off, then the arm's tiles in order, a short random moment apart.</summary>
    public IEnumerator OutOfTableDominoAnimation(List<DominoPiece> list)
    {
        if (_tableDominoList.MiddleOne is { } middle)
        {
            SendOff(middle);
        }

        foreach (var piece in list.ToArray())
        {
            SendOff(piece);
            var gap = FlyOffGapMin + ((float)Scene!.Random.NextDouble() * (FlyOffGapMax - FlyOffGapMin));
            yield return Wait.Seconds(gap);
        }
    }

    private static void SendOff(DominoPiece piece) =>
        piece.Node.Get<EndTurnDominoAnimation>()!.EndTurnAnimation();

    private static void DestroyAll(List<DominoPiece> pieces)
    {
        foreach (var piece in pieces)
        {
            piece.Node.Destroy();
        }

        pieces.Clear();
    }
}
