
namespace Dominoes.Game.Flow;

/// <summary>
/// The calls the game makes into parts still to come: storing a game, the pass signs and the
/// first-game tutorial's hints. For now nothing is stored and the signs and hints show nothing;
/// the table controller forwards its own members of these names here.
/// </summary>
public sealed class PendingParts
{
#pragma warning disable IDE0060 // What to store is decided by the argument once storing exists.
    /// <summary>Stores the game of the mode being played, during a hand or between hands; storing is not built yet.</summary>
    public void SaveBeforeQuit(bool isBetweenRounds)
    {
    }
#pragma warning restore IDE0060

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
