/*
 * Builds small hands on an empty table, calls TossingDomino and compares the owner's list, the
 * tile's node and controller, and the computers' counters with what they were before. GiveTiles
 * first puts the tiles in a state that a toss has to change, such as dimmed and off their slots,
 * so that a toss that did nothing would be noticed. Tossing and laying are separate steps: the
 * toss takes the tile off its list and adds it to the table's tiles, and DominoPlacementLogic
 * later gives it its place on an arm. The last test runs both, in that order.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Model;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Flow;

namespace Dominoes.Game.Tests.Table;

/// <summary>
/// Taking a chosen tile off its owner's list onto the table: where it goes, how it is shown, what
/// happens to the rest of the hand and to the computers' tile counters, and the end of a hand.
/// </summary>
public sealed class TossingTests
{
    /// <summary>
    /// A position that no hand slot is expected to have. A tile still holding it has not been laid
    /// out again, and a tile without it has.
    /// </summary>
    private static readonly Vector2 OffSlot = new(999, 999);

    /// <summary>
    /// The computers whose tile counters are checked. NPC_1_For_2_Player is not among them, so a
    /// toss by that owner must leave these three counters alone.
    /// </summary>
    private static readonly DominoOwnerShip[] FourPlayerComputers = [DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3];

    public static TheoryData<GameModes, DominoOwnerShip> Owners => new()
    {
        { GameModes.Draw_2_Player, DominoOwnerShip.Player },
        { GameModes.All_Five_2_Player, DominoOwnerShip.NPC_1_For_2_Player },
        { GameModes.Draw_4_Player, DominoOwnerShip.NPC_1 },
        { GameModes.No_Draw_4_Player, DominoOwnerShip.NPC_2 },
        { GameModes.All_Five_4_Player, DominoOwnerShip.NPC_3 },
        { GameModes.Draw_2_Player, DominoOwnerShip.Table },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void A_tossed_tile_leaves_its_owner_for_the_table_face_up_and_bright(GameModes mode, DominoOwnerShip owner)
    {
        var game = TableFixtures.EmptyTable(mode);
        var table = game.Table.Table;
        var score = game.Table.Score;
        var list = ListOf(game, owner);
        // False for the human and for the Table owner, whose tiles are therefore given face up.
        var computer = owner is not (DominoOwnerShip.Player or DominoOwnerShip.Table);
        GiveTiles(game, list, 3, computer);
        // The counters are set by hand to match three tiles, because GiveTiles fills the list
        // without touching them.
        foreach (var npc in FourPlayerComputers)
        {
            score.SetDominoCount(npc, 3);
        }

        // The middle tile is tossed so that one tile remains from either side of it, which also
        // shows that the order of the rest is kept. The rest is copied beforehand because the toss
        // changes the list.
        var piece = list[1];
        var rest = new[] { list[0], list[2] };
        table.Turns.TossingDomino(piece, owner);

        Assert.Equal(rest, list);
        Assert.Same(game.Container(), piece.Node.Parent);
        Assert.Same(piece, table.Layout._tableDominoes[^1]);
        var tile = piece.Controller;
        Assert.False(tile.DominoControlledByAI);
        Assert.True(tile.IsImagesOpen);
        // GiveTiles dimmed the tile, so white here means that the toss brightened it.
        Assert.Equal(Color.White, tile.ClosedImages.Color);

        if (owner == DominoOwnerShip.Table)
        {
            // Tiles waiting for the replay are left as they are.
            Assert.All(rest, p => Assert.True(p.Controller.Enabled));
            Assert.All(rest, p => Assert.Equal(OffSlot, p.Controller.DominoHandPos));
        }
        else
        {
            // The rest of the hand is switched off and laid out again: two slots side by side.
            Assert.All(rest, p => Assert.False(p.Controller.Enabled));
            Assert.All(rest, p => Assert.NotEqual(OffSlot, p.Controller.DominoHandPos));
            // Slots are one and a twelfth tile widths apart: a tile 60 wide would give a step of
            // 65.
            var step = rest[0].Node.Size.X * 13 / 12;
            Assert.Equal(step, Vector2.Distance(rest[0].Controller.DominoHandPos, rest[1].Controller.DominoHandPos), 3);
        }

        foreach (var npc in FourPlayerComputers)
        {
            // Only a four-player computer that tossed goes from 3 to 2. For the human, the
            // two-player computer and the Table owner no entry matches, so all three stay at 3.
            Assert.Equal(npc == owner ? 2 : 3, score.DominoCountOf(npc));
        }

        Assert.False(game.Table.Game.isGameOver);

        // The tile grows or shrinks to table size on its way.
        game.Clock.RunFor(1);
        Assert.Equal(Vector3.One, piece.Node.LocalScale);
        Assert.Empty(game.Exceptions());
    }

    [Fact]
    public void Nothing_is_tossed_once_the_game_is_over()
    {
        var game = TableFixtures.EmptyTable(GameModes.Draw_2_Player);
        var table = game.Table.Table;
        var list = table._NPC_1_DominoList;
        GiveTiles(game, list, 2, computer: true);
        var piece = list[0];
        var parent = piece.Node.Parent;
        // Putting the game in this phase is the only thing that sets this toss apart from an
        // ordinary one, so the checks below expect exactly the state GiveTiles left: in hand, face
        // down and run by the computer.
        game.Table.Game.ChangePhase(GamePhase.NoHand);

        table.Turns.TossingDomino(piece, DominoOwnerShip.NPC_1_For_2_Player);

        Assert.Contains(piece, list);
        Assert.DoesNotContain(piece, table.Layout._tableDominoes);
        Assert.Same(parent, piece.Node.Parent);
        Assert.True(piece.Controller.DominoControlledByAI);
        Assert.False(piece.Controller.IsImagesOpen);
    }

    [Theory]
    [InlineData(GameModes.Draw_2_Player, DominoOwnerShip.Player, true)]
    [InlineData(GameModes.No_Draw_2_Player, DominoOwnerShip.NPC_1_For_2_Player, true)]
    [InlineData(GameModes.All_Five_4_Player, DominoOwnerShip.NPC_3, true)]
    [InlineData(GameModes.Draw_2_Player, DominoOwnerShip.Table, false)]
    public void An_emptied_hand_ends_the_hand_and_its_last_tile_is_still_laid(GameModes mode, DominoOwnerShip owner, bool endsHand)
    {
        var game = TableFixtures.EmptyTable(mode);
        var table = game.Table.Table;
        // Leaves 3 open on the left and 5 on the right, so the 5-1 used below fits the right side.
        var middle = game.Play(3, 5, DominoPlacementSides.Middle_One);

        var list = ListOf(game, owner);
        var piece = game.Tile(5, 1);
        // Takes the tile out of the human's list in case it is there, so that it is not in two
        // hands when the owner is someone else. Remove does nothing when the tile is absent.
        table._playerDominoList.Remove(piece);
        list.Clear();
        list.Add(piece);
        // The match check has to see the hand while the tile is still in it, so it comes before
        // the toss empties the list.
        table.Match.DominoCheckForTableMatch(list);

        table.Turns.TossingDomino(piece, owner);
        // Emptying the Table owner's list does not end the hand; emptying a real hand does, and
        // its owner is recorded.
        Assert.Equal(endsHand, game.Table.Ui.isBetweenRounds);
        if (endsHand)
        {
            Assert.Equal(owner, table.Ending.GameOverOwner);
        }

        // Laying starts after the hand has already ended, which shows that the ending does not
        // stop the last tile from reaching the table.
        table.StartRoutine(table.Layout.DominoPlacementLogic(DominoPlacementSides.Right_Side, piece));
        game.Clock.RunFor(TableFixtures.Settle);

        Assert.Same(middle, game.Layout().MiddleOne);
        Assert.Equal([piece], game.Layout().RightSideList);
        Assert.Equal(PlacementOrientation.Right_Middle, piece.Controller.PlacementOri);
        // The middle tile covers -50 to 50 along x, so a lying tile next to it covers 50 to 150
        // and is centred at 100.
        Assert.Equal(new Vector2(100, 0), piece.At());
        Assert.Empty(game.Exceptions());
    }

    /// <summary>
    /// The Table owner has no hand and uses the temporary table list instead. For the others a hand
    /// must exist in the mode being played.
    /// </summary>
    private static List<DominoPiece> ListOf(GameHarness game, DominoOwnerShip owner) =>
        owner == DominoOwnerShip.Table ? game.Table.Table._tempTableList : game.Table.Table.HandOf(owner)!;

    /// <summary>Moves <paramref name="count"/> boneyard tiles into <paramref name="list"/>, switched on, dimmed and off their slots; a computer's face down.</summary>
    private static void GiveTiles(GameHarness game, List<DominoPiece> list, int count, bool computer)
    {
        var boneyard = game.Table.Table._totalDominoPiecesList;
        for (var i = 0; i < count; i++)
        {
            // Takes from the front each time, so the boneyard must hold at least as many tiles as
            // are asked for.
            var piece = boneyard[0];
            boneyard.RemoveAt(0);
            list.Add(piece);
            var tile = piece.Controller;
            tile.DominoControlledByAI = computer;
            tile.IsImagesOpen = !computer;
            // Switched on so that a later Enabled of false can only come from the toss.
            tile.Active_DeactiveDomino(true);
            tile.SetColorBright(false);
            tile.DominoHandPos = OffSlot;
        }
    }
}
