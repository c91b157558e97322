using Dominoes.Game.Autoplay;
using Dominoes.Game.Flow;
using Dominoes.Game.Model;
using Dominoes.Rules.Policies;

namespace Dominoes.Game.Tests.Support;

/// <summary>
/// Hands set up for the turn-cycle tests: a first tile on the table, every seat's hand and the
/// boneyard written out as "v1-v2" lists, and no turn running until the test begins one; and a
/// record of what happened at the table, and when.
/// </summary>
internal static class TurnFixtures
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const double Frame = 1.0 / 60.0;

    /// <summary>A timed wait ends on the first frame at or after its time, and a step of the turn may add one more.</summary>
    public const double Slack = (2 * Frame) + 1e-4;

    // The waits of the turn cycle, in seconds, as the rules of play give them; written out here so
    // that a changed wait in the game shows up as a failing test.

    /// <summary>After any move, draw or pass, before the next turn starts.</summary>
    public const double TurnWait = 1.5;

    /// <summary>Within a computer's turn, after its match check and one frame.</summary>
    public const double ComputerCheckWait = 0.1;

    /// <summary>Within the human's turn, after the match check and one frame.</summary>
    public const double HumanCheckWait = 0.2;

    /// <summary>A computer that must draw: from showing the boneyard to taking a tile.</summary>
    public const double DrawWait = 0.5;

    /// <summary>From the start message of a fresh hand to its first turn.</summary>
    public const double FirstTurnWait = 2;

    /// <summary>Before the first replayed table tile, and between two of them.</summary>
    public const double ReplayStep = 0.1;

    /// <summary>The human's idle time in a turn before the reminder, counted from the match check.</summary>
    public const double ReminderAfter = 4;

    /// <summary>How long the reminder stays.</summary>
    public const double ReminderShown = 5;

    /// <summary>A queued banner message is in place this long after it is queued (it enters for the same time).</summary>
    public const double BannerQueued = 0.5;

    /// <summary>A banner message takes this long to enter, and the same to go.</summary>
    public const double BannerMove = 0.5;

    /// <summary>A computer's turn: the wait before it, its match check, one frame and the think wait.</summary>
    public const double ComputerTurnTime = TurnWait + Frame + ComputerCheckWait;

    /// <summary>From one draw of a computer that still cannot play to its next: a turn, then the wait with the boneyard shown.</summary>
    public const double ComputerDrawInterval = ComputerTurnTime + DrawWait;

    /// <summary>Long enough for the boneyard panel to slide in, or to wait and slide out.</summary>
    public const double PanelSlide = 0.8;

    /// <summary>
    /// A table of <paramref name="mode"/> with <paramref name="middle"/> laid as its first tile, the
    /// hands (human first, then the computers in turn order) and the boneyard as written; every
    /// other tile is out of the hand. Nobody's turn has begun; <see cref="BeginTurn"/> starts one.
    /// </summary>
    public static GameHarness SetTable(GameModes mode, string middle, string[] hands, string boneyard = "", int seed = 7)
    {
        var game = TableFixtures.EmptyTable(mode, seed);
        var (first, second) = Pair(middle);
        game.Play(first, second, DominoPlacementSides.Middle_One);
        game.Deal(mode, hands, boneyard);
        game.Clock.RunFor(Dealer.HandMoveTime + 0.1);
        return game;
    }

    /// <summary>
    /// Deals again the tiles not on the table: each seat gets the tiles written for it, face up for
    /// the human and face down for a computer; the boneyard gets <paramref name="boneyard"/>, or
    /// with none written every other tile. Tiles left over are taken out of the hand.
    /// </summary>
    public static void Deal(this GameHarness game, GameModes mode, string[] hands, string? boneyard = null)
    {
        var table = game.Controller();
        var seats = DealFixtures.Seats(mode);
        Assert.Equal(seats.Length, hands.Length);
        var spare = game.TilesInLists().Distinct().ToList();
        foreach (var seat in seats)
        {
            table.HandOf(seat)!.Clear();
        }

        table._totalDominoPiecesList.Clear();
        for (var i = 0; i < seats.Length; i++)
        {
            foreach (var piece in Take(spare, hands[i]))
            {
                GiveTo(table, piece, seats[i]);
            }
        }

        var yard = boneyard is null ? [.. spare] : Take(spare, boneyard);
        spare.RemoveAll(yard.Contains);
        foreach (var piece in yard)
        {
            var tile = piece.Controller;
            tile.DominoControlledByAI = false;
            tile.IsImagesOpen = false;
            piece.ImageListener.ChangeDominoImage();
            table._totalDominoPiecesList.Add(piece);
        }

        foreach (var piece in spare)
        {
            piece.Node.Destroy();
        }

        foreach (var seat in seats)
        {
            table.Dealer.DominoHandPlacement(seat);
        }

        table.Dealer.DominoBoneYardPlacement(mode.IsTwoPlayer(), false, mode);
        game.Table.Score.BoneyardCount = yard.Count;
        game.Table.Score.UpdateUI();
    }

    /// <summary>Starts <paramref name="owner"/>'s turn the way every move hands one over, after <paramref name="wait"/> seconds.</summary>
    public static void BeginTurn(this GameHarness game, DominoOwnerShip owner, float wait = (float)TurnWait)
    {
        var table = game.Controller();
        table.StartRoutine(table.Turns.WaitForNextTurn(owner, wait));
    }

    /// <summary>The seat after <paramref name="owner"/> going round the table of <paramref name="mode"/>, the human after the last computer.</summary>
    public static DominoOwnerShip After(GameModes mode, DominoOwnerShip owner)
    {
        var seats = DealFixtures.Seats(mode);
        return seats[(Array.IndexOf(seats, owner) + 1) % seats.Length];
    }

    /// <summary>The tile with these values, in either order, wherever it is in the scene.</summary>
    public static DominoPiece Named(this GameHarness game, string name)
    {
        var (a, b) = Pair(name);
        return game.LiveTiles().Single(p => Is(p, a, b));
    }

    /// <summary>The human taps <paramref name="piece"/> — a hand tile to play it, a boneyard tile to draw it — after checking the tap lands on it.</summary>
    public static void HumanTaps(this GameHarness game, DominoPiece piece) => game.TapOn(piece.Node);

    /// <summary>Puts a quick autoplayer in the human's seat: it plays through the pointer whenever the human may act.</summary>
    public static void Autoplay(this GameHarness game) =>
        game.Scene.Root.AddChild("Autoplayer").Add(new Autoplayer(game.Table.Game, game.Controller(), game.Table.Boneyard, AutoplayPacing.Quick, new RandomPolicy(), [], []));

    /// <summary>Whether one half of the tile meets the open end of the right or the left arm now.</summary>
    public static bool FitsAnEnd(this GameHarness game, DominoPiece piece)
    {
        var table = game.Controller();
        int?[] ends = [table.Layout.OpenEndOf(DominoPlacementSides.Right_Side), table.Layout.OpenEndOf(DominoPlacementSides.Left_Side)];
        return ends.Contains(piece.DominoData.Value1) || ends.Contains(piece.DominoData.Value2);
    }

    /// <summary>Fails unless <paramref name="actual"/> seconds are within <paramref name="tolerance"/> of <paramref name="expected"/>.</summary>
    public static void Near(double expected, double actual, double tolerance = Slack) =>
        Assert.True(Math.Abs(expected - actual) <= tolerance, $"expected {expected:0.000} s, got {actual:0.000} s");

    /// <summary>A tile as "v1-v2".</summary>
    public static string Name(DominoPiece piece) => $"{piece.DominoData.Value1}-{piece.DominoData.Value2}";

    /// <summary>"v1-v2" read as a pair, in the written order.</summary>
    public static (int First, int Second) Pair(string name) => TileNames.Parse(name);

    private static bool Is(DominoPiece piece, int a, int b) =>
        (piece.DominoData.Value1 == a && piece.DominoData.Value2 == b) || (piece.DominoData.Value1 == b && piece.DominoData.Value2 == a);

    /// <summary>Takes the written tiles out of <paramref name="spare"/>, each with its halves in the written order.</summary>
    private static List<DominoPiece> Take(List<DominoPiece> spare, string names)
    {
        var taken = new List<DominoPiece>();
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (a, b) = Pair(name);
            var piece = spare.Find(p => Is(p, a, b)) ?? throw new InvalidOperationException($"tile {name} is not free to deal");
            spare.Remove(piece);
            piece.DominoData.Value1 = a;
            piece.DominoData.Value2 = b;
            taken.Add(piece);
        }

        return taken;
    }

    /// <summary>Puts a tile in a hand as the deal does: the human's face up and switched off, a computer's face down.</summary>
    private static void GiveTo(DominoPlacementController table, DominoPiece piece, DominoOwnerShip owner)
    {
        var tile = piece.Controller;
        tile.DominoOnBoneyard = false;
        table.HandOf(owner)!.Add(piece);
        if (owner == DominoOwnerShip.Player)
        {
            tile.IsImagesOpen = true;
            tile.DominoControlledByAI = false;
            piece.ImageListener.ChangeDominoImage();
            tile.Active_DeactiveDomino(false);
        }
        else
        {
            tile.IsImagesOpen = false;
            tile.DominoControlledByAI = true;
            piece.ImageListener.ChangeDominoImage();
            tile.Enabled = true;
            tile.SetColorBright(false);
        }
    }
}

