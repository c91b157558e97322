using Dominoes.Art.Sound;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;

namespace Dominoes.Game.Tests.Scoring;

/// <summary>
/// Helpers for the scoring tests: the table's moves with the points they report, the overlays an
/// end tile shows, and the waits of a credited move written out as the rules give them.
/// </summary>
internal static class ScoringFixtures
{
    /// <summary>From a committed move to the sound, the flying box and the banner.</summary>
    public const double CreditStart = 0.5;

    /// <summary>From a committed move to the first point of the counter (0.5 s, then 1.5 s).</summary>
    public const double CountStart = 2.0;

    /// <summary>The counter adds the whole score over this long.</summary>
    public const double CountTime = 0.5;

    /// <summary>Two timed waits in a row, each of which may end a frame late.</summary>
    public const double TwoWaitsSlack = (3 * TurnFixtures.Frame) + 1e-4;

    /// <summary>The sound asked for when points are credited (sound 15).</summary>
    public const string CreditSound = SoundKeys.ScoreDing;

    /// <summary>The number colour of a sum that scores.</summary>
    public static readonly (int, int, int, int) Green = (0, 192, 50, 255);

    /// <summary>The number colour of a sum that does not.</summary>
    public static readonly (int, int, int, int) Blue = (0, 141, 188, 255);

    /// <summary>The banner of the table size being played.</summary>
    public static InGameMassageAnimation Banner(this GameHarness game) => game.Table.Game.CurrentMessagePanel;

    /// <summary>Puts a message on the banner, as the turn reminder would, so that a test can see it cut.</summary>
    public static void ShowSomeMessage(this GameHarness game)
    {
        game.Banner().TweenController(InGameMessages.PlayerTurn, 0, 5);
        game.Clock.RunFor(InGameMassageAnimation.QueueDelay + (1 / 60.0));
        Assert.Equal(InGameMessages.PlayerTurn, game.Banner().Showing);
    }

    /// <summary>The in-hand score and the game total of an owner's slot.</summary>
    public static (int InHand, int Total) Points(this GameHarness game, DominoOwnerShip owner) =>
        (game.Table.Score.InGameScoreOf(owner), game.Table.Score.FinalScoreOf(owner));

    /// <summary>How many times points were credited with their sound so far.</summary>
    public static int CreditSounds(this GameHarness game) => game.Plays(CreditSound);

    /// <summary>Whether any All Fives number overlay (number box, spinner boxes, mini boxes) shows on the tile.</summary>
    public static bool ShowsNumbers(this DominoPiece piece)
    {
        var tile = piece.Controller;
        return tile.AllfiveNumberPlacementSingleImage.Node.ActiveSelf
            || tile.AllfiveNumberPlacementIndicatorImagesImage.Any(b => b.Node.ActiveSelf)
            || MiniBoxes(tile).Any(b => b.ActiveSelf);
    }

    /// <summary>The text of the tile's number box, or none while it is hidden.</summary>
    public static string? NumberShown(this DominoPiece piece)
    {
        var box = piece.Controller.AllfiveNumberPlacementSingleImage;
        return box.Node.ActiveSelf ? TextOf(box.Node) : null;
    }

    /// <summary>The number box's colour as bytes.</summary>
    public static (int, int, int, int) NumberColor(this DominoPiece piece) =>
        piece.Controller.AllfiveNumberPlacementSingleImage.Color.Bytes();

    /// <summary>The mini boxes lit on the tile, as "green 1", "blue 2" and so on, in that order.</summary>
    public static string[] LitMiniBoxes(this DominoPiece piece)
    {
        var tile = piece.Controller;
        var lit = new List<string>();
        if (tile.AllfiveGreenPlacementValue_1_Image.Node.ActiveSelf)
        {
            lit.Add("green 1");
        }

        if (tile.AllfiveGreenPlacementValue_2_Image.Node.ActiveSelf)
        {
            lit.Add("green 2");
        }

        if (tile.AllfiveBluePlacementValue_1_Image.Node.ActiveSelf)
        {
            lit.Add("blue 1");
        }

        if (tile.AllfiveBluePlacementValue_2_Image.Node.ActiveSelf)
        {
            lit.Add("blue 2");
        }

        return [.. lit];
    }

    /// <summary>The first text under a node.</summary>
    public static string TextOf(Node node) => node.Children[0].Get<Engine.Ui.Text>()!.Value;

