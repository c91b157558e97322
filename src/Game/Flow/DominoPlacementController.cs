using Dominoes.Engine.Scene;
using Dominoes.Game.HandEnd;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Scoring;
using Dominoes.Game.Table;
using Dominoes.Game.Turns;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game.Flow;

/// <summary>
/// The table controller: it builds the collaborators that play a hand and hands each the others
/// it needs — the table layout, the match step, the hands and the boneyard, dealing and hand
/// layout, the turn cycle, the human's move, the All Fives scoring, the count of an ended hand,
/// the end of a hand and the reading of a stored game — and it starts every hand afresh. The
/// hand lists keep their names here as views of the seat records.
/// </summary>
public sealed class DominoPlacementController : Behaviour
{
    /// <summary>How long after creation the controller first builds its lists.</summary>
    public const float InitDelay = 1f;

    private TableWiring? _wiring;
    private Parts? _parts;

    /// <summary>Every deal, move, draw, pass, hand end and game end, for any number of listeners.</summary>
    public PlayEvents Events { get; } = new();

    /// <summary>Where the table's tiles lie, and the table's values.</summary>
    public TableLayout Layout => Built.Layout;

    /// <summary>Which hand tiles fit which end now.</summary>
    public MatchStep Match => Built.Match;

    /// <summary>The seats' hands, the boneyard and a restored table's waiting tiles.</summary>
    public HandsInPlay Hands => Built.Hands;

    /// <summary>Dealing, and laying out the hands and the boneyard.</summary>
    public Dealer Dealer => Built.Dealer;

    /// <summary>Whose turn it is and what each turn does.</summary>
    public TurnCycle Turns => Built.Turns;

    /// <summary>The human's drag, drop and tap onto the table.</summary>
    public HumanMove HumanMove => Built.HumanMove;

    /// <summary>All Fives sums on the table, their preview and their award.</summary>
    public TableScoring Scoring => Built.Scoring;

    /// <summary>The count of the tiles left when a hand ends.</summary>
    public HandCount HandCount => Built.HandCount;

    /// <summary>The end of a hand, the next hand or the game's result, and leaving the game.</summary>
    public HandEnding Ending => Built.Ending;

    /// <summary>Reading a stored game's totals and table back.</summary>
    public TableRestore Restore => Built.Restore;

    /// <summary>Storing the game in progress.</summary>
    public GameSaver Saver => Built.Saver;

    /// <summary>The one-time gesture hints of the first games.</summary>
    public FirstGameplayTutorial FirstGameplayTutorial => Wiring.FirstGameplayTutorial;

    /// <summary>Who won the last scored hand; the table (nobody) until the controller is wired and a hand is counted.</summary>
    public DominoOwnerShip HandWinner => _parts?.HandCount.WinOwner ?? DominoOwnerShip.Table;

    /// <summary>True once <see cref="Init"/> has run.</summary>
    public bool IsInitialised { get; private set; }

    public List<DominoPiece> _playerDominoList => Hands.HandOf(DominoOwnerShip.Player)!;

    public List<DominoPiece> _NPC_1_DominoList => Hands.HandOf(DominoOwnerShip.NPC_1_For_2_Player)!;

    public List<DominoPiece> _NPC_1_4P_DominoList => Hands.HandOf(DominoOwnerShip.NPC_1)!;

    public List<DominoPiece> _NPC_2_4P_DominoList => Hands.HandOf(DominoOwnerShip.NPC_2)!;

    public List<DominoPiece> _NPC_3_4P_DominoList => Hands.HandOf(DominoOwnerShip.NPC_3)!;

    /// <summary>The boneyard: the very list the generator filled, consumed from the front.</summary>
    public List<DominoPiece> _totalDominoPiecesList
    {
        get => Hands.Boneyard;
        set => Hands.Boneyard = value;
    }

    /// <summary>Restored table tiles still waiting to be replayed.</summary>
    public List<DominoPiece> _tempTableList
    {
        get => Hands.Restored;
        set => Hands.Restored = value;
    }

    /// <summary>Parent of a held tile, so that it draws above everything.</summary>
    public Node MainCanvasObject => Wiring.MainCanvasObject;