/// <summary>What happened at the table, in order, each with the scene time it happened at.</summary>
internal enum PlayEventKind
{
    /// <summary>An owner's turn began: the turn ring moved to it.</summary>
    Turn,

    /// <summary>A fresh hand was dealt; the owner is its starter.</summary>
    Started,

    Moved,

    Drew,

    Passed,
}

/// <summary>One entry of a <see cref="PlayRecord"/>.</summary>
internal sealed record PlayEvent(double At, PlayEventKind Kind, DominoOwnerShip Owner, string Tile = "", DominoPlacementSides Arm = DominoPlacementSides.Defaulth)
{
    public override string ToString() => Kind switch
    {
        PlayEventKind.Moved => $"{Owner} plays {Tile}",
        PlayEventKind.Drew => $"{Owner} draws {Tile}",
        PlayEventKind.Passed => $"{Owner} passes",
        PlayEventKind.Started => $"{Owner} starts",
        _ => $"{Owner}'s turn",
    };
}

/// <summary>Hears the table's moves, draws and passes and the turn ring's moves, with their times.</summary>
internal sealed class PlayRecord : IPlayObserver
{
    private readonly GameHarness _game;

    /// <summary>Listens to <paramref name="game"/> from now on.</summary>
    public PlayRecord(GameHarness game)
    {
        _game = game;
        game.Controller().Events.Listen(this);
        game.Table.Ui.SelectPlayer += owner => Add(PlayEventKind.Turn, owner);
    }

