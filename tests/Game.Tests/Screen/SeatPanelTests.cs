/*
 * Checks the seat layout in two ways. The first test works without a running game: it measures
 * each computer name, in each language, with the name sizes and text boxes that SeatBuilder
 * publishes, so a change to those constants is tested directly. The second deals a four-player
 * game and compares the screen rectangles of real nodes, which ScreenRect derives, so it depends
 * on the node names and paths of the built scene.
 */
using System.Numerics;
using Dominoes.Art.Text;
using Dominoes.Engine.Drawing;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Tests.Screen;

/// <summary>The seat panels: every computer's name fits its box in every language, and the tile counts keep off the avatars.</summary>
public sealed class SeatPanelTests
{
    public static TheoryData<string> AllLanguages => [.. Languages.All];

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_computer_name_fits_inside_its_seat_panel(string language)
    {
        var localizer = PlatformServices.CreateHeadless(language).Localizer;
        var text = new TextRasterizer();
        var wide = new TextStyle(SeatBuilder.WideNameSize, Bold: true, TextAlignment.Left);
        var compact = new TextStyle(SeatBuilder.CompactNameSize, Bold: true, Wrap: true);
        // The name without a number comes first, then the numbered ones for 1, 2 and 3, so four
        // texts are measured per language.
        var names = new[] { localizer.Get(TextKeys.Computer) }.Concat(Enumerable.Range(1, 3).Select(n => localizer.Get(TextKeys.ComputerNumber, n)));
        foreach (var name in names)
        {
            var onWide = text.Measure(name, wide, SeatBuilder.WideText);
            Assert.True(onWide.LineCount == 1 && onWide.Width <= SeatBuilder.WideText.X, $"'{name}' is {onWide.Width:0} wide on a wide seat, room {SeatBuilder.WideText.X}");

            var onCompact = text.Measure(name, compact, SeatBuilder.CompactText);
            Assert.True(onCompact.LineCount <= 2 && onCompact.Width <= SeatBuilder.CompactText.X && onCompact.Height <= SeatBuilder.CompactText.Y,
                $"'{name}' takes {onCompact.LineCount} lines, {onCompact.Width:0} × {onCompact.Height:0}, on a side seat, room {SeatBuilder.CompactText}");
        }
    }

    [Fact]
    public void The_tile_counts_keep_off_the_avatars_and_inside_their_panels()
    {
        var game = new GameHarness(mode: GameModes.Draw_4_Player);
        game.Clock.RunFor(3);
        foreach (var owner in new[] { DominoOwnerShip.NPC_1, DominoOwnerShip.NPC_2, DominoOwnerShip.NPC_3 })
        {
            var seat = game.Find($"GamePlayUI/Four_Player_Panel/{owner}_Seat");
            var panel = ScreenRect(seat);
            var ring = ScreenRect(seat.Find("Ring")!);
            foreach (var part in new[] { "CountBar3", "Count" })
            {
                var count = ScreenRect(seat.Find(part)!);
                // Rectangles that only touch pass: an overlap needs both a width and a height, so
                // one of them being 0 is enough to be apart.
                Assert.True(ring.Intersect(count).Width == 0 || ring.Intersect(count).Height == 0, $"{owner}'s {part} at {count} lies on the avatar at {ring}");
                // Cutting the count to the panel leaves it unchanged only if no part of it sticks
                // out.
                Assert.True(panel.Intersect(count) == count, $"{owner}'s {part} at {count} runs out of its panel at {panel}");
            }
        }
    }

    private static Rect ScreenRect(Engine.Scene.Node node)
    {
        var a = node.LocalToScreen(-node.Size / 2);
        var b = node.LocalToScreen(node.Size / 2);
        // The mapping to the screen may turn an axis over, so the smaller value is picked per
        // axis: corners (10, 50) and (30, 20) give a rectangle at (10, 20), 20 wide and 30 high.
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
