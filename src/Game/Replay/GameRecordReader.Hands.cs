/*
 * Opens a hand from a hand_start line and holds the state of the game and hand being read.
 * StartHand reads the tiles and the starter, then either checks a fresh deal or passes them to
 * Resume, which rebuilds a stored hand by laying its table again. Both ways build a HandPlay,
 * which later steps are checked against. A fresh deal needs that no hand is open; a resumed one
 * may meet an open hand, and must then match it. GameInProgress and HandInProgress gather what
 * becomes the finished game and hand.
 */
using System.Text.Json;

namespace Dominoes.Game.Replay;

/// <summary>The start of a hand: a fresh deal, or a hand taken up again from a stored game.</summary>
public sealed partial class GameRecordReader
{
    private void StartHand(JsonElement e)
    {
        var game = _game ?? throw Refuse("hand_start before any game_start");
        // A missing flag, or any value but JSON true, means a fresh deal.
        var resumed = e.TryGetProperty("resumed", out var flag) && flag.ValueKind == JsonValueKind.True;
        var hands = Hands(e, game);
        var boneyard = Tiles(Property(e, "boneyard"), "boneyard");
        var starter = Owner(e, "starter");
        if (resumed)
        {
            Resume(e, game, hands, boneyard, starter);
            return;
        }

        if (_hand is not null)
        {
            throw Refuse("a new hand is dealt while a hand is in play");
        }

        // The totals are asked as well as End, because they can decide the game before its
        // game_end line has been read.
        if (game.End is not null || GameDecision.Winner([.. game.Totals], game.Target, game.Mode.IsTwoPlayer()) is not null)
        {
            throw Refuse("a new hand is dealt after the game was decided");
        }

        // The deal is checked before the starter is worked out, so that the highest double is
        // looked for among hands of the right size with no tile twice.
        CheckDeal(game, hands, boneyard);
        var dealt = game.Seats.SelectMany(s => hands[s]).ToArray();
        // Runs alongside dealt: holders[i] is the seat that holds dealt[i]. With hands of 7,
        // indexes 0 to 6 name the first seat and 7 to 13 the second.
        var holders = game.Seats.SelectMany(s => hands[s].Select(_ => s)).ToArray();
        var due = HandOutcome.Starter(dealt, holders);
        if (starter != due)
        {
            throw Refuse($"{starter} starts the hand; the highest double gives the start to {due}");
        }

        // HandPlay copies the hands, the boneyard and the totals, so points made during the hand
        // leave game.Totals alone until EndHand stores the new ones.
        _hand = new HandInProgress(_line, new HandPlay(game.Mode, hands, boneyard, game.Totals, starter));
    }

    /// <summary>
    /// A stored hand taken up again: in the middle of the hand in play it must be that hand as it
    /// stands (the same tiles in each hand, the boneyard, the table and the totals), and play goes on;
    /// with no hand in play it starts one from what it restores.
    /// </summary>
    private void Resume(JsonElement e, GameInProgress game, Dictionary<DominoOwnerShip, List<Tile>> hands, List<Tile> boneyard, DominoOwnerShip starter)
    {
        var table = Property(e, "table");
        if (table.ValueKind != JsonValueKind.Array)
        {
            throw Refuse("\"table\" is not a list");
        }

        // These totals are taken as written here. They are compared only when a hand is already in
        // play, by Difference.
        var totals = CheckedTotals(e, game);
        var restored = new HandPlay(game.Mode, hands, boneyard, totals, starter);
        // Tiles are laid in the order written, since each is checked against the table made by
        // those before it; the first must be on Middle_One. Restore gives no points, as the totals
        // read above are used as they stand.
        foreach (var laid in table.EnumerateArray())
        {
            if (restored.Restore(Tile(laid, "tile"), Arm(laid, "arm")) is { } problem)
            {
                throw Refuse(problem);
            }
        }

        // This has to follow the loop above, because the tiles on the table count towards the set.
        CheckRestoredSet(game, restored);
        // Restore does not set WentOut, so without this check a hand that was already over would
        // be taken for one still in play.
        if (restored.Seats.Any(s => restored.HandOf(s).Count == 0))
        {
            throw Refuse("a hand is resumed with an empty hand: it was over");
        }

        if (_hand is not { } open)
        {
            if (game.End is not null)
            {
                throw Refuse("a hand is resumed after the game ended");
            }

            // The hand starts at this line, and its first position is the restored one, with the
            // table already laid.
            _hand = new HandInProgress(_line, restored);
            return;
        }

        // When the two agree the open hand is kept and the restored one dropped, so the steps and
        // positions read so far stay and the resume line adds none.
        if (Difference(open.Play, restored) is { } difference)
        {
            throw Refuse($"the resumed hand is not the hand in play: {difference}");
        }
    }

