
namespace Dominoes.Game.Flow;

/// <summary>
/// The calls the game makes into parts still to come: the pass signs and the first-game
/// tutorial's hints. For now the signs and hints show nothing;
/// the table controller forwards its own members of these names here.
/// </summary>
public sealed class PendingParts
{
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
