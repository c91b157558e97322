using Dominoes.Engine.Scene;
using Dominoes.Game.Input;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Logging;
using Dominoes.Rules.Play;

namespace Dominoes.Game.Model;

/// <summary>
/// Creates the tiles of a hand: the whole double-six set in a uniformly shuffled order, or the
/// tiles of a stored game in their stored order. Created tiles wait in <see cref="DominoHolder"/>,
/// out of view, until they are dealt.
/// </summary>
public sealed class DominoGenerator : Behaviour
{
    /// <summary>The highest pip value.</summary>
    public const int MAXNUM = 6;

    /// <summary>Tiles in the double-six set.</summary>
    public const int SetSize = 28;

    private readonly SavedGameStore _store;
    private readonly ICrashLog _crashLog;
    private readonly GameStreams _streams;
    private readonly Tile[] _shuffled = new Tile[SetSize];
    private DominoTemplate? _template;

    internal DominoGenerator(SavedGameStore store, ICrashLog crashLog, Node dominoHolder, GameStreams streams)
    {
        _streams = streams;
        _store = store;
        _crashLog = crashLog;
        DominoHolder = dominoHolder;
    }

    /// <summary>Every created tile that has not been dealt waits here, out of view.</summary>
    public Node DominoHolder { get; }

    /// <summary>How many tiles the next creation makes.</summary>
    public int DominoGenerateNumber { get; set; } = SetSize;

    /// <summary>The created tiles in creation order; the table controller's boneyard is this very list.</summary>
    public List<DominoPiece> tempDominoList { get; } = [];

    /// <summary>The values still to be given out, as (first, second) pairs.</summary>
    public List<(int First, int Second)> NumberList { get; } = [];

    /// <summary>Every created tile adds its parking call here; a destroyed tile's call is taken out again.</summary>
    public List<Action> CollectDomino { get; } = [];

    internal void UseTemplate(DominoTemplate template) => _template = template;

    protected override void Start()
    {
        if (_template is null)
        {
            throw new InvalidOperationException("the tile generator has no tile template");
        }
    }

    /// <summary>Rebuilds <see cref="NumberList"/> as the full set, (0,0), (0,1) … (6,6).</summary>
    public void NumberGenerator()
    {
        NumberList.Clear();
        for (var i = 0; i <= MAXNUM; i++)
        {
            for (var j = i; j <= MAXNUM; j++)
            {
                NumberList.Add((i, j));
            }
        }
    }

    /// <summary>Creates the tiles of one hand: a shuffled set, or the stored tiles of <paramref name="gameMode"/> when <paramref name="hasSave"/>.</summary>
    public void GenerateDomino(bool hasSave, GameModes gameMode)
    {
        tempDominoList.Clear();
        if (!hasSave)
        {
            DominoGenerateNumber = SetSize;
            Shuffle.Set(_streams.Deal, _shuffled);
            foreach (var tile in _shuffled)
            {
                tempDominoList.Add(CreatePiece((tile.Value1, tile.Value2)));
            }

            return;
        }

        DominoGenerateNumber = gameMode switch
        {
            GameModes.No_Draw_2_Player => 14,
            GameModes.No_Draw_4_Player => 20,
            _ => SetSize,
        };
        LoadNumbersFromSave(gameMode);
        if (NumberList.Count < DominoGenerateNumber)
        {
            _crashLog.Log($"stored game {gameMode}: {NumberList.Count} tiles stored, {DominoGenerateNumber} expected; rebuilding what is there");
        }

        for (var index = 0; index < DominoGenerateNumber && index < NumberList.Count; index++)
        {
            tempDominoList.Add(CreatePiece(NumberList[index]));
        }
    }

    /// <summary>Fills a new tile's values; it starts upright and adds its parking call to <see cref="CollectDomino"/>.</summary>
    public void AddPropertiesToDomino(DominoPiece piece, int value1, int value2)
    {
        piece.DominoData.Orientation = DominoOrientations.Vertical;
        CollectDomino.Add(piece.Controller.DominoCollection);
        piece.DominoData.Value1 = value1;
        piece.DominoData.Value2 = value2;
    }

    /// <summary>A uniform random integer in [0, <paramref name="maxNum"/>).</summary>
    public int G_R_D_N(int maxNum) => Scene.Random.Next(maxNum);

    /// <summary>
    /// Fills <see cref="NumberList"/> from the stored tile lists of <paramref name="gameMode"/>: the
    /// human's, the computers', the boneyard's (not in Block), then the table's. A piece of text
    /// that is not a tile is logged and skipped.
    /// </summary>
    public void LoadNumbersFromSave(GameModes gameMode)
    {
        NumberList.Clear();
        NumberList.AddRange(_store.AllTiles(gameMode));
    }

    private void Forget(DominoPiece piece) => CollectDomino.Remove(piece.Controller.DominoCollection);

    private DominoPiece CreatePiece((int First, int Second) values)
    {
        var piece = _template!.Create(DominoHolder);
        piece.Node.LocalPosition = DominoMovementController.ParkedPosition;
        AddPropertiesToDomino(piece, values.First, values.Second);
        piece.Destroyed += Forget;
        return piece;
    }
}