    /// <summary>
    /// Names the first thing that differs, or gives null when the hands agree. Hands and boneyard
    /// are compared whatever their order, the table and totals in order.
    /// </summary>
    private static string? Difference(HandPlay play, HandPlay restored)
    {
        foreach (var seat in play.Seats)
        {
            if (!SameTiles(play.HandOf(seat), restored.HandOf(seat)))
            {
                return $"{seat} holds other tiles";
            }
        }

        if (!SameTiles(play.Boneyard, restored.Boneyard))
        {
            return "the boneyard holds other tiles";
        }

        // Order counts here: the same tiles on the same arms, laid in another sequence, are taken
        // as another table.
        if (!play.Played.Select(p => (p.Tile.Index, p.Arm)).SequenceEqual(restored.Played.Select(p => (p.Tile.Index, p.Arm))))
        {
            return "the table is another";
        }

        if (!play.Totals.SequenceEqual(restored.Totals))
        {
            return $"the totals are {string.Join(", ", restored.Totals)}, the play makes them {string.Join(", ", play.Totals)}";
        }

        return play.Turn != restored.Turn ? $"it is {restored.Turn}'s turn, the play makes it {play.Turn}'s" : null;
    }

    /// <summary>
    /// Sorting the indexes makes order irrelevant but keeps duplicates: indexes 3, 8 match 8, 3,
    /// but not 3, 3, 8.
    /// </summary>
    private static bool SameTiles(IReadOnlyList<Tile> a, IReadOnlyList<Tile> b) =>
        a.Select(t => t.Index).Order().SequenceEqual(b.Select(t => t.Index).Order());

    private void CheckDeal(GameInProgress game, Dictionary<DominoOwnerShip, List<Tile>> hands, List<Tile> boneyard)
    {
        var size = game.Mode.HandSize();
        foreach (var seat in game.Seats)
        {
            if (hands[seat].Count != size)
            {
                throw Refuse($"{seat} is dealt {hands[seat].Count} tiles, not {size}");
            }
        }

        if (boneyard.Count != game.Mode.BoneyardSize())
        {
            throw Refuse($"the boneyard holds {boneyard.Count} tiles, not {game.Mode.BoneyardSize()}");
        }

        // The counts are already right, so a deal without repeats holds exactly as many different
        // tiles as the mode asks for.
        CheckOnce([.. game.Seats.SelectMany(s => hands[s]), .. boneyard], "dealt");
    }

    /// <summary>The restored tiles are the mode's, each once: the whole set, or in Block the tiles dealt.</summary>
    private void CheckRestoredSet(GameInProgress game, HandPlay restored)
    {
        List<Tile> all = [.. restored.Seats.SelectMany(restored.HandOf), .. restored.Boneyard, .. restored.Played.Select(p => p.Tile)];
        CheckOnce(all, "restored");
        // Play only moves tiles between hands, boneyard and table, so their sum stays what was
        // dealt. Two hands of 7 and a boneyard of 14, for example, would have to give 28 at any
        // point of the hand.
        var due = game.Mode.HandSize() * game.Seats.Count + game.Mode.BoneyardSize();
        if (all.Count != due)
        {
            throw Refuse($"the resumed hand holds {all.Count} tiles, not the {due} of a {game.Mode} hand");
        }
    }

