using Dominoes.Game.Model;

namespace Dominoes.Game.Flow;

/// <summary>
/// The calls the turn cycle makes into parts of the game still to come: the pass signs, the
/// first-game tutorial's hints and the end of a hand. For now the signs and hints show nothing and
/// an emptied or blocked hand only stops the reminder and is marked over.
/// </summary>
public sealed partial class DominoPlacementController
{
    /// <summary>
    /// The hand is over: <paramref name="owner"/> played its last tile, or
    /// <see cref="DominoOwnerShip.Collection"/> when nobody can play. The human's reminder stops;
    /// for now the hand is otherwise only marked over and logged.
    /// </summary>
    public void GameOver(DominoOwnerShip owner)
    {
        isWarnCountDownStart = false;
        GameOverOwner = owner;
        Wiring.Game.isGameOver = true;
        Wiring.CrashLog.Log(owner == DominoOwnerShip.Collection
            ? "hand over: blocked, nobody can play"
            : $"hand over: {owner} has played its last tile");
    }

#pragma warning disable IDE0060 // The sign to show is the owner's; none is drawn yet.
    /// <summary>Shows <paramref name="owner"/>'s pass sign; the signs are not drawn yet.</summary>
    public void PlayPassAnimation(DominoOwnerShip owner)
    {
    }
#pragma warning restore IDE0060

    /// <summary>The first-game tutorial's hint on sliding a tile to the table; not shown yet.</summary>
    public void SlideDominoTutorialAnimation()
    {
    }

    /// <summary>Closes the tutorial's sliding hint.</summary>
    public void CloseSlideDominoAnim()
    {
    }

    /// <summary>The first-game tutorial's hint on taking a tile from the boneyard; not shown yet.</summary>
    public void SelectFromBoneyardTutorialAnimation()
    {
    }
}
