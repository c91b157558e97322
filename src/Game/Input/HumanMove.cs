using System.Numerics;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Game.Table;
using Dominoes.Game.Turns;

namespace Dominoes.Game.Input;

/// <summary>
/// The human's move: whether a released tile is played, and on which arm — the fitting end the
/// tile is nearest to; and, while a tile is held, which fitting ends it would join.
/// </summary>
public sealed class HumanMove
{
    private readonly TableWiring _wiring;
    private readonly TableLayout _layout;
    private readonly TurnCycle _turns;

    internal HumanMove(TableWiring wiring, TableLayout layout, TurnCycle turns)
    {
        _wiring = wiring;
        _layout = layout;
        _turns = turns;
    }

    /// <summary>The table tiles highlighted as candidates for the held tile.</summary>
    public List<DominoPiece> HighlightedObjectHolder { get; private set; } = [];

    /// <summary>A new hand highlights nothing yet.</summary>
    internal void BeginHand() => HighlightedObjectHolder = [];

    /// <summary>The time a released tile takes back to its slot.</summary>
    public const float ReturnToSlotTime = 0.25f;

    /// <summary>A released tile is played only above this height over the hand holder, in its units (or when tapped).</summary>
    public const float DropLine = 200f;

    // The distance table, reused: the drag-time highlighting builds it on every frame a tile is held.
    private readonly List<(DominoPlacementSides Side, float Distance)> _distances = new(4);

    /// <summary>
    /// A released hand tile: dropped too low and not tapped, it returns to its slot; otherwise it
    /// leaves the hand and goes on the fitting arm nearest to where it was let go (the middle of an
    /// empty table), and the next owner's turn comes.
    /// </summary>
    public void PlayerBoardEntegration(DominoPiece dominoPiece)
    {
        var distances = _distances;
        distances.Clear();
        var tile = dominoPiece.Controller;
        if ((dominoPiece.Node.LocalPosition.Y <= DropLine && !tile.TabClickSend) || _wiring.Game.isGameOver)
        {
            DominoInitialPositionPlacement(dominoPiece);
            return;
        }

        _wiring.FirstGameplayTutorial.CloseSlideDominoAnim();

        // Measured where the tile was let go; taking it off the hand keeps it there.
        var layout = _layout._tableDominoList;
        var middle = layout.MiddleOne;
        var at = dominoPiece.Node.Position;
        MeasureTo(distances, at, tile, DominoPlacementSides.Right_Side, layout.RightSideList, middle);
        MeasureTo(distances, at, tile, DominoPlacementSides.Left_Side, layout.LeftSideList, middle);
        if (_wiring.Game.isAllFive && layout.LeftSideList.Count > 0 && layout.RightSideList.Count > 0)
        {
            MeasureTo(distances, at, tile, DominoPlacementSides.Up_Side, layout.UpSideList, middle);
            MeasureTo(distances, at, tile, DominoPlacementSides.Down_Side, layout.DownSideList, layout.UpSideList.Count > 0 ? middle : null);
        }

        var arm = middle is null ? DominoPlacementSides.Middle_One : ArmSearchFrom(FindTheShortestPath(distances), tile);
        CommitMove(dominoPiece, arm);
    }

    /// <summary>
    /// A hand tile played from the keyboard on <paramref name="arm"/> (<see cref="DominoPlacementSides.Middle_One"/>
    /// on an empty table): the same commit a release makes. Nothing once the game is over.
    /// </summary>
    public void PlayOn(DominoPiece dominoPiece, DominoPlacementSides arm)
    {
        if (_wiring.Game.isGameOver)
        {
            return;
        }

        _wiring.FirstGameplayTutorial.CloseSlideDominoAnim();
        CommitMove(dominoPiece, arm);
    }

    /// <summary>Raised when the pointer picks up a hand tile, before its ends are framed.</summary>
    public event Action<DominoPiece>? PickedUp;

    /// <summary>The pointer picks up <paramref name="piece"/>.</summary>
    internal void TellPickedUp(DominoPiece piece) => PickedUp?.Invoke(piece);

    private void CommitMove(DominoPiece dominoPiece, DominoPlacementSides arm)
    {
        _turns.Commit(dominoPiece, DominoOwnerShip.Player, arm);
        if (!_wiring.Game.isGameOver)
        {
            _turns.StartRoutine(_turns.WaitForNextTurn(_turns.NextOwner(DominoOwnerShip.Player), TurnCycle.NextTurnWait));
        }
    }

    /// <summary>Sends a tile back to its hand slot, keeping its placeability, so it can be picked up again at once.</summary>
    public void DominoInitialPositionPlacement(DominoPiece dominoPiece)
    {
        var tile = dominoPiece.Controller;
        tile.ChosePlacement(DominoPlacementSides.Defaulth);
        tile.MovementAndDataAssignment(tile.DominoHandPos, tile.DominoData.Orientation, ReturnToSlotTime, false);
    }

