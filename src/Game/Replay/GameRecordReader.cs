/*
 * Walks a record line by line and keeps the game and hand in progress between lines. Read counts
 * lines and hands those with content to ReadLine, which parses the JSON and picks a handler by the
 * "ev" field. Handlers check their line against the open game and its HandPlay, then change that
 * state. FinishHand moves a hand into its game and FinishGame moves a game into the result, also
 * when the record breaks off. A refusal is an exception, so no partial result is returned.
 */
using System.Text.Json;

namespace Dominoes.Game.Replay;

/// <summary>
/// Reads a game record (JSON Lines, one event a line, as the simulator and the game write it) into
/// games, hands and steps, checking every line against the rules of its game's mode as it goes:
/// the deal, whose turn it is, that a played tile is held and fits its end, that a draw is allowed
/// and comes from the boneyard, that a pass is only made when nothing fits and the boneyard is
/// empty, the points of every move, the count of every hand and the totals. The first line that
/// does not read or breaks a rule refuses the whole record, naming the line. Blank lines are
/// skipped; fields it does not know are ignored. A record may stop part way through a game.
/// </summary>
public sealed partial class GameRecordReader
{
    private readonly List<ReplayGame> _games = [];
    /// <summary>
    /// Counted from 1, blank lines included, so that a refusal names the line as a text editor
    /// shows it.
    /// </summary>
    private int _line;
    /// <summary>
    /// Null before a game_start and after FinishGame.
    /// </summary>
    private GameInProgress? _game;
    /// <summary>
    /// Set only while _game is set: StartHand needs a game, and FinishGame closes an open hand
    /// before it drops the game.
    /// </summary>
    private HandInProgress? _hand;

    private GameRecordReader()
    {
    }

