namespace Dominoes.Game.Replay;

/// <summary>The games of one record file, each checked against the rules, in the order the file holds them.</summary>
public sealed record ReplayRecord(IReadOnlyList<ReplayGame> Games)
{
    /// <summary>Game <paramref name="number"/> of the file, counted from 1, which has at least one hand to replay.</summary>
    /// <exception cref="RecordRefusedException">The file holds no such game, or the record stops before its first hand.</exception>
    public ReplayGame Game(int number)
    {
        if (number < 1 || number > Games.Count)
        {
            throw new RecordRefusedException(0, Games.Count == 0 ? "the record holds no game" : $"the record holds {Games.Count} game{(Games.Count == 1 ? "" : "s")}, not a game {number}");
        }

        return Games[number - 1] is { Hands.Count: > 0 } game
            ? game
            : throw new RecordRefusedException(0, $"the record stops before the first hand of game {number}: there is no hand to replay");
    }
}

/// <summary>One game of a record: its mode and target, its hands in order, and how it ended (none when the record stops first).</summary>
public sealed record ReplayGame(GameModes Mode, int Target, IReadOnlyList<ReplayHand> Hands, ReplayGameEnd? End)
{
    /// <summary>The seats in turn order, the human first.</summary>
    public IReadOnlyList<DominoOwnerShip> Seats => Dominoes.Rules.Seats.InTurnOrder(Mode.IsTwoPlayer());
}

/// <summary>
/// One hand: where it starts (a fresh deal, or a resumed table), its steps in order, the position
/// before each step and after the last (<see cref="Positions"/> holds one more than the steps), and
/// its end (none when the record stops first).
/// </summary>
public sealed record ReplayHand(int Line, IReadOnlyList<ReplayStep> Steps, IReadOnlyList<ReplayPosition> Positions, ReplayHandEnd? End)
{
    /// <summary>The position at the hand's start.</summary>
    public ReplayPosition Start => Positions[0];

    /// <summary>The position once <paramref name="steps"/> steps are played.</summary>
    public ReplayPosition After(int steps) => Positions[steps];
}

/// <summary>What a step does.</summary>
public enum ReplayStepKind
{
    /// <summary>A tile goes from a hand to the table.</summary>
    Move,

    /// <summary>A boneyard tile goes into a hand.</summary>
    Draw,

    /// <summary>A seat can neither play nor draw.</summary>
    Pass,
}

/// <summary>One step of a hand, from line <paramref name="Line"/> of the record; tile, arm and points only as its kind has them.</summary>
public sealed record ReplayStep(int Line, ReplayStepKind Kind, DominoOwnerShip Owner, Tile Tile, DominoPlacementSides Arm, int Points);

/// <summary>How a hand ended: blocked or not, its winner and points, and the game totals after it, by score slot.</summary>
public sealed record ReplayHandEnd(int Line, bool Blocked, DominoOwnerShip Winner, int Points, IReadOnlyList<int> Totals);

/// <summary>How a game ended: the seat whose total decided it, the totals by score slot and the human's rank points.</summary>
public sealed record ReplayGameEnd(int Line, DominoOwnerShip Winner, IReadOnlyList<int> Totals, int RankPoints);

/// <summary>A record that cannot be replayed: the line it fails on (from 1; 0 for the file as a whole) and why.</summary>
public sealed class RecordRefusedException(int line, string reason)
    : Exception(line > 0 ? $"line {line}: {reason}" : reason)
{
    /// <summary>The line of the record the fault is on, from 1; 0 when it is not one line's.</summary>
    public int Line { get; } = line;

    /// <summary>What is wrong, without the line.</summary>
    public string Reason { get; } = reason;
}
