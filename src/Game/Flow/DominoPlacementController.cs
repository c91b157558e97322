using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Ai;
using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// The table controller: the table record, the hands and the boneyard of the hand in play, who
/// starts and whose turn it is. Its body is split by concern over several files: dealing, hand
/// and boneyard layout, turns, restoring, the table engine (Table/: match detection, laying
/// tiles, arm layout, view fitting), and the calls the turn cycle takes over.
/// </summary>
public sealed partial class DominoPlacementController : Behaviour
{
    /// <summary>How long after creation the controller first builds its lists.</summary>
    public const float InitDelay = 1f;

    private TableWiring? _wiring;
    private HandEndWiring? _handEnd;
    private AIController? _ai;

    /// <summary>The table as the rules see it: the tiles of each arm, the open ends and the spinner.</summary>
    public TableValues Values { get; } = new(allFive: false);

    /// <summary>The table layout.</summary>
    public TableDominoList _tableDominoList { get; private set; } = new();

    /// <summary>Every tile played this hand, in the order played.</summary>
    public List<DominoPiece> _tableDominoes { get; private set; } = [];

    /// <summary>Restored table tiles still waiting to be replayed.</summary>
    public List<DominoPiece> _tempTableList { get; set; } = [];

    public List<DominoPiece> _playerDominoList { get; private set; } = [];

    public List<DominoPiece> _NPC_1_DominoList { get; private set; } = [];

    public List<DominoPiece> _NPC_1_4P_DominoList { get; private set; } = [];

    public List<DominoPiece> _NPC_2_4P_DominoList { get; private set; } = [];

    public List<DominoPiece> _NPC_3_4P_DominoList { get; private set; } = [];

    /// <summary>The boneyard: the very list the generator filled, consumed from the front.</summary>
    public List<DominoPiece> _totalDominoPiecesList { get; set; } = [];

    /// <summary>The table tiles highlighted as candidates for the held tile.</summary>
    public List<DominoPiece> HighlightedObjectHolder { get; private set; } = [];

    /// <summary>The table tiles whose ends were counted for the last All Fives sum.</summary>
    public List<DominoPiece> ScoreAnimationPieceList { get; private set; } = [];

    /// <summary>The difficulty of every computer opponent.</summary>
    public AIDifficulties SelectDifficulty { get; set; } = AIDifficulties.Medium_For_Regular;

    /// <summary>The computer opponents' choice of tile.</summary>
    public AIController AI => _ai ??= new AIController(this, () => Scene!.Random, Wiring.CrashLog);

    /// <summary>Told of every deal, move, draw and pass; none by default.</summary>
    public IPlayObserver? Observer { get; set; }

    /// <summary>Who moves first in the hand.</summary>
    public DominoOwnerShip StartingOwner { get; set; } = DominoOwnerShip.Player;

    /// <summary>Whose turn it is.</summary>
    public DominoOwnerShip CurrentOwner { get; set; } = DominoOwnerShip.Player;

    /// <summary>Who ended the hand.</summary>
    public DominoOwnerShip GameOverOwner { get; set; }

    /// <summary>Who won the last scored hand.</summary>
    public DominoOwnerShip WinOwner { get; set; }

    /// <summary>A turn message is still showing.</summary>
    public bool waitMessageAnimation { get; set; }

    /// <summary>Seconds the human has let pass in this turn.</summary>
    public float warnTimeForPlayerTurn { get; set; }

    public bool isWarnCountDownStart { get; set; }

    public float widthBoundries { get; private set; }

    public float hightBoundries { get; private set; }

    public float totalVerticalDistance { get; set; }

    public float totalHorizontalDistance { get; set; }

    public float massofRight_to_RightSide { get; set; }

    public float massofLeft_to_LeftSide { get; set; }

    /// <summary>The table view's container: every table tile is its child; the view fitting scales and shifts it.</summary>
    public Node? container { get; private set; }

    /// <summary>True once <see cref="Init"/> has run.</summary>
    public bool IsInitialised { get; private set; }

    /// <summary>Parent of a held tile, so that it draws above everything.</summary>
    public Node MainCanvasObject => Wiring.MainCanvasObject;

    public Node PlayerHandHolder => Wiring.Holders.PlayerHandHolder;

    internal TableWiring Wiring => _wiring ?? throw new InvalidOperationException("the table controller is not wired");

    internal HandEndWiring HandEnd => _handEnd ?? throw new InvalidOperationException("the end of a hand is not wired");

    /// <summary>Connects the controller to its collaborators; the composition root calls it once.</summary>
    internal void Wire(TableWiring wiring) => _wiring = wiring;

    /// <summary>Connects the end-of-hand presentation and its holders; the composition root calls it once.</summary>
    internal void WireHandEnd(HandEndWiring handEnd) => _handEnd = handEnd;

    protected override void Awake() => Invoke(Init, InitDelay);

    protected override void Start() => _ = Wiring;

    /// <summary>(Re)builds the table record, the hand lists and the screen measures of the table layout.</summary>
    public void Init()
    {
        isWarnCountDownStart = false;
        isHandScored = false;
        try
        {
            _tableDominoList = new TableDominoList();
            Values.Reset(Wiring.Game.isAllFive);
            _tableDominoes = [];
            _playerDominoList = [];
            _NPC_1_DominoList = [];
            _NPC_1_4P_DominoList = [];
            _NPC_2_4P_DominoList = [];
            _NPC_3_4P_DominoList = [];
            HighlightedObjectHolder = [];
            ScoreAnimationPieceList = [];
            container?.Destroy();
            container = Wiring.View.Node.AddChild("container");
            Wiring.View.Container = container;

            widthBoundries = Canvas.Width - (0.125f * Canvas.Width);
            hightBoundries = ((int)Canvas.Height / 2) + 200;
            ResetTableMeasures();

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

    /// <summary>The hand list of an owner; none for the table, the boneyard and nobody.</summary>
    public List<DominoPiece>? HandOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => _playerDominoList,
        DominoOwnerShip.NPC_1_For_2_Player => _NPC_1_DominoList,
        DominoOwnerShip.NPC_1 => _NPC_1_4P_DominoList,
        DominoOwnerShip.NPC_2 => _NPC_2_4P_DominoList,
        DominoOwnerShip.NPC_3 => _NPC_3_4P_DominoList,
        _ => null,
    };
}
