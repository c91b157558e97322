using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Flow;
using Dominoes.Game.Scoring;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.HandEnd;

/// <summary>
/// Hands brought to their end on a chosen table — a computer or the human playing its last tile,
/// a blocked table, or the end called on an arranged table — and helpers to follow the
/// end-of-hand presentation, press its controls and set the game totals.
/// </summary>
internal static class HandEndFixtures
{
    // The waits of the end of a hand, in seconds, as the rules give them; written out here so
    // that a changed wait in the game shows up as a failing test.

    /// <summary>From the last move to the hand being marked over and the presentation starting.</summary>
    public const double HandOver = 1;

    /// <summary>From the start of the presentation to the hand being scored.</summary>
    public const double ScoredIn = 2.75;

    /// <summary>From the last move to the hand being scored.</summary>
    public const double ScoredAfterMove = HandOver + ScoredIn;

    /// <summary>How long "RoundOver" stays on the banner.</summary>
    public const double BannerTime = 2;

    /// <summary>From the start of the presentation to the table tiles flying off.</summary>
    public const double TableOffIn = 1;

    /// <summary>The two-player holder's slide before the count.</summary>
    public const double HolderSlide = 0.5;

    /// <summary>Between two counted tiles; also a number's flight and shrink.</summary>
    public const double TileGap = 1.3;

    /// <summary>Tolerance for the presentation's times, which end on frames and on tween completions.</summary>
    public const double Rough = 0.1;

    /// <summary>The target score the tests play to.</summary>
    public const int Target = 50;

    /// <summary>Marks the table's game as started, as choosing a mode does: its result is not counted yet.</summary>
    public static GameHarness Started(this GameHarness game)
    {
        game.Services.Settings.SetInt(GamePlayController.GameoverKey, 0);
        game.Table.Score.ChangeEndGameScore(Target);
        return game;
    }

    /// <summary>
    /// A table of <paramref name="mode"/> with <paramref name="middle"/> laid and the hands as written
    /// (human first), its game started; then <paramref name="computer"/> takes its turn and plays its
    /// only tile. Returns the game at the frame of the last move.
    /// </summary>
    public static GameHarness ComputerGoesOut(GameModes mode, string middle, string[] hands, DominoOwnerShip computer) =>
        ComputerGoesOut(mode, middle, hands, computer, out _);

    /// <inheritdoc cref="ComputerGoesOut(GameModes, string, string[], DominoOwnerShip)"/>
    public static GameHarness ComputerGoesOut(GameModes mode, string middle, string[] hands, DominoOwnerShip computer, out PlayRecord record)
    {
        var game = TurnFixtures.SetTable(mode, middle, hands).Started();
        var moves = record = new PlayRecord(game);
        game.BeginTurn(computer, 0);
        Assert.True(game.Clock.RunUntil(() => moves.Of(PlayEventKind.Moved).Count > 0, 2), string.Join("; ", moves.Lines));
        Assert.Empty(game.Controller().HandOf(computer)!);
        return game;
    }

    /// <summary>As <see cref="ComputerGoesOut(GameModes, string, string[], DominoOwnerShip)"/>, but the human's turn begins and the human taps its only tile.</summary>
    public static GameHarness HumanGoesOut(GameModes mode, string middle, string[] hands) => HumanGoesOut(mode, middle, hands, out _);

    /// <inheritdoc cref="HumanGoesOut(GameModes, string, string[])"/>
    public static GameHarness HumanGoesOut(GameModes mode, string middle, string[] hands, out PlayRecord record)
    {
        var game = TurnFixtures.SetTable(mode, middle, hands).Started();
        var moves = record = new PlayRecord(game);
        var last = game.PlayerHand().Single();
        game.BeginTurn(DominoOwnerShip.Player, 0);
        Assert.True(game.Clock.RunUntil(() => last.Controller.Enabled, 1), "the human's tile was never switched on");
        game.Clock.StepFrames(2);
        game.HumanTaps(last);
        Assert.True(game.Clock.RunUntil(() => moves.Of(PlayEventKind.Moved).Count > 0, 1), string.Join("; ", moves.Lines));
        Assert.Empty(game.PlayerHand());
        return game;
    }

