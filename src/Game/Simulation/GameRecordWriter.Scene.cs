/*
 * Records play as the scene reports it, from DominoPiece tiles and totals paired with their
 * owners. Apart from Passed, each event calls Begin, which opens the object with the game and hand
 * numbers, writes its own values on _json, and calls End, which closes the line, copies it to
 * _chunk and clears _line. These events need no failure check of their own, since End drops the
 * finished line once writing has stopped.
 */
using Dominoes.Game.Model;

namespace Dominoes.Game.Simulation;

/// <summary>The scene's events, from its tiles on screen.</summary>
public sealed partial class GameRecordWriter
{
    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
        // Begin writes _hand, so it must move on first. After GameStarted the first hand is 0;
        // after GameContinued with hand 3 it is 4.
        _hand++;
        Begin("hand_start", inHand: true);
        _json.WriteStartObject("hands");
        foreach (var (owner, tiles) in hands)
        {
            _json.WriteStartArray(owner.ToString());
            foreach (var tile in tiles)
            {
                WriteTile(tile);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndObject();
        _json.WriteStartArray("boneyard");
        foreach (var tile in boneyard)
        {
            WriteTile(tile);
        }

        _json.WriteEndArray();
        _json.WriteString("starter", starter.ToString());
        End();
    }

    /// <summary>A stored hand is in play again: a hand_start of the same hand, marked resumed, with what was restored.</summary>
    public void HandResumed(
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands,
        IReadOnlyList<DominoPiece> boneyard,
        IReadOnlyList<(DominoPiece Tile, DominoPlacementSides Arm)> table,
        DominoOwnerShip starter,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        // A resumed hand keeps its number: after GameContinued with hand 3 it stays 3. The Max
        // matters only when no hand has been counted yet, turning -1 into 0.
        _hand = Math.Max(_hand, 0);
        Begin("hand_start", inHand: true);
        // A fresh hand_start has no such key, so this is what tells a reader that the hand number
        // may appear a second time.
        _json.WriteBoolean("resumed", true);
        WriteHands("hands", hands);
        WriteTiles("boneyard", boneyard);
        _json.WriteStartArray("table");
        foreach (var (tile, arm) in table)
        {
            // Each tile is wrapped in an object because its arm has to travel with it; the order
            // of the list is kept.
            _json.WriteStartObject();
            _json.WritePropertyName("tile");
            WriteTile(tile);
            _json.WriteString("arm", arm.ToString());
            _json.WriteEndObject();
        }

        _json.WriteEndArray();
        _json.WriteString("starter", starter.ToString());
        WriteTotals(totals);
        End();
    }

    /// <summary>
    /// A tile 6-4 played for no points gives, after the game and hand numbers,
    /// "owner":"Player","tile":[6,4],"arm":"Up_Side","points":0.
    /// </summary>
    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points)
    {
        Begin("move", inHand: true);
        _json.WriteString("owner", owner.ToString());
        _json.WritePropertyName("tile");
        WriteTile(tile);
        _json.WriteString("arm", arm.ToString());
        _json.WriteNumber("points", points);
        End();
    }

    public void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
        Begin("draw", inHand: true);
        _json.WriteString("owner", owner.ToString());
        _json.WritePropertyName("tile");
        WriteTile(tile);
        End();
    }

    public void Passed(DominoOwnerShip owner)
    {
        // This line is built straight in _chunk, and EndFast adds it without looking at Failure,
        // so the check has to be made here.
        if (Failure is not null)
        {
            return;
        }

        var line = BeginInHand("""{"ev":"pass","game":"""u8);
        line.Raw(""","owner":"""u8);
        line.Owner(owner);
        EndFast(ref line);
    }

    /// <summary>
    /// The keys come in the same order as in the overload fed by the rules engine, so both kinds of
    /// record read alike; keep the two in step.
    /// </summary>
    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        Begin("hand_end", inHand: true);
        _json.WriteString("reason", blocked ? "blocked" : "domino");
        _json.WriteString("winner", winner.ToString());
        _json.WriteNumber("points", points);
        _json.WriteStartObject("remaining");
        foreach (var (owner, tiles) in remaining)
        {
            _json.WriteStartArray(owner.ToString());
            foreach (var tile in tiles)
            {
                WriteTile(tile);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndObject();
        WriteTotals(totals);
        End();
    }

    public void GameEnded(DominoOwnerShip winner, IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals, int rankPoints)
    {
        // The game's end belongs to no hand, so the "hand" key is left out.
        Begin("game_end", inHand: false);
        _json.WriteString("winner", winner.ToString());
        WriteTotals(totals);
        _json.WriteNumber("rank_points", rankPoints);
        End();
        _gamesInChunk++;
    }

    /// <summary>
    /// Owners become the keys, in the order of the list. Nothing merges entries, so an owner listed
    /// twice would give the same key twice.
    /// </summary>
    private void WriteTotals(IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals)
    {
        _json.WriteStartObject("totals");
        foreach (var (owner, total) in totals)
        {
            _json.WriteNumber(owner.ToString(), total);
        }

        _json.WriteEndObject();
    }

    /// <summary>
    /// An owner with no tiles left is still written, with an empty array, so a reader can tell an
    /// empty hand from a missing seat.
    /// </summary>
    private void WriteHands(string name, IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands)
    {
        _json.WriteStartObject(name);
        foreach (var (owner, tiles) in hands)
        {
            _json.WriteStartArray(owner.ToString());
            foreach (var tile in tiles)
            {
                WriteTile(tile);
            }

            _json.WriteEndArray();
        }

        _json.WriteEndObject();
    }

    private void WriteTiles(string name, IReadOnlyList<DominoPiece> tiles)
    {
        _json.WriteStartArray(name);
        foreach (var tile in tiles)
        {
            WriteTile(tile);
        }

        _json.WriteEndArray();
    }

    /// <summary>
    /// Writes a bare value, so the caller must have opened an array or just written a property
    /// name. _json skips validation, so a misplaced call would not throw but put a malformed line
    /// in the record. The halves keep the piece's own order: Value1 4 and Value2 6 give [4,6], not
    /// [6,4].
    /// </summary>
    private void WriteTile(DominoPiece tile)
    {
        _json.WriteStartArray();
        _json.WriteNumberValue(tile.DominoData.Value1);
        _json.WriteNumberValue(tile.DominoData.Value2);
        _json.WriteEndArray();
    }
}