    /// <summary>Every behaviour of a type in the scene, in tree order.</summary>
    public static List<T> All<T>(this GameHarness game)
        where T : Behaviour
    {
        var found = new List<T>();
        Collect(game.Scene.Root, found);
        return found;
    }

    /// <summary>
    /// A table of <paramref name="mode"/> laid as <paramref name="layout"/> (see
    /// <see cref="TableFixtures.TableOf"/>; empty for none), the hands as written (human first, then
    /// the computers in turn order) and the rest in the boneyard; nobody's turn has begun.
    /// </summary>
    public static GameHarness TableWith(GameModes mode, string layout, string[] hands)
    {
        var game = TableFixtures.TableOf(mode, layout);
        game.Deal(mode, hands);
        game.Clock.RunFor(Dealer.HandMoveTime + 0.1);
        return game;
    }

    /// <summary>
    /// Runs the scene frame by frame for <paramref name="seconds"/>, noting after each frame what
    /// the points of <paramref name="owner"/>, the credit sound and the banner show.
    /// </summary>
    public static List<CreditFrame> Follow(this GameHarness game, DominoOwnerShip owner, double seconds)
    {
        var frames = new List<CreditFrame>();
        var end = game.Scene.Time.Elapsed + seconds - 1e-9;
        while (game.Scene.Time.Elapsed < end)
        {
            game.Clock.StepFrames(1);
            var (inHand, total) = game.Points(owner);
            var banner = game.Banner();
            frames.Add(new CreditFrame(game.Scene.Time.Elapsed, inHand, total, game.CreditSounds(), banner.Showing, banner.MessageText.Value));
        }

        return frames;
    }

    private static IEnumerable<Node> MiniBoxes(DominoMovementController tile) =>
    [
        tile.AllfiveGreenPlacementValue_1_Image.Node, tile.AllfiveGreenPlacementValue_2_Image.Node,
        tile.AllfiveBluePlacementValue_1_Image.Node, tile.AllfiveBluePlacementValue_2_Image.Node,
    ];

    private static void Collect<T>(Node node, List<T> found)
        where T : Behaviour
    {
        if (node.IsDestroyed)
        {
            return;
        }

        found.AddRange(node.Behaviours.OfType<T>());
        foreach (var child in node.Children)
        {
            Collect(child, found);
        }
    }
}

/// <summary>What one frame showed of a credit: the owner's points, the credit sounds so far, the banner.</summary>
internal sealed record CreditFrame(double At, int InHand, int Total, int Sounds, string? Message, string MessageText);

/// <summary>One move the table reported: who, which tile, where, the points it scores, and when.</summary>
internal sealed record ReportedMove(double At, DominoOwnerShip Owner, string Tile, DominoPlacementSides Arm, int Points);

/// <summary>One ended hand the table reported.</summary>
internal sealed record ReportedHand(bool Blocked, DominoOwnerShip Winner, int Points, Dictionary<DominoOwnerShip, string[]> Remaining, Dictionary<DominoOwnerShip, int> Totals);

/// <summary>Hears the table's moves with their points, and the ends of hands.</summary>
internal sealed class ScoreRecord : IPlayObserver
{
    private readonly GameHarness _game;

    /// <summary>Listens to <paramref name="game"/>'s table from now on.</summary>
    public ScoreRecord(GameHarness game)
    {
        _game = game;
        game.Controller().Events.Listen(this);
    }

    public List<ReportedMove> Moves { get; } = [];

    public List<ReportedHand> Hands { get; } = [];

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter)
    {
    }

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) =>
        Moves.Add(new ReportedMove(_game.Scene.Time.Elapsed, owner, TurnFixtures.Name(tile), arm, points));

    public void Drew(DominoOwnerShip owner, DominoPiece tile)
    {
    }

    public void Passed(DominoOwnerShip owner)
    {
    }

    public void HandEnded(
        bool blocked,
        DominoOwnerShip winner,
        int points,
        IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> remaining,
        IReadOnlyList<(DominoOwnerShip Owner, int Total)> totals) =>
        Hands.Add(new ReportedHand(
            blocked, winner, points,
            remaining.ToDictionary(r => r.Owner, r => DealFixtures.Values(r.Tiles)),
            totals.ToDictionary(t => t.Owner, t => t.Total)));
}
