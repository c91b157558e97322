using System.Text.Json;

namespace Dominoes.Game.Tests.Simulation;

/// <summary>One rule a record broke: the game, the event (its line in the record, from 0) and why.</summary>
internal sealed record RecordProblem(int Game, int Event, string Reason)
{
    public override string ToString() => $"game {Game}, event {Event}: {Reason}";
}

/// <summary>
/// How a hand of the record ended by the rules, from its tiles: the winner (who went out, or the
/// lowest hand of a block) and the points the winner takes; no winner when the hand never ended.
/// </summary>
internal sealed record HandResult(int Game, int Hand, DominoOwnerShip? Winner, bool Blocked, int Points, int Moves, int Draws, int Passes);

/// <summary>How a game of the record ended: the winner its totals give, after this many hands.</summary>
internal sealed record GameResult(int Game, DominoOwnerShip Winner, int Hands);

/// <summary>
/// Plays a game record back from the record alone: the deal, whose turn it is, the open ends of the
/// table, each hand and the boneyard, the points of every move and hand and the game totals. Every
/// event is checked against the rules of the game's mode, and each broken rule is reported with its
/// game and event.
/// </summary>
internal sealed partial class RecordReplay
{
    private static readonly string[] ArmNames = Enum.GetNames<DominoPlacementSides>();

    private readonly bool _handsEnd;
    private Game? _game;
    private Hand? _hand;
    private int _index;

    private RecordReplay(bool handsEnd) => _handsEnd = handsEnd;

    public List<RecordProblem> Problems { get; } = [];

    /// <summary>Every hand of the record, ended or not.</summary>
    public List<HandResult> Hands { get; } = [];

    /// <summary>Every game that reached its game_end.</summary>
    public List<GameResult> Games { get; } = [];

    /// <summary>The problems as lines, for a failure message.</summary>
    public string Report => string.Join(Environment.NewLine, Problems.Take(20));

