/*
 * Checks which pass sign belongs to which seat, where it stands and how it runs. One test lets a
 * seat that really cannot play pass in a turn and follows its sign from entrance to switch-off;
 * another calls PlayPassAnimation for owners at both table sizes, including those without a seat;
 * the last interrupts a sign midway. SeatOf, SeatSize and Overlap rebuild the seat panels from the
 * layout's constants, so positions are compared with the layout and not with fixed numbers.
 */
using System.Numerics;
using Dominoes.Engine.Tweens;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Screen;
using static Dominoes.Game.Tests.Support.TurnFixtures;
using static Dominoes.Game.Ui.Screen.GameScreenLayout;

namespace Dominoes.Game.Tests.Messages;

/// <summary>The pass signs: whose sign shows where, its run, and that it switches itself off.</summary>
public sealed class PassSignTests
{
    /// <summary>
    /// The middle tile leaves 3 and 4 open. A hand of 0-0 0-5 matches neither, which forces the
    /// pass, while the other hands are dealt around it.
    /// </summary>
    private const string Middle = "3-4";

    /// <summary>The seat that cannot play (the boneyard is empty), the hands (human first) and the sign that shows.</summary>
    public static TheoryData<GameModes, DominoOwnerShip, string[], string> Passes => new()
    {
        { GameModes.No_Draw_2_Player, DominoOwnerShip.Player, ["0-0 0-5", "1-4 1-1"], "PlayerPass" },
        { GameModes.No_Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player, ["1-4 1-1", "0-0 0-5"], "NPC_3_Pass" },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.Player, ["0-0 0-5", "1-4 1-1", "2-4 2-2", "5-6 6-6"], "PlayerPass_Four" },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_1, ["1-4 1-1", "0-0 0-5", "2-4 2-2", "5-6 6-6"], "NPC_1_Pass" },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_2, ["1-4 1-1", "2-4 2-2", "0-0 0-5", "5-6 6-6"], "NPC_2_Pass" },
        { GameModes.Draw_4_Player, DominoOwnerShip.NPC_3, ["1-4 1-1", "2-4 2-2", "5-6 6-6", "0-0 0-5"], "NPC_3_Pass" },
    };

    /// <summary>Where each seat's panel sits at a table of each size.</summary>
    private static Vector2 SeatOf(DominoOwnerShip owner) => owner switch
    {
        DominoOwnerShip.Player => PlayerSeat,
        DominoOwnerShip.NPC_1 => RightSeat,
        DominoOwnerShip.NPC_3 => LeftSeat,
        _ => TopSeat,
    };

    /// <summary>
    /// The side seats are compact only at a table of four; the top seat and the player's are wide
    /// at both sizes.
    /// </summary>
    private static Vector2 SeatSize(DominoOwnerShip owner, GameModes mode) =>
        !mode.IsTwoPlayer() && owner is DominoOwnerShip.NPC_1 or DominoOwnerShip.NPC_3 ? CompactSeat : WideSeat;

    /// <summary>
    /// Takes centres and sizes, and touching does not count. Widths of 100 and 60 overlap in x only
    /// when the centres are less than 80 apart, and the same must hold in y.
    /// </summary>
    private static bool Overlap(Vector2 a, Vector2 aSize, Vector2 b, Vector2 bSize) =>
        MathF.Abs(a.X - b.X) < (aSize.X + bSize.X) / 2 && MathF.Abs(a.Y - b.Y) < (aSize.Y + bSize.Y) / 2;

    private static readonly DominoOwnerShip[] SeatsOf4 = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3];
    /// <summary>
    /// The lone opponent sits at the top: SeatOf has no arm for it, so it falls to the default,
    /// TopSeat.
    /// </summary>
    private static readonly DominoOwnerShip[] SeatsOf2 = [DominoOwnerShip.Player, DominoOwnerShip.NPC_1_For_2_Player];

    private static PassAnimationController Signs(GameHarness game) => game.Controller().Wiring.PassSigns;

    /// <summary>
    /// The player has a separate sign for each table size, while NPC_3_Pass serves both the third
    /// opponent of four and the lone opponent of two.
    /// </summary>
    private static IEnumerable<PlayPassAnimation> All(PassAnimationController signs) =>
        [signs.PlayerPass, signs.PlayerPass_Four, signs.NPC_1_Pass, signs.NPC_2_Pass, signs.NPC_3_Pass];

    [Theory]
    [MemberData(nameof(Passes))]
    public void A_pass_shows_its_owners_sign_by_its_seat_and_the_sign_switches_itself_off(GameModes mode, DominoOwnerShip stuck, string[] hands, string expected)
    {
        var game = SetTable(mode, Middle, hands);
        var record = new PlayRecord(game);
        var signs = Signs(game);
        game.BeginTurn(stuck, 0);
        // Waits on the recorded event, not on a fixed time, so the timings that follow count from
        // the pass itself.
        Assert.True(game.Clock.RunUntil(() => record.Of(PlayEventKind.Passed).Count > 0, 3));
        Assert.Equal(stuck, record.Of(PlayEventKind.Passed)[0].Owner);

        // Single also proves that no other sign was switched on.
        var sign = Assert.Single(All(signs), s => s.Node.ActiveSelf);
        Assert.Equal(expected, sign.Node.Name);

        // In place after half a second: opaque, nearer its owner's seat than any other seat of the table.
        game.Clock.RunFor(PlayPassAnimation.MoveTime + Frame);
        Assert.Equal(sign.DestinationPosition, sign.Node.LocalPosition.Y, 2);
        Assert.Equal(1f, sign.Image.Color.A, 3);
        Assert.Equal(1f, sign.Word.Color.A, 3);
        // The signs' spots lie straight under the screen's own holder, centred on the screen as the seats' places are.
        var spot = sign.Node.Parent!.LocalPosition + sign.Node.LocalPosition;
        var at = new Vector2(spot.X, spot.Y);
        var seats = mode.IsTwoPlayer() ? SeatsOf2 : SeatsOf4;
        // Only the seats present at this table size compete, since the nearest place could
        // otherwise belong to an empty seat.
        var nearest = seats.MinBy(s => Vector2.Distance(SeatOf(s), at));
        Assert.Equal(stuck, nearest);
        Assert.All(seats, seat => Assert.False(Overlap(at, PassSignBuilder.SignSize, SeatOf(seat), SeatSize(seat, mode)), $"the sign covers the panel of {seat}"));

        // Holds a second, then goes back fading in half a second and switches off.
        game.Clock.RunFor(PlayPassAnimation.HoldTime - (2 * Frame));
        Assert.Equal(sign.DestinationPosition, sign.Node.LocalPosition.Y, 2);
        // Runs from one frame before the hold's end to two frames past the way back, so rounding
        // to whole frames cannot leave the sign on.
        game.Clock.RunFor(PlayPassAnimation.MoveTime + (3 * Frame));
        Assert.False(sign.Node.ActiveSelf);
        Assert.Equal(sign.InitialPosition, sign.Node.LocalPosition.Y, 2);
        Assert.Equal(0f, sign.Image.Color.A, 3);
    }

    /// <summary>Every owner at both table sizes, and the sign it shows (none for an owner with no seat there).</summary>
    public static TheoryData<bool, DominoOwnerShip, string?> Mapping => new()
    {
        { true, DominoOwnerShip.Player, "PlayerPass" },
        { true, DominoOwnerShip.NPC_1_For_2_Player, "NPC_3_Pass" },
        { true, DominoOwnerShip.NPC_1, null },
        { true, DominoOwnerShip.NPC_3, null },
        { false, DominoOwnerShip.Player, "PlayerPass_Four" },
        { false, DominoOwnerShip.NPC_1, "NPC_1_Pass" },
        { false, DominoOwnerShip.NPC_2, "NPC_2_Pass" },
        { false, DominoOwnerShip.NPC_3, "NPC_3_Pass" },
        { false, DominoOwnerShip.NPC_1_For_2_Player, null },
        { false, DominoOwnerShip.Table, null },
        { true, DominoOwnerShip.Collection, null },
    };

    [Theory]
    [MemberData(nameof(Mapping))]
    public void Each_owner_has_its_sign_at_each_table_size(bool twoPlayer, DominoOwnerShip owner, string? expected)
    {
        // The hands only fill the table; no turn is begun, so the sign under test is the one
        // called for below.
        var game = SetTable(twoPlayer ? GameModes.Draw_2_Player : GameModes.Draw_4_Player, Middle, twoPlayer ? ["1-1", "2-2"] : ["1-1", "2-2", "5-5", "6-6"]);
        var signs = Signs(game);

        signs.PlayPassAnimation(owner);

        // An owner without a seat gives null on both sides, and two signs at once would throw in
        // SingleOrDefault.
        Assert.Equal(expected, All(signs).SingleOrDefault(s => s.Node.ActiveSelf)?.Node.Name);
    }

    [Fact]
    public void A_sign_switched_off_midway_stops_and_starts_afresh_when_shown_again()
    {
        var game = SetTable(GameModes.Draw_4_Player, Middle, ["1-1", "2-2", "5-5", "6-6"]);
        var signs = Signs(game);
        var sign = signs.NPC_2_Pass;
        signs.PlayPassAnimation(DominoOwnerShip.NPC_2);
        // A tenth of a second is well inside the half-second entrance, so the sign is still moving
        // when it is switched off.
        game.Clock.RunFor(0.1);

        sign.Node.SetActive(false);
        var y = sign.Node.LocalPosition.Y;
        Assert.False(Tweens.IsTweening(sign.Node));
        // Position and fade are tweened on different targets, the node and its image, so both must
        // be seen to stop.
        Assert.False(Tweens.IsTweening(sign.Image));
        game.Clock.RunFor(1);
        Assert.Equal(y, sign.Node.LocalPosition.Y);

        signs.PlayPassAnimation(DominoOwnerShip.NPC_2);
        // Showing again resets height and alpha at once instead of going on from the frozen pose.
        Assert.Equal((sign.InitialPosition, 0f), (sign.Node.LocalPosition.Y, sign.Image.Color.A));
        // Half a second in, one second held and half a second back make 2 s; the three frames
        // allow for rounding at each stage.
        game.Clock.RunFor(2 + (3 * Frame));
        Assert.False(sign.Node.ActiveSelf);
    }
}