    public Node PlayerHandHolder => Wiring.Holders.PlayerHandHolder;

    internal TableWiring Wiring => _wiring ?? throw new InvalidOperationException("the table controller is not wired");

    private Parts Built => _parts ?? throw new InvalidOperationException("the table controller is not wired");

    /// <summary>The hand list of an owner; none for the table, the boneyard and nobody.</summary>
    public List<DominoPiece>? HandOf(DominoOwnerShip owner) => Hands.HandOf(owner);

    /// <summary>
    /// Connects the controller to the game's other controllers and builds its collaborators; the
    /// ones that run routines or a frame step are behaviours on this node, so that clearing the
    /// table stops them all.
    /// </summary>
    internal void Wire(TableWiring wiring)
    {
        _wiring = wiring;
        var layout = Node.Add(new TableLayout(wiring.Game, wiring.View, wiring.Progress));
        var match = new MatchStep(layout.Values, wiring.Progress);
        var hands = new HandsInPlay(wiring.Holders);
        var dealer = new Dealer(wiring, hands, match);
        var scoring = new TableScoring(wiring.Game, layout);
        var turns = Node.Add(new TurnCycle(wiring, hands, layout, match, dealer, scoring, Events));
        var count = new HandCount(wiring, hands, Events);
        var ending = Node.Add(new HandEnding(wiring, hands, layout, turns, count, Events, Init));
        var restore = new TableRestore(wiring, hands);
        var saver = new GameSaver(wiring, hands, turns, ending, restore);
        turns.Connect(ending, restore, saver);
        Events.Listen(new LastTileMarker());
        _parts = new Parts(
            layout, match, hands, dealer, turns, new HumanMove(wiring, layout, turns), scoring, count, ending,
            restore, saver);
    }

    /// <summary>Connects the end-of-hand presentation and its holders; the composition root calls it once.</summary>
    internal void WireHandEnd(HandEndWiring handEnd)
    {
        var hands = Hands;
        hands.SeatOf(DominoOwnerShip.NPC_1_For_2_Player)!.EndOfHandHolder = handEnd.NPC_1_2P_EndGameDominoScoreHolder;
        hands.SeatOf(DominoOwnerShip.NPC_1)!.EndOfHandHolder = handEnd.NPC_1_EndGameDominoScoreHolder;
        hands.SeatOf(DominoOwnerShip.NPC_2)!.EndOfHandHolder = handEnd.NPC_2_EndGameDominoScoreHolder;
        hands.SeatOf(DominoOwnerShip.NPC_3)!.EndOfHandHolder = handEnd.NPC_3_EndGameDominoScoreHolder;
        HandCount.UseWinnerCircles(handEnd.WinnerCircles);
        Ending.Connect(handEnd);
    }

    protected override void Awake() => Invoke(Init, InitDelay);

    protected override void Start() => _ = Wiring;

    /// <summary>Stores the game of the mode being played, during a hand or between hands.</summary>
    public void SaveBeforeQuit(bool isBetweenRounds) => Saver.SaveBeforeQuit(isBetweenRounds);

    /// <summary>(Re)builds the table, the hands and the screen measures of the table layout for a new hand.</summary>
    public void Init()
    {
        Turns.isWarnCountDownStart = false;
        HandCount.BeginHand();
        Restore.ResumeOver();
        Saver.BeginHand();
        try
        {
            Layout.BeginHand();
            Hands.NewHands();
            HumanMove.BeginHand();
            Scoring.BeginHand();
            Wiring.RewardBlockScreen.SetActive(false);
            Node.SetActive(false);
            Node.SetActive(true);
        }
        catch (Exception e)
        {
            Wiring.CrashLog.RecordException(e);
        }

        IsInitialised = true;
    }

    /// <summary>The collaborators, built together once the controller is wired.</summary>
    private sealed record Parts(
        TableLayout Layout,
        MatchStep Match,
        HandsInPlay Hands,
        Dealer Dealer,
        TurnCycle Turns,
        HumanMove HumanMove,
        TableScoring Scoring,
        HandCount HandCount,
        HandEnding Ending,
        TableRestore Restore,
        GameSaver Saver);
}