    /// <summary>A table where nobody can play and the boneyard is empty; the computer's turn passes and the human's finds the hand blocked.</summary>
    public static GameHarness Blocked(GameModes mode, string middle, string[] hands, DominoOwnerShip first)
    {
        var game = TurnFixtures.SetTable(mode, middle, hands).Started();
        game.BeginTurn(first, 0);
        Assert.True(game.Clock.RunUntil(() => game.Controller().Ending.GameOverOwner == DominoOwnerShip.Collection, 10), "the hand was not found blocked");
        return game;
    }

    /// <summary>An arranged table whose end is called at once for <paramref name="owner"/>.</summary>
    public static GameHarness EndCalled(GameModes mode, string middle, string[] hands, DominoOwnerShip owner)
    {
        var game = TurnFixtures.SetTable(mode, middle, hands).Started();
        game.Controller().Ending.GameOver(owner);
        return game;
    }

    /// <summary>Runs until the ended hand is scored; fails when it is not within the presentation's time.</summary>
    public static void RunUntilScored(this GameHarness game)
    {
        Assert.True(game.Clock.RunUntil(() => game.Controller().HandCount.isHandScored, ScoredAfterMove + 1), "the hand was never scored");
    }

    /// <summary>Runs until the continue control of the table size is on screen.</summary>
    public static void RunUntilContinue(this GameHarness game, double limit = 30)
    {
        var button = game.Continue();
        Assert.True(game.Clock.RunUntil(() => button.Node.ActiveInHierarchy, limit), "the continue control was never offered");
        game.Clock.StepFrames(1);
    }

    /// <summary>The continue control of the table size being played.</summary>
    public static Button Continue(this GameHarness game) =>
        game.Table.Game.Two_Player_Game ? game.Table.EndOfHand.ContiniouButton : game.Table.EndOfHand.FourPlayerContinueButton;

    /// <summary>The result panel's new-game control of the table size being played.</summary>
    public static Button NewGame(this GameHarness game) => game.Table.NewGameControls[game.Table.Game.Two_Player_Game ? 0 : 1];

    /// <summary>Taps the continue control with the pointer, after checking the tap lands on it.</summary>
    public static void TapContinue(this GameHarness game) => game.TapOn(game.Continue().Node);

    /// <summary>Sets the game totals, the human first, then the computers in turn order; the other slots go to 0.</summary>
    public static void SetTotals(this GameHarness game, params int[] totals)
    {
        var score = game.Table.Score;
        int At(int i) => i < totals.Length ? totals[i] : 0;
        (score.PlayerFinalScore, score.NPC_1_FinalScore, score.NPC_2_FinalScore, score.NPC_3_FinalScore) = (At(0), At(1), At(2), At(3));
    }

    /// <summary>The won and lost counts in the settings store.</summary>
    public static (int Won, int Lost) Counts(this GameHarness game) =>
        (game.Services.Settings.GetInt(ScoreController.WinCountKey), game.Services.Settings.GetInt(ScoreController.LoseCountKey));

    /// <summary>The first node named <paramref name="name"/> under <paramref name="node"/>, depth first.</summary>
    public static Node Descendant(this Node node, string name) =>
        FindBelow(node, name) ?? throw new InvalidOperationException($"no node '{name}' under '{node.Name}'");

    /// <summary>The shown text of a score label under <paramref name="node"/>.</summary>
    public static string TextOf(this Node node, string name) => node.Descendant(name).Get<Text>()!.Value;

    /// <summary>Who holds the highest double among the hands; the human when no hand holds a double above the double blank.</summary>
    public static DominoOwnerShip HolderOfHighestDouble(this GameHarness game, GameModes mode)
    {
        var best = 0;
        var holder = DominoOwnerShip.Player;
        foreach (var seat in DealFixtures.Seats(mode))
        {
            foreach (var piece in game.Controller().HandOf(seat)!)
            {
                if (piece.DominoData.IsDouble() && piece.DominoData.PipTotal > best)
                {
                    best = piece.DominoData.PipTotal;
                    holder = seat;
                }
            }
        }

        return holder;
    }

