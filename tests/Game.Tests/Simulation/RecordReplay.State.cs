
namespace Dominoes.Game.Tests.Simulation;

/// <summary>What the replay keeps of a game and of the hand in play.</summary>
internal sealed partial class RecordReplay
{
    /// <summary>
    /// An open end: the number it offers, whether its last tile is a double, and whether no tile
    /// lies on its arm yet (a side arm then offers the middle tile's half, a spinner arm the spinner).
    /// </summary>
    private readonly record struct End(int Value, bool Double, bool Empty = false)
    {
        /// <summary>
        /// What the end of <paramref name="arm"/> adds to the sum of the ends after a move on
        /// <paramref name="moved"/>: a double twice; an empty arm nothing, except that an empty side
        /// arm counts the middle tile's half against a move on the other side arm.
        /// </summary>
        public int CountAfter(DominoPlacementSides arm, DominoPlacementSides moved) =>
            Empty && (Arms.IsSpinnerArm(arm) || Arms.IsSpinnerArm(moved)) ? 0 : Double ? 2 * Value : Value;
    }

    private sealed class Game(int number, GameModes mode, int target)
    {
        public int Number { get; } = number;

        public GameModes Mode { get; } = mode;

        public int Target { get; } = target;

        /// <summary>The seats in turn order, the human first.</summary>
        public string[] Seats { get; } = SeatsOf(mode);

        public int Hands { get; set; }

        /// <summary>Each seat's game total as the record's events add it up: its move points and the hand points it took.</summary>
        public Dictionary<string, int> Totals { get; } = SeatsOf(mode).ToDictionary(s => s, _ => 0);

        /// <summary>The totals the last hand_end wrote; none before the first.</summary>
        public Dictionary<string, int>? LastHandTotals { get; set; }

        public bool Ended { get; set; }

        public int LastEvent { get; set; }

        public string Next(string owner) => Seats[(Array.IndexOf(Seats, owner) + 1) % Seats.Length];

        private static string[] SeatsOf(GameModes mode) => [.. Dominoes.Rules.Seats.InTurnOrder(mode.IsTwoPlayer()).Select(s => s.ToString())];
    }

    private sealed class Hand(int number, Dictionary<string, List<(int A, int B)>> held, List<(int A, int B)> boneyard, string starter)
    {
        public int Number { get; } = number;

        public Dictionary<string, List<(int A, int B)>> Held { get; } = held;

        public List<(int A, int B)> Boneyard { get; } = boneyard;

        /// <summary>The open ends; none while the table is empty.</summary>
        public Dictionary<DominoPlacementSides, End> Ends { get; } = [];

        public bool Spinner { get; set; }

        public string Turn { get; set; } = starter;

        /// <summary>The seat that played its last tile; none while every hand holds tiles.</summary>
        public string? WentOut { get; set; }

        public int? LastEvent { get; set; }

        public int Moves { get; set; }

        public int Draws { get; set; }

        public int Passes { get; set; }

        /// <summary>
        /// A tile of <paramref name="tiles"/> that fits an open end; any tile opens an empty table.
        /// The human's seat gets only the ends the window offers it: the spinner's arms once both
        /// side arms hold tiles, and an empty down arm only after the up arm.
        /// </summary>
        public (int A, int B)? FittingTile(List<(int A, int B)> tiles, bool human = false)
        {
            foreach (var t in tiles)
            {
                if (Ends.Count == 0 || Ends.Any(e => (!human || Offered(e.Key)) && (e.Value.Value == t.A || e.Value.Value == t.B) && !(t.A == t.B && e.Value.Double)))
                {
                    return t;
                }
            }

            return null;
        }

        public bool CanPlay(List<(int A, int B)> tiles, bool human = false) => FittingTile(tiles, human) is not null;

        /// <summary>Whether the window offers the human <paramref name="arm"/>'s end.</summary>
        private bool Offered(DominoPlacementSides arm) => !Arms.IsSpinnerArm(arm)
            || (!Ends[DominoPlacementSides.Right_Side].Empty && !Ends[DominoPlacementSides.Left_Side].Empty
                && (arm == DominoPlacementSides.Up_Side || !Ends[DominoPlacementSides.Down_Side].Empty || !Ends[DominoPlacementSides.Up_Side].Empty));

        /// <summary>The sum of the open ends of the table after a move on <paramref name="moved"/>.</summary>
        public int EndSumAfter(DominoPlacementSides moved) => Ends.Sum(e => e.Value.CountAfter(e.Key, moved));

        public string Describe() => string.Join(" ", Ends.Select(e => $"{e.Key}={e.Value.Value}{(e.Value.Double ? "d" : "")}{(e.Value.Empty ? "(no tile)" : "")}"));
    }
}