    /// <summary>Reads the record file at <paramref name="path"/>.</summary>
    /// <exception cref="RecordRefusedException">The file cannot be read, or a line of it is refused.</exception>
    public static ReplayRecord ReadFile(string path)
    {
        // The whole read is inside the try, so an I/O error half way through the file is reported
        // the same way as a file that does not open.
        try
        {
            using var reader = new StreamReader(path);
            return Read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordRefusedException(0, $"the record {path} cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads a whole record.</summary>
    /// <exception cref="RecordRefusedException">A line of it is refused.</exception>
    public static ReplayRecord Read(TextReader text)
    {
        var reader = new GameRecordReader();
        while (text.ReadLine() is { } line)
        {
            reader._line++;
            if (!string.IsNullOrWhiteSpace(line))
            {
                reader.ReadLine(line);
            }
        }

        // Stores a game the record breaks off in, which would otherwise be missing from the
        // result. After a game_end there is no open game and this does nothing.
        reader.FinishGame();
        return new ReplayRecord(reader._games);
    }

    private void ReadLine(string line)
    {
        JsonDocument json;
        try
        {
            // Only the parsing sits in this try, so a refusal thrown by a handler is not wrapped
            // in another one.
            json = JsonDocument.Parse(line);
        }
        catch (JsonException e)
        {
            throw Refuse($"not a JSON line ({e.Message})");
        }

        // The elements cannot be used once the document is disposed, so handlers must copy what
        // they keep into tiles, numbers and texts before they return.
        using (json)
        {
            var e = json.RootElement;
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Refuse("not a JSON object");
            }

            var ev = Text(e, "ev");
            switch (ev)
            {
                case "game_start":
                    StartGame(e);
                    break;
                case "hand_start":
                    StartHand(e);
                    break;
                case "move":
                case "draw":
                case "pass":
                    Step(ev, e);
                    break;
                case "hand_end":
                    EndHand(e);
                    break;
                case "game_end":
                    EndGame(e);
                    break;
                default:
                    throw Refuse($"unknown event \"{ev}\"");
            }
        }
    }

    /// <summary>
    /// A game still open is stored first, with no end, together with its unfinished hand. The new
    /// game starts with zero totals.
    /// </summary>
    private void StartGame(JsonElement e)
    {
        FinishGame();
        var name = Text(e, "mode");
        if (!GameModeRules.TryParse(name, out var mode))
        {
            throw Refuse($"no game mode \"{name}\"");
        }

        var target = Number(e, "target");
        if (target <= 0)
        {
            throw Refuse($"a target of {target}");
        }

        _game = new GameInProgress(mode, target);
    }

    /// <summary>
    /// Reads the acting seat and the step's fields, lets HandPlay check and carry out the step,
    /// then records it. Nothing in the play changes until the fields have been read.
    /// </summary>
    private void Step(string ev, JsonElement e)
    {
        var hand = InHand(ev);
        var owner = Owner(e, "owner");
        // This must be asked before the turn: Move passes the turn on even after a last tile, so
        // the next seat would otherwise seem free to act.
        if (hand.Play.WentOut is { } out_)
        {
            throw Refuse($"{ev} by {owner} after {out_} played its last tile: the hand is over");
        }

        if (owner != hand.Play.Turn)
        {
            throw Refuse($"{owner} acts on {hand.Play.Turn}'s turn");
        }

        ReplayStep step;
        string? problem;
        switch (ev)
        {
            case "move":
                step = new ReplayStep(_line, ReplayStepKind.Move, owner, Tile(e, "tile"), Arm(e, "arm"), Number(e, "points"));
                problem = hand.Play.Move(owner, step.Tile, step.Arm, step.Points);
                break;
            case "draw":
                // Refused here so that the message names the Block rule, before the tile is even
                // read.
                if (_game!.Mode.IsBlock())
                {
                    throw Refuse($"{owner} draws in a Block hand, which has no boneyard");
                }

                step = new ReplayStep(_line, ReplayStepKind.Draw, owner, Tile(e, "tile"), DominoPlacementSides.Defaulth, 0);
                // Draw leaves the turn where it is, so one seat may draw several times in a row
                // and then move, or pass once the boneyard is empty.
                problem = hand.Play.Draw(owner, step.Tile);
                break;
            // Only "pass" gets here, since ReadLine calls this for three events. The tile, arm and
            // points are fillers.
            default:
                step = new ReplayStep(_line, ReplayStepKind.Pass, owner, default, DominoPlacementSides.Defaulth, 0);
                problem = hand.Play.Pass(owner);
                break;
        }

        if (problem is not null)
        {
            throw Refuse(problem);
        }

        // Comes last because Add takes the position after the step, and a refused step must not be
        // recorded.
        hand.Add(step);
    }

    /// <summary>
    /// Compares the written reason, winner, points and remaining tiles with the play, then credits
    /// the hand and compares the totals. The hand is closed only when all of them agree.
    /// </summary>
    private void EndHand(JsonElement e)
    {
        var hand = InHand("hand_end");
        var play = hand.Play;
        var reason = Text(e, "reason");
        var blocked = reason switch
        {
            "blocked" => true,
            "domino" => false,
            _ => throw Refuse($"a hand ends by \"{reason}\", neither domino nor blocked"),
        };
        if (!blocked && play.WentOut is null)
        {
            throw Refuse("the hand ends by domino, but every seat still holds tiles");
        }

        if (blocked && play.WentOut is { } went)
        {
            throw Refuse($"the hand ends blocked, but {went} played its last tile");
        }

        // Blocked needs both an empty boneyard and no seat with a tile that fits.
        if (blocked && play.CanGoOn())
        {
            throw Refuse("the hand ends blocked, but a seat can still play or draw");
        }

        // Outcome only works out the count; the totals do not change until Credit below.
        var outcome = play.Outcome(blocked);
        var winner = Owner(e, "winner");
        if (winner != outcome.Winner)
        {
            throw Refuse($"the hand is won by {winner}; the rules give it to {outcome.Winner}");
        }

        var points = Number(e, "points");
        if (points != outcome.Points)
        {
            throw Refuse($"{winner} takes {points} points for the hand; the tiles left give {outcome.Points}");
        }

        CheckRemaining(e, play);
        // The written totals include the hand's points, so the credit comes before the comparison.
        // A winner at 20 who takes 15 must be written as 35.
        play.Credit(outcome);
        var totals = CheckTotals(e, play.Totals, "the hand");
        // Set before FinishHand, which builds the hand with the End it finds.
        hand.End = new ReplayHandEnd(_line, blocked, winner, points, totals);
        // The next hand starts from these totals. The finished hand holds the same array, which
        // stays unchanged because HandPlay works on a copy.
        _game!.Totals = totals;
        FinishHand();
    }

    /// <summary>
    /// Accepted only between hands, once the totals decide the game. Winner and rank points are
    /// worked out again from the totals and must match the line.
    /// </summary>
    private void EndGame(JsonElement e)
    {
        var game = _game ?? throw Refuse("game_end before any game_start");
        if (_hand is not null)
        {
            throw Refuse("game_end while a hand is in play");
        }

        var twoPlayer = game.Mode.IsTwoPlayer();
        // Compared with what the last hand left, or with zeros when no hand was ended.
        var totals = CheckTotals(e, game.Totals, "the game");
        var decided = GameDecision.Winner([.. totals], game.Target, twoPlayer);
        if (decided is null)
        {
            throw Refuse($"game_end, but no total has reached the target of {game.Target}");
        }

        var winner = Owner(e, "winner");
        if (winner != decided)
        {
            throw Refuse($"the game is won by {winner}; the totals give it to {decided}");
        }

        var rank = Number(e, "rank_points");
        var due = GameDecision.RankPoints([.. totals], twoPlayer);
        if (rank != due)
        {
            throw Refuse($"the game earns {rank} rank points; the totals give {due}");
        }

        // Set before FinishGame, which copies End into the stored game and then drops it.
        game.End = new ReplayGameEnd(_line, winner, totals, rank);
        FinishGame();
    }

    private void CheckRemaining(JsonElement e, HandPlay play)
    {
        var remaining = Property(e, "remaining");
        if (remaining.ValueKind != JsonValueKind.Object)
        {
            throw Refuse("\"remaining\" is not an object of seats");
        }

        // Each seat must be listed, so one that went out needs an empty list. Tiles may be written
        // in any order, as both sides are sorted by index before they are compared.
        foreach (var seat in play.Seats)
        {
            if (!remaining.TryGetProperty(seat.ToString(), out var tiles) || tiles.ValueKind != JsonValueKind.Array)
            {
                throw Refuse($"\"remaining\" has no tiles for {seat}");
            }

            var written = tiles.EnumerateArray().Select(TileOf).Select(t => t.Index).Order();
            if (!written.SequenceEqual(play.HandOf(seat).Select(t => t.Index).Order()))
            {
                throw Refuse($"{seat} is left with {string.Join("", tiles.EnumerateArray().Select(TileOf).Select(HandPlay.Text))}; the play leaves it {string.Join("", play.HandOf(seat).Select(HandPlay.Text))}");
            }
        }
    }

    /// <summary>The line's totals, which must be <paramref name="due"/> seat by seat.</summary>
    private int[] CheckTotals(JsonElement e, IReadOnlyList<int> due, string what)
    {
        var totals = Property(e, "totals");
        var seats = _game!.Seats;
        var read = new int[seats.Count];
        // The slot is both the seat's place in Seats and the index into due, so due must follow
        // the same order.
        for (var slot = 0; slot < seats.Count; slot++)
        {
            read[slot] = Number(totals, seats[slot].ToString());
            if (read[slot] != due[slot])
            {
                throw Refuse($"{seats[slot]} has a total of {read[slot]} after {what}; the play makes it {due[slot]}");
            }
        }

        return read;
    }

    /// <summary>
    /// Gives the open hand or refuses the event. Callers may use _game afterwards, because it is
    /// checked here too.
    /// </summary>
    private HandInProgress InHand(string ev)
    {
        if (_game is null)
        {
            throw Refuse($"{ev} before any game_start");
        }

        return _hand ?? throw Refuse($"{ev} before the hand_start of its hand");
    }

    /// <summary>
    /// Needs an open game and hand. EndHand calls it for a finished hand and FinishGame for one cut
    /// short, whose End is null.
    /// </summary>
    private void FinishHand()
    {
        _game!.Hands.Add(_hand!.Build());
        _hand = null;
    }

    /// <summary>
    /// Harmless to call with no game open, which StartGame and Read rely on.
    /// </summary>
    private void FinishGame()
    {
        if (_game is null)
        {
            return;
        }

        // The open hand has to join its game before the game is stored and dropped.
        if (_hand is not null)
        {
            FinishHand();
        }

        _games.Add(new ReplayGame(_game.Mode, _game.Target, _game.Hands, _game.End));
        _game = null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Refuse(...)"
    /// inside ?? and ?: expressions.
    /// </summary>
    private RecordRefusedException Refuse(string reason) => new(_line, reason);
}
