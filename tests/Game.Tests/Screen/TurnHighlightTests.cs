/*
 * Drives the game UI directly, without playing a turn, and reads the resulting node flags. Both
 * panel tests first put the UI into a different state and only then make the call under test, so a
 * call that lights or shows the right nodes but leaves the old ones on fails. Ring turns a seat
 * path into its ring node and is shared by these tests. The last test checks the scale of the tile
 * holder in a fresh game.
 */
using Dominoes.Engine.Scene;
using Dominoes.Game.Tests.Support;

namespace Dominoes.Game.Tests.Screen;

/// <summary>The turn highlight and the panel sets of the two table sizes.</summary>
public sealed class TurnHighlightTests
{
    /// <summary>
    /// Holds the seats of both table sizes, so a ring lit in the set that is not in play is caught
    /// too.
    /// </summary>
    private static readonly string[] Rings =
    [
        "Two_Player_Panel/Player_Seat",
        "Two_Player_Panel/NPC_1_For_2_Player_Seat",
        "Four_Player_Panel/Player_Seat",
        "Four_Player_Panel/NPC_1_Seat",
        "Four_Player_Panel/NPC_2_Seat",
        "Four_Player_Panel/NPC_3_Seat",
    ];

    /// <summary>
    /// A null path stands for an owner without a seat: after such a turn no ring may be lit,
    /// including the one lit before it.
    /// </summary>
    public static TheoryData<bool, DominoOwnerShip, string?> Turns => new()
    {
        { true, DominoOwnerShip.Player, "Two_Player_Panel/Player_Seat" },
        { true, DominoOwnerShip.NPC_1_For_2_Player, "Two_Player_Panel/NPC_1_For_2_Player_Seat" },
        { false, DominoOwnerShip.Player, "Four_Player_Panel/Player_Seat" },
        { false, DominoOwnerShip.NPC_1, "Four_Player_Panel/NPC_1_Seat" },
        { false, DominoOwnerShip.NPC_2, "Four_Player_Panel/NPC_2_Seat" },
        { false, DominoOwnerShip.NPC_3, "Four_Player_Panel/NPC_3_Seat" },
        { true, DominoOwnerShip.Table, null },
        { false, DominoOwnerShip.Collection, null },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_rings_its_owner_s_seat_of_the_table_size_alone(bool twoPlayer, DominoOwnerShip owner, string? ringed)
    {
        var game = new GameHarness();
        var ui = game.Table.Ui;
        ui.TwoOrFourPlayerPanelDecider(twoPlayer);
        var previous = twoPlayer ? DominoOwnerShip.NPC_1_For_2_Player : DominoOwnerShip.NPC_2;
        // Lights another seat first, so there is a ring to put out. With four players, a turn of
        // NPC_3 follows NPC_2; a turn of NPC_2 itself follows Player, since otherwise the call
        // would change nothing.
        ui.ActivateSelectPlayerIcon(owner == previous ? DominoOwnerShip.Player : previous);

        ui.ActivateSelectPlayerIcon(owner);

        string[] expected = ringed is null ? [] : [ringed];
        // ActiveSelf is the ring's own flag, so a ring left on inside a hidden panel still counts
        // as lit.
        Assert.Equal(expected, Rings.Where(seat => Ring(game, seat).ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_panel_decider_shows_one_table_size_s_set_and_makes_its_human_ring_the_first_circle(bool twoPlayer)
    {
        var game = new GameHarness();
        var ui = game.Table.Ui;
        // Starts from the opposite table size, so the next call has to hide one set as well as
        // show the other.
        ui.TwoOrFourPlayerPanelDecider(!twoPlayer);

        ui.TwoOrFourPlayerPanelDecider(twoPlayer);

        Node[] two = [ui.Two_Player_Panel, ui.Two_Player_End_Game_Panel, ui.Two_Player_Final_Score_Panel, ui.Two_Player_UserPanel, ui.InGameMessageTwoPlayer];
        Node[] four = [ui.Four_Player_Panel, ui.Four_Player_End_Game_Panel, ui.Four_Player_Final_Score_Panel, ui.Four_Player_UserPanel, ui.InGameMessageFourPlayer];
        Assert.All(two, panel => Assert.Equal(twoPlayer, panel.ActiveSelf));
        Assert.All(four, panel => Assert.Equal(!twoPlayer, panel.ActiveSelf));
        var human = twoPlayer ? "Two_Player_Panel/Player_Seat" : "Four_Player_Panel/Player_Seat";
        Assert.Same(game.Find("GamePlayUI/" + human), twoPlayer ? ui.Two_Player_UserPanel : ui.Four_Player_UserPanel);
        Assert.Same(Ring(game, human), ui.CircleContainer[0]);
        // Distinct drops repeats, so a circle entered twice cannot make up for a missing one.
        Assert.Equal(5, ui.CircleContainer.Distinct().Count());
    }

    [Fact]
    public void The_tiles_holder_sits_a_twentieth_under_the_scale_factor()
    {
        var game = new GameHarness();
        var ui = game.Table.Ui;

        Assert.Equal(1f, ui.ScaleFactor);
        Assert.Same(game.Table.Generator.DominoHolder, ui.ScaleDominoHolder);
        var scale = ui.ScaleDominoHolder.LocalScale;
        // With a scale factor of 1 the holder is at 1 - 0.05 = 0.95 on each axis, compared to five
        // decimals because the value is a float.
        Assert.All([scale.X, scale.Y, scale.Z], axis => Assert.Equal(0.95f, axis, 5));
    }

    private static Node Ring(GameHarness game, string seat) => game.Find($"GamePlayUI/{seat}/Ring");
}