    public List<PlayEvent> Events { get; } = [];

    /// <summary>The events as short lines, e.g. "NPC_1 plays 4-6".</summary>
    public string[] Lines => [.. Events.Select(e => e.ToString())];

    /// <summary>The events of one kind, in order.</summary>
    public List<PlayEvent> Of(PlayEventKind kind) => Events.FindAll(e => e.Kind == kind);

    /// <summary>The first event of a kind and owner; fails the test when there is none.</summary>
    public PlayEvent First(PlayEventKind kind, DominoOwnerShip owner) =>
        Events.Find(e => e.Kind == kind && e.Owner == owner) ?? throw new Xunit.Sdk.XunitException($"no {kind} of {owner} in: {string.Join("; ", Lines)}");

    public void HandStarted(IReadOnlyList<(DominoOwnerShip Owner, IReadOnlyList<DominoPiece> Tiles)> hands, IReadOnlyList<DominoPiece> boneyard, DominoOwnerShip starter) =>
        Add(PlayEventKind.Started, starter);

    public void Moved(DominoOwnerShip owner, DominoPiece tile, DominoPlacementSides arm, int points) =>
        Add(PlayEventKind.Moved, owner, TurnFixtures.Name(tile), arm);

    public void Drew(DominoOwnerShip owner, DominoPiece tile) => Add(PlayEventKind.Drew, owner, TurnFixtures.Name(tile));

    public void Passed(DominoOwnerShip owner) => Add(PlayEventKind.Passed, owner);

    private void Add(PlayEventKind kind, DominoOwnerShip owner, string tile = "", DominoPlacementSides arm = DominoPlacementSides.Defaulth) =>
        Events.Add(new PlayEvent(_game.Scene.Time.Elapsed, kind, owner, tile, arm));
}
