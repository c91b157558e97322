using System.Numerics;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Model;

namespace Dominoes.Game.Input;

/// <summary>
/// The per-tile controller: the tile's data and placement state, its touch handling (press, drag,
/// release, tap, boneyard tap), its colouring and its moves. The controller's own on/off switch
/// (<see cref="Behaviour.Enabled"/>) says whether the tile is playable now.
/// </summary>
public sealed partial class DominoMovementController : Behaviour
{
    private readonly TileWiring _wiring;

    internal DominoMovementController(TileWiring wiring, DominoPiece piece)
    {
        _wiring = wiring;
        Piece = piece;
    }

    public DominoPiece Piece { get; }

    public DominoProperties DominoData { get; } = new();

    /// <summary>The arm first chosen for this tile; <see cref="DominoPlacementSides.Defaulth"/> when none.</summary>
    public DominoPlacementSides chosenSide { get; set; } = DominoPlacementSides.Defaulth;

    public PossiblePlacement PossibleRightArmPlacement { get; set; } = new();

    public PossiblePlacement PossibleLeftArmPlacement { get; set; } = new();

    public PossiblePlacement PossibleUpArmPlacement { get; set; } = new();

    public PossiblePlacement PossibleDownArmPlacement { get; set; } = new();

    public PossiblePlacement PossibleMiddlePlacement { get; set; } = new();

    /// <summary>The placement picked by the last <see cref="ChosePlacement"/>.</summary>
    public PossiblePlacement chosenPlacement { get; set; } = new();

    /// <summary>The arm last given to <see cref="ChosePlacement"/>.</summary>
    public DominoPlacementSides ChosedSide { get; set; } = DominoPlacementSides.Defaulth;

    public PlacementOrientation PlacementOri { get; set; }

    /// <summary>The position the tile was last sent to, in its parent's canvas units.</summary>
    public Vector2 DestinationPositionVector { get; set; }

    /// <summary>The tile's slot in its hand holder.</summary>
    public Vector2 DominoHandPos { get; set; }

    /// <summary>Its rotation on the table, Euler degrees.</summary>
    public Vector3 PlacedRotationData { get; set; }

    public bool DominoPlaced { get; set; }

    /// <summary>The human cannot touch the tile (a computer's tile, or a locked boneyard); keeps it dimmed.</summary>
    public bool DominoControlledByAI { get; set; }

    public bool DominoOnBoneyard { get; set; }

    /// <summary>The face is shown; false shows the back.</summary>
    public bool IsImagesOpen { get; set; } = true;

    /// <summary>The tap window is open: a release now counts as a tap.</summary>
    public bool TabClickSend { get; set; }

    /// <summary>The shake window is open: a release now makes the candidate ends shake.</summary>
    public bool ShakeClick { get; set; }

    public bool isTouching { get; set; }

    public bool isDragging { get; set; }

    public bool shakeTwen { get; set; }

    /// <summary>Seconds since the tap window opened.</summary>
    public float touchCount { get; set; }

    public bool DominoOnEdge { get; set; }

    public bool DominoTurnCycle { get; set; }

    public bool justOnceForRotation { get; set; }

    /// <summary>When set, the tile removes itself at its next frame.</summary>
    public bool DestroyObj { get; set; }

    /// <summary>Canvas units per screen pixel, copied from the UI controller when the tile starts.</summary>
    public float ScaleFactor { get; set; }

    /// <summary>The next <see cref="SetFirstSideOfDomino"/> may still record the arm.</summary>
    public bool isFirstTime { get; set; } = true;

    /// <summary>Frame of the held tile and of the nearest candidate end.</summary>
    public Image GreenImage { get; internal set; } = null!;

    /// <summary>Frame of another candidate end.</summary>
    public Image YellowImage { get; internal set; } = null!;

    /// <summary>The tile's body picture, which shows the back while the face is hidden.</summary>
    public Image ClosedImages { get; internal set; } = null!;

    /// <summary>The tile is marked as the spinner.</summary>
    public bool IsIndicator { get; set; }

    /// <summary>The holder of the All Fives overlays.</summary>
    public Node AllfiveImageHolder { get; internal set; } = null!;

    /// <summary>The spinner marker.</summary>
    public Image AllfiveIndicator { get; internal set; } = null!;

    /// <summary>The number box of an end tile; its text child shows the number.</summary>
    public Image AllfiveNumberPlacementSingleImage { get; internal set; } = null!;

    /// <summary>The spinner's number boxes: up, right, down, left.</summary>
    public IReadOnlyList<Image> AllfiveNumberPlacementIndicatorImagesImage { get; internal set; } = [];

    public Image AllfiveGreenPlacementValue_1_Image { get; internal set; } = null!;

    public Image AllfiveGreenPlacementValue_2_Image { get; internal set; } = null!;

    public Image AllfiveBluePlacementValue_1_Image { get; internal set; } = null!;

    public Image AllfiveBluePlacementValue_2_Image { get; internal set; } = null!;

    /// <summary>Local positions of the number box beside the first half.</summary>
    public IReadOnlyList<Vector3> Value_1_ScoreBoxPositions { get; internal set; } = [];

    /// <summary>Local positions of the number box beside the second half.</summary>
    public IReadOnlyList<Vector3> Value_2_ScoreBoxPositions { get; internal set; } = [];

    /// <summary>Local positions of the number box around a double.</summary>
    public IReadOnlyList<Vector3> Double_ScoreBoxPositions { get; internal set; } = [];

    public Vector3 tempScorePos_1 { get; set; } = new(-1, -1, -1);

    public Vector3 tempScorePos_2 { get; set; } = new(-1, -1, -1);

    /// <summary>Picks <see cref="chosenPlacement"/>, the record of an arm or of the middle, and returns it; no arm gives a fresh record that fits nowhere.</summary>
    public PossiblePlacement ChosePlacement(DominoPlacementSides selection)
    {
        ChosedSide = selection;
        chosenPlacement = selection switch
        {
            DominoPlacementSides.Right_Side => PossibleRightArmPlacement,
            DominoPlacementSides.Left_Side => PossibleLeftArmPlacement,
            DominoPlacementSides.Up_Side => PossibleUpArmPlacement,
            DominoPlacementSides.Down_Side => PossibleDownArmPlacement,
            DominoPlacementSides.Middle_One => PossibleMiddlePlacement,
            _ => new PossiblePlacement(),
        };
        return chosenPlacement;
    }

    /// <summary>Records the arm the first time only.</summary>
    public void SetFirstSideOfDomino(DominoPlacementSides side)
    {
        if (isFirstTime)
        {
            isFirstTime = false;
            chosenSide = side;
        }
    }

    /// <summary>Flips <see cref="DominoOnEdge"/>, at most once until the layout clears the guard.</summary>
    public void RotationDesignationOnTurns()
    {
        if (!justOnceForRotation)
        {
            justOnceForRotation = true;
            DominoOnEdge = !DominoOnEdge;
        }
    }

    public void ControlledByAI(bool wait) => DominoControlledByAI = wait;
}