    private static Node? FindBelow(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            if (FindBelow(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}

/// <summary>One number of the end-of-hand count, as seen frame by frame.</summary>
internal sealed class Flight(Node node, double born, string value, Color color, Node parent)
{
    public Node Node { get; } = node;

    public double Born { get; } = born;

    public string Value { get; } = value;

    public Color Color { get; } = color;

    /// <summary>The node it was created in.</summary>
    public Node Parent { get; } = parent;

    /// <summary>Its place on screen on the last frame it was seen.</summary>
    public Vector3 LastPosition { get; set; }

    /// <summary>When it was gone; none while it is still there.</summary>
    public double? Gone { get; set; }

    public override string ToString() => $"{Value} ({Color.R:0},{Color.G:0},{Color.B:0}) in {Parent.Name} at {Born:0.00}";
}

/// <summary>
/// Steps the scene one frame at a time and writes down what the end-of-hand presentation shows:
/// the flying numbers, the running count's texts, the continue control and the moment the hand
/// is scored.
/// </summary>
internal sealed class PresentationWatch(GameHarness game)
{
    private readonly Dictionary<Node, Flight> _seen = [];

    /// <summary>The numbers in the order they appeared.</summary>
    public List<Flight> Flights { get; } = [];

    /// <summary>Each new value of the running count, with its time.</summary>
    public List<(double At, string Value)> Counts { get; } = [];

    /// <summary>When the continue control first showed.</summary>
    public double? ContinueShown { get; private set; }

    /// <summary>The numbers still on screen when the continue control first showed.</summary>
    public int NumbersAtContinue { get; private set; } = -1;

    /// <summary>When the hand was scored.</summary>
    public double? Scored { get; private set; }

    /// <summary>The count's texts in order.</summary>
    public string[] CountValues => [.. Counts.Select(c => c.Value)];

    /// <summary>Runs frames for <paramref name="seconds"/>, watching each.</summary>
    public void RunFor(double seconds)
    {
        var end = game.Scene.Time.Elapsed + seconds - 1e-9;
        while (game.Scene.Time.Elapsed < end)
        {
            game.Clock.StepFrames(1);
            Look();
        }
    }

    /// <summary>Runs frames until the continue control shows, and one second more.</summary>
    public void RunUntilContinue(double limit = 30)
    {
        var end = game.Scene.Time.Elapsed + limit;
        while (ContinueShown is null && game.Scene.Time.Elapsed < end)
        {
            game.Clock.StepFrames(1);
            Look();
        }

        Assert.True(ContinueShown is not null, "the continue control was never offered; numbers: " + string.Join("; ", Flights));
        RunFor(1);
    }

    private void Look()
    {
        var now = game.Scene.Time.Elapsed;
        var live = new List<Node>();
        Collect(game.Scene.Root, live);
        foreach (var node in live)
        {
            if (!_seen.TryGetValue(node, out var flight))
            {
                var text = node.Find("Text")!.Get<Text>()!.Value;
                flight = new Flight(node, now, text, node.Get<Image>()!.Color, node.Parent!);
                _seen[node] = flight;
                Flights.Add(flight);
            }

            flight.LastPosition = node.Position;
        }

        foreach (var flight in Flights)
        {
            if (flight.Gone is null && !live.Contains(flight.Node))
            {
                flight.Gone = now;
            }
        }

        var count = game.Table.EndOfHand.RoundScoreText.Value;
        if (Counts.Count == 0 ? count != "0" : Counts[^1].Value != count)
        {
            Counts.Add((now, count));
        }

        if (ContinueShown is null && game.Continue().Node.ActiveInHierarchy)
        {
            ContinueShown = now;
            NumbersAtContinue = live.Count;
        }

        if (Scored is null && game.Controller().HandCount.isHandScored)
        {
            Scored = now;
        }
    }

    /// <summary>The count's numbers: nodes named "Number" with a badge and a text.</summary>
    private static void Collect(Node node, List<Node> found)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        if (node.Name == "Number" && node.Get<Image>() is not null && node.Find("Text")?.Get<Text>() is not null)
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }
}
