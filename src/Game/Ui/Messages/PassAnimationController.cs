using System.Numerics;
using Dominoes.Engine.Scene;

namespace Dominoes.Game.Ui.Messages;

/// <summary>
/// The five pass signs, one by each seat. The two-player computer shows the sign of the left
/// four-player seat, which then stands by the top seat instead.
/// </summary>
public sealed class PassAnimationController(PassSigns signs, Func<bool> isTwoPlayerGame) : Behaviour
{
    /// <summary>The human's sign at a two-player table.</summary>
    public PlayPassAnimation PlayerPass => signs.PlayerPass;

    /// <summary>The human's sign at a four-player table.</summary>
    public PlayPassAnimation PlayerPass_Four => signs.PlayerPass_Four;

    /// <summary>The right seat's sign.</summary>
    public PlayPassAnimation NPC_1_Pass => signs.NPC_1_Pass;

    /// <summary>The top seat's sign.</summary>
    public PlayPassAnimation NPC_2_Pass => signs.NPC_2_Pass;

    /// <summary>The left seat's sign, and the two-player computer's.</summary>
    public PlayPassAnimation NPC_3_Pass => signs.NPC_3_Pass;

    /// <summary>Shows <paramref name="owner"/>'s pass sign; an owner with no seat at this table size shows none.</summary>
    public void PlayPassAnimation(DominoOwnerShip owner)
    {
        var twoPlayer = isTwoPlayerGame();
        var sign = SignOf(owner, twoPlayer);
        if (sign is null)
        {
            return;
        }

        if (sign == NPC_3_Pass)
        {
            signs.NPC_3_Anchor.LocalPosition = new Vector3(twoPlayer ? signs.TwoPlayerComputerSpot : signs.LeftSeatSpot, 0);
        }

        sign.Node.SetActive(true);
    }

    /// <summary>The sign of <paramref name="owner"/> at a table of this size, or none.</summary>
    public PlayPassAnimation? SignOf(DominoOwnerShip owner, bool twoPlayer) => (twoPlayer, owner) switch
    {
        (true, DominoOwnerShip.Player) => PlayerPass,
        (true, DominoOwnerShip.NPC_1_For_2_Player) => NPC_3_Pass,
        (false, DominoOwnerShip.Player) => PlayerPass_Four,
        (false, DominoOwnerShip.NPC_1) => NPC_1_Pass,
        (false, DominoOwnerShip.NPC_2) => NPC_2_Pass,
        (false, DominoOwnerShip.NPC_3) => NPC_3_Pass,
        _ => null,
    };
}

/// <summary>The pass signs as the screen builds them, and the two places the left seat's sign can stand.</summary>
/// <param name="PlayerPass">The human's sign at a two-player table.</param>
/// <param name="PlayerPass_Four">The human's sign at a four-player table.</param>
/// <param name="NPC_1_Pass">The right seat's sign.</param>
/// <param name="NPC_2_Pass">The top seat's sign.</param>
/// <param name="NPC_3_Pass">The left seat's sign, and the two-player computer's.</param>
/// <param name="NPC_3_Anchor">The node the left seat's sign moves in.</param>
/// <param name="TwoPlayerComputerSpot">Where that node stands at a two-player table.</param>
/// <param name="LeftSeatSpot">Where it stands at a four-player table.</param>
public sealed record PassSigns(
    PlayPassAnimation PlayerPass,
    PlayPassAnimation PlayerPass_Four,
    PlayPassAnimation NPC_1_Pass,
    PlayPassAnimation NPC_2_Pass,
    PlayPassAnimation NPC_3_Pass,
    Node NPC_3_Anchor,
    Vector2 TwoPlayerComputerSpot,
    Vector2 LeftSeatSpot);