    /// <summary>
    /// Groups by tile index and refuses the first tile that occurs more than once; an empty list
    /// passes.
    /// </summary>
    private void CheckOnce(IEnumerable<Tile> tiles, string what)
    {
        if (tiles.GroupBy(t => t.Index).FirstOrDefault(g => g.Count() > 1) is { } twice)
        {
            throw Refuse($"{HandPlay.Text(twice.First())} is {what} {twice.Count()} times");
        }
    }

    private Dictionary<DominoOwnerShip, List<Tile>> Hands(JsonElement e, GameInProgress game)
    {
        var hands = Property(e, "hands");
        if (hands.ValueKind != JsonValueKind.Object)
        {
            throw Refuse("\"hands\" is not an object of seats");
        }

        var seats = new Dictionary<DominoOwnerShip, List<Tile>>();
        foreach (var seat in hands.EnumerateObject())
        {
            if (!Enum.TryParse<DominoOwnerShip>(seat.Name, out var owner) || !game.Seats.Contains(owner))
            {
                throw Refuse($"a hand is dealt to {seat.Name}, who has no seat at a {game.Mode} table");
            }

            seats[owner] = Tiles(seat.Value, seat.Name);
        }

        // Names without a seat were refused above, so after this loop the keys are exactly the
        // game's seats. StartHand, CheckDeal and HandPlay index by seat and would throw on a
        // missing key.
        foreach (var seat in game.Seats)
        {
            if (!seats.ContainsKey(seat))
            {
                throw Refuse($"{seat} is dealt no hand");
            }
        }

        return seats;
    }

    /// <summary>
    /// Reads one total a seat, in the order of Seats. Unlike CheckTotals it compares them with
    /// nothing.
    /// </summary>
    private int[] CheckedTotals(JsonElement e, GameInProgress game)
    {
        var totals = Property(e, "totals");
        return [.. game.Seats.Select(s => Number(totals, s.ToString()))];
    }

    /// <summary>
    /// The open game, from its game_start until FinishGame copies it into a ReplayGame.
    /// </summary>
    private sealed class GameInProgress(GameModes mode, int target)
    {
        public GameModes Mode { get; } = mode;

        public int Target { get; } = target;

        public IReadOnlyList<DominoOwnerShip> Seats { get; } = Dominoes.Rules.Seats.InTurnOrder(mode.IsTwoPlayer());

        public List<ReplayHand> Hands { get; } = [];

        /// <summary>The game totals by score slot after the last hand ended.</summary>
        public int[] Totals { get; set; } = new int[mode.IsTwoPlayer() ? 2 : 4];

        /// <summary>
        /// Stays null when the record stops, or starts another game, before a game_end.
        /// </summary>
        public ReplayGameEnd? End { get; set; }
    }

    /// <summary>A hand being read: its play so far, and the position before every step.</summary>
    private sealed class HandInProgress
    {
        private readonly int _line;
        private readonly List<ReplayStep> _steps = [];
        private readonly List<ReplayPosition> _positions;

        public HandInProgress(int line, HandPlay play)
        {
            _line = line;
            Play = play;
            // The starting position goes in before any step, so after 3 steps there are 4
            // positions: the one at index i stands before step i, and the last is the present one.
            _positions = [play.Position()];
        }

        public HandPlay Play { get; }

        /// <summary>
        /// Set by EndHand before Build is called; null for a hand the record leaves unfinished.
        /// </summary>
        public ReplayHandEnd? End { get; set; }

        /// <summary>
        /// Call this after Play has carried out the step, because the position is taken from Play
        /// as it stands now.
        /// </summary>
        public void Add(ReplayStep step)
        {
            _steps.Add(step);
            _positions.Add(Play.Position());
        }

        public ReplayHand Build() => new(_line, _steps, _positions, End);
    }
}
