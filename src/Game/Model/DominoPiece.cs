using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Input;
using Dominoes.Game.Ui.Appearance;

namespace Dominoes.Game.Model;

/// <summary>One tile on screen: its node, its values and its per-tile controller.</summary>
public sealed class DominoPiece : Behaviour
{
    public DominoMovementController Controller { get; internal set; } = null!;

    public DominoImageListener ImageListener { get; internal set; } = null!;

    /// <summary>Credits the points of a scoring move made with this tile.</summary>
    public Scoring.AllFiveIngameDinamicScoreAnimation ScoreAnimation { get; internal set; } = null!;

    /// <summary>The soft glow that marks the tile laid last; hidden on every other tile.</summary>
    public Image LastPlayedMarker { get; internal set; } = null!;

    /// <summary>The tile's values.</summary>
    public DominoProperties DominoData => Controller.DominoData;

    /// <summary>Raised when the tile leaves the scene.</summary>
    public event Action<DominoPiece>? Destroyed;

    protected override void OnDestroy() => Destroyed?.Invoke(this);

    public override string ToString() => DominoData.ToString();
}