    /// <summary>
    /// On every frame a tile is held: frames the fitting ends, the nearest in green and the others
    /// in yellow. The spinner's arms count once the right and left arms hold tiles.
    /// </summary>
    public void HighlightWhenDetect(DominoPiece piece)
    {
        var distances = _distances;
        distances.Clear();
        var layout = _layout._tableDominoList;
        var middle = layout.MiddleOne;
        var tile = piece.Controller;
        var at = piece.Node.Position;
        var arms = _wiring.Game.isAllFive && layout.LeftSideList.Count > 0 && layout.RightSideList.Count > 0 ? 4 : 2;
        for (var i = 0; i < arms; i++)
        {
            var side = Arms.Order[i];
            if (!MatchStep.ArmRecord(tile, side).IsPlaceable)
            {
                continue;
            }

            var list = _layout.ArmList(side)!;
            if (list.Count > 0)
            {
                distances.Add((side, Distance(at, list[^1])));
            }
            else if (middle is not null)
            {
                SetEntry(distances, DominoPlacementSides.Defaulth, Distance(at, middle));
            }
        }

        if (distances.Count == 0)
        {
            return;
        }

        var nearest = FindTheShortestPath(distances);
        HighlightOrDeHighlight(tile, nearest == DominoPlacementSides.Defaulth ? middle! : _layout.ArmList(nearest)![^1]);
    }

    /// <summary>Rebuilds <see cref="HighlightedObjectHolder"/> from the ends the held tile fits and frames them.</summary>
    public void HighlightOrDeHighlight(DominoMovementController tile, DominoPiece nearest)
    {
        var holder = HighlightedObjectHolder;
        holder.Clear();
        var middle = _layout._tableDominoList.MiddleOne;
        foreach (var side in Arms.Order)
        {
            var list = _layout.ArmList(side)!;
            var placeable = MatchStep.ArmRecord(tile, side).IsPlaceable;
            if (list.Count > 0 && placeable)
            {
                holder.Add(list[^1]);
            }
            else if (list.Count == 0 && middle is not null && placeable && !holder.Contains(middle))
            {
                holder.Add(middle);
            }
        }

        foreach (var end in holder)
        {
            var isNearest = end == nearest;
            end.Controller.GreenImage.Node.SetActive(isNearest);
            end.Controller.YellowImage.Node.SetActive(!isNearest);
        }
    }

    /// <summary>The entry with the strictly smallest distance, the first of equals; the right arm when there is none.</summary>
    public static DominoPlacementSides FindTheShortestPath(List<(DominoPlacementSides Side, float Distance)> distances)
    {
        var best = DominoPlacementSides.Right_Side;
        var shortest = float.PositiveInfinity;
        foreach (var (side, distance) in distances)
        {
            if (distance < shortest)
            {
                shortest = distance;
                best = side;
            }
        }

        return best;
    }

    /// <summary>
    /// The first arm the tile fits, searching right → left → up → down → right from
    /// <paramref name="start"/>; while the right arm is empty the search turns back from left to right.
    /// </summary>
    private DominoPlacementSides ArmSearchFrom(DominoPlacementSides start, DominoMovementController tile)
    {
        var arm = start;
        for (var step = 0; step < 2 * Arms.Order.Length; step++)
        {
            if (MatchStep.ArmRecord(tile, arm).IsPlaceable)
            {
                return arm;
            }

            arm = arm switch
            {
                DominoPlacementSides.Right_Side => DominoPlacementSides.Left_Side,
                DominoPlacementSides.Left_Side => _layout._tableDominoList.RightSideList.Count == 0 ? DominoPlacementSides.Right_Side : DominoPlacementSides.Up_Side,
                DominoPlacementSides.Up_Side => DominoPlacementSides.Down_Side,
                _ => DominoPlacementSides.Right_Side,
            };
        }

        // Only a tile that fits somewhere can be picked up; should the cycle still miss, the first arm
        // it fits keeps the table true (the right arm when it fits none).
        var fallback = DominoPlacementSides.Right_Side;
        foreach (var candidate in Arms.Order)
        {
            if (MatchStep.ArmRecord(tile, candidate).IsPlaceable)
            {
                fallback = candidate;
                break;
            }
        }

        _wiring.CrashLog.Log($"PlayerBoardEntegration: no arm found from {start} for {tile.DominoData.Value1}-{tile.DominoData.Value2}; using {fallback}");
        return fallback;
    }

    private static void MeasureTo(
        List<(DominoPlacementSides Side, float Distance)> distances, Vector3 at, DominoMovementController tile,
        DominoPlacementSides side, List<DominoPiece> arm, DominoPiece? whenEmpty)
    {
        if (!MatchStep.ArmRecord(tile, side).IsPlaceable)
        {
            return;
        }

        var target = arm.Count > 0 ? arm[^1] : whenEmpty;
        if (target is not null)
        {
            distances.Add((side, Distance(at, target)));
        }
    }

    /// <summary>Sets an entry's distance, keeping its place when the key is already there.</summary>
    private static void SetEntry(List<(DominoPlacementSides Side, float Distance)> distances, DominoPlacementSides side, float distance)
    {
        for (var i = 0; i < distances.Count; i++)
        {
            if (distances[i].Side == side)
            {
                distances[i] = (side, distance);
                return;
            }
        }

        distances.Add((side, distance));
    }

    /// <summary>Distance on the table's plane between a point and a tile's world position.</summary>
    private static float Distance(Vector3 at, DominoPiece to)
    {
        var p = to.Node.Position;
        return Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(p.X, p.Y));
    }
}
