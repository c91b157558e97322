namespace Dominoes.Game.Flow;

/// <summary>
/// The calls the game makes into parts still to come: the pass signs. For now the signs show
/// nothing; the table controller forwards its own member of this name here.
/// </summary>
public sealed class PendingParts
{
#pragma warning disable IDE0060 // The sign to show is the owner's; none is drawn yet.
    /// <summary>Shows <paramref name="owner"/>'s pass sign; the signs are not drawn yet.</summary>
    public void PlayPassAnimation(DominoOwnerShip owner)
    {
    }
#pragma warning restore IDE0060
}