    /// <summary>
    /// Checks every line of <paramref name="lines"/>. With <paramref name="handsEnd"/> off, the
    /// record may stop in the middle of a hand or a game (a fixture that shows a few events).
    /// </summary>
    public static RecordReplay Check(IReadOnlyList<string> lines, bool handsEnd = true)
    {
        var replay = new RecordReplay(handsEnd);
        for (var i = 0; i < lines.Count; i++)
        {
            replay._index = i;
            try
            {
                using var json = JsonDocument.Parse(lines[i]);
                replay.Read(json.RootElement);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
            {
                replay.Problem($"unreadable event ({e.Message}): {lines[i]}");
            }
        }

        replay._index = lines.Count - 1;
        replay.EndGame();
        return replay;
    }

    private void Read(JsonElement e)
    {
        var ev = e.GetProperty("ev").GetString();
        if (ev == "game_start")
        {
            StartGame(e);
            return;
        }

        if (_game is null)
        {
            Problem($"{ev} before any game_start");
            return;
        }

        var gameNumber = e.GetProperty("game").GetInt32();
        if (gameNumber != _game.Number)
        {
            Problem($"game {gameNumber} in an event of game {_game.Number}");
        }

        _game.LastEvent = _index;
        if (ev == "hand_start")
        {
            StartHand(e);
            return;
        }

        if (ev == "game_end")
        {
            GameEnd(e);
            return;
        }

        if (_hand is null)
        {
            Problem($"{ev} outside a hand");
            return;
        }

        if (e.GetProperty("hand").GetInt32() != _hand.Number)
        {
            Problem($"hand {e.GetProperty("hand").GetInt32()} in an event of hand {_hand.Number}");
        }

        _hand.LastEvent = _index;
        if (ev == "hand_end")
        {
            HandEnd(e);
            return;
        }

        var owner = e.GetProperty("owner").GetString()!;
        if (!_game.Seats.Contains(owner))
        {
            Problem($"{owner} has no seat at this table");
            return;
        }

        if (_hand.WentOut is { } winner)
        {
            Problem($"{ev} by {owner} after {winner}'s hand was empty");
        }

        if (owner != _hand.Turn)
        {
            Problem($"turn order: {owner} acted on {_hand.Turn}'s turn");
            _hand.Turn = owner;
        }

        switch (ev)
        {
            case "move":
                Move(owner, Tile(e.GetProperty("tile")), e.GetProperty("arm").GetString()!, e.GetProperty("points").GetInt32());
                break;
            case "draw":
                Draw(owner, Tile(e.GetProperty("tile")));
                break;
            case "pass":
                Pass(owner);
                break;
            default:
                Problem($"unknown event '{ev}'");
                break;
        }
    }

    private void StartGame(JsonElement e)
    {
        EndGame();
        var number = e.GetProperty("game").GetInt32();
        var expected = _game is null ? 0 : _game.Number + 1;
        if (number != expected)
        {
            Problem($"game {number} starts where game {expected} should");
        }

        var modeName = e.GetProperty("mode").GetString();
        if (!GameModeRules.TryParse(modeName, out var mode))
        {
            Problem($"no game mode '{modeName}'");
        }

        _game = new Game(number, mode, e.GetProperty("target").GetInt32()) { LastEvent = _index };
        _hand = null;
    }

    private void StartHand(JsonElement e)
    {
        if (e.TryGetProperty("resumed", out var resumed) && resumed.GetBoolean())
        {
            ResumeHand(e);
            return;
        }

        EndHand();
        var game = _game!;
        CheckGameGoesOn(game);
        var number = e.GetProperty("hand").GetInt32();
        if (number != game.Hands)
        {
            Problem($"hand {number} starts where hand {game.Hands} should");
        }

        game.Hands++;
        var hands = new Dictionary<string, List<(int, int)>>();
        foreach (var seat in e.GetProperty("hands").EnumerateObject())
        {
            hands[seat.Name] = [.. seat.Value.EnumerateArray().Select(Tile)];
        }

        var boneyard = e.GetProperty("boneyard").EnumerateArray().Select(Tile).ToList();
        var starter = e.GetProperty("starter").GetString()!;
        CheckDeal(game, hands, boneyard, starter);
        _hand = new Hand(number, hands, boneyard, starter);
    }

    private void CheckDeal(Game game, Dictionary<string, List<(int A, int B)>> hands, List<(int A, int B)> boneyard, string starter)
    {
        if (!hands.Keys.Order(StringComparer.Ordinal).SequenceEqual(game.Seats.Order(StringComparer.Ordinal)))
        {
            Problem($"the hands are dealt to {string.Join(", ", hands.Keys)}, the seats are {string.Join(", ", game.Seats)}");
        }

        if (!game.Seats.Contains(starter))
        {
            Problem($"the starter {starter} has no seat");
        }

        var perHand = game.Mode.IsTwoPlayer() ? 7 : 5;
        foreach (var (owner, tiles) in hands)
        {
            if (tiles.Count != perHand)
            {
                Problem($"{owner} is dealt {tiles.Count} tiles, not {perHand}");
            }
        }

        var all = hands.Values.SelectMany(t => t).Concat(boneyard).ToList();
        foreach (var t in all.Where(t => t.A is < 0 or > 6 || t.B is < 0 or > 6))
        {
            Problem($"[{t.A},{t.B}] is no tile of the double-six set");
        }

        foreach (var twice in all.GroupBy(Same).Where(g => g.Count() > 1))
        {
            Problem($"[{twice.Key.Item1},{twice.Key.Item2}] is dealt {twice.Count()} times");
        }

        if (game.Mode.IsBlock())
        {
            if (boneyard.Count > 0)
            {
                Problem($"a Block hand has a boneyard of {boneyard.Count} tiles");
            }
        }
        else if (all.Count != 28)
        {
            Problem($"hands and boneyard hold {all.Count} tiles, not the set's 28");
        }
    }

    private void Move(string owner, (int A, int B) tile, string arm, int points)
    {
        var hand = _hand!;
        var held = hand.Held[owner];
        if (!held.Remove(tile))
        {
            Problem($"{owner} plays [{tile.A},{tile.B}], which is not in its hand");
        }

        var laid = Lay(owner, tile, arm, out var opening);
        if (laid)
        {
            CheckPoints(owner, tile, arm, points, opening);
        }

        _game!.Totals[owner] += points;
        hand.Moves++;
        if (held.Count == 0)
        {
            hand.WentOut = owner;
        }

        hand.Turn = _game!.Next(owner);
    }

    /// <summary>Lays <paramref name="tile"/> on <paramref name="arm"/> of the open ends, or opens the table with it; false when the arm is no open end.</summary>
    private bool Lay(string owner, (int A, int B) tile, string arm, out bool opening)
    {
        var hand = _hand!;
        var (a, b) = tile;
        opening = hand.Ends.Count == 0;
        var laid = true;
        if (opening)
        {
            if (arm != nameof(DominoPlacementSides.Middle_One))
            {
                Problem($"the opening tile goes on {arm}, not Middle_One");
            }

            Open(tile);
        }
        else if (!ArmNames.Contains(arm) || !hand.Ends.TryGetValue(Enum.Parse<DominoPlacementSides>(arm), out var end))
        {
            Problem($"{owner} plays [{a},{b}] on {arm}, which is not an open end (open: {hand.Describe()})");
            laid = false;
        }
        else
        {
            var side = Enum.Parse<DominoPlacementSides>(arm);
            if (end.Value != a && end.Value != b)
            {
                Problem($"{owner} plays [{a},{b}] on {arm}, whose end is {end.Value}");
            }
            else if (a == b && end.Double)
            {
                Problem($"{owner} plays the double [{a},{b}] on {arm}, whose last tile is a double");
            }

            hand.Ends[side] = new End(end.Value == a ? b : a, a == b);
            if (_game!.Mode.IsAllFive() && a == b && !hand.Spinner && side is DominoPlacementSides.Right_Side or DominoPlacementSides.Left_Side)
            {
                // The double becomes the middle tile: the arm it was laid on holds no tile now, and
                // the other side arm holds the rest of the table, the old middle tile included.
                OpenSpinner(a);
                var other = side == DominoPlacementSides.Right_Side ? DominoPlacementSides.Left_Side : DominoPlacementSides.Right_Side;
                hand.Ends[side] = hand.Ends[side] with { Empty = true };
                hand.Ends[other] = hand.Ends[other] with { Empty = false };
            }
        }

        return laid;
    }

    private void Open((int A, int B) tile)
    {
        var (a, b) = tile;
        var ends = _hand!.Ends;
        if (a == b)
        {
            ends[DominoPlacementSides.Right_Side] = new End(a, true, Empty: true);
            ends[DominoPlacementSides.Left_Side] = new End(a, true, Empty: true);
            if (_game!.Mode.IsAllFive())
            {
                OpenSpinner(a);
            }
        }
        else
        {
            ends[DominoPlacementSides.Right_Side] = new End(b, false, Empty: true);
            ends[DominoPlacementSides.Left_Side] = new End(a, false, Empty: true);
        }
    }

    /// <summary>
    /// The double becomes the spinner: the up and down arms open on it, still empty (they count
    /// nothing until a tile is laid on them); the right and left ends stay.
    /// </summary>
    private void OpenSpinner(int value)
    {
        var hand = _hand!;
        hand.Spinner = true;
        hand.Ends[DominoPlacementSides.Up_Side] = new End(value, true, Empty: true);
        hand.Ends[DominoPlacementSides.Down_Side] = new End(value, true, Empty: true);
    }

    private static bool IsHuman(string owner) => owner == nameof(DominoOwnerShip.Player);

    private void Draw(string owner, (int A, int B) tile)
    {
        var hand = _hand!;
        var held = hand.Held[owner];
        if (_game!.Mode.IsBlock())
        {
            Problem($"{owner} draws in a Block hand");
        }

        if (hand.Ends.Count > 0 && hand.FittingTile(held, IsHuman(owner)) is { } fits)
        {
            Problem($"{owner} draws while holding [{fits.A},{fits.B}], which fits (open: {hand.Describe()})");
        }

        if (!hand.Boneyard.Remove(tile))
        {
            Problem($"{owner} draws [{tile.A},{tile.B}], which is not in the boneyard");
        }

        held.Add(tile);
        hand.Draws++;
    }

    private void Pass(string owner)
    {
        var hand = _hand!;
        if (hand.Boneyard.Count > 0)
        {
            Problem($"{owner} passes with {hand.Boneyard.Count} tiles in the boneyard");
        }

        if (hand.CanPlay(hand.Held[owner], IsHuman(owner)))
        {
            Problem($"{owner} passes but could play (open: {hand.Describe()})");
        }

        hand.Passes++;
        hand.Turn = _game!.Next(owner);
    }

    private void Problem(string reason, int? at = null, int? game = null) =>
        Problems.Add(new RecordProblem(game ?? _game?.Number ?? -1, at ?? _index, reason));

    private static (int A, int B) Tile(JsonElement tile)
    {
        if (tile.GetArrayLength() != 2)
        {
            throw new FormatException($"a tile of {tile.GetArrayLength()} values");
        }

        return (tile[0].GetInt32(), tile[1].GetInt32());
    }

    /// <summary>A tile whichever way round its values are written.</summary>
    private static (int, int) Same((int A, int B) t) => (Math.Min(t.A, t.B), Math.Max(t.A, t.B));
}
