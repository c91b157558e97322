/*
 * Saves pictures of the banner, the pass signs and the spinner's pulse, then checks the drawn
 * output itself: sprites and texts with their bounds, colour and drawing index. Each test brings a
 * table to the moment wanted by running the clock for the animation's own time constants, so a
 * change to those constants moves the picture with it.
 */
using Dominoes.Art;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Messages;
using static Dominoes.Game.Tests.Support.TurnFixtures;

namespace Dominoes.Game.Tests.Messages;

/// <summary>Pictures of the banner, the pass signs and the spinner's pulse to look at.</summary>
public sealed class MessageSnapshotTests
{
    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Arabic)]
    public void The_banner_in_place(string language)
    {
        var game = TileFixtures.DealtTable(GameModes.All_Five_2_Player);
        game.Services.Localizer.SetLanguage(language);
        var banner = game.Table.Game.CurrentMessagePanel;
        // Goes through the queue, so the wait below adds QueueDelay to the entrance; any message
        // already showing is sent off meanwhile.
        banner.TweenController(InGameMessages.PlayerScore, 10, 5);
        game.Clock.RunFor(InGameMassageAnimation.QueueDelay + InGameMassageAnimation.MoveTime + Frame);

        game.Snapshot($"message-banner-{language}");

        // The text in white over the band, the line under it, all across the table's width.
        var text = Assert.Single(game.Texts(banner.MessageText.Value));
        Assert.Equal(1f, text.Command.Color.A, 3);
        var band = Assert.Single(game.Sprites(SpriteKeys.Banner));
        var line = Assert.Single(game.Sprites(SpriteKeys.BannerLine));
        // A lower index is drawn earlier and so lies beneath; a smaller y lies lower on the
        // screen.
        Assert.True(band.Index < text.Index && line.Centre.Y < text.Centre.Y, "the text should lie over the band, the line under the text");
        Assert.True(text.Bounds.Inside(band.Bounds), "the text runs out of the band");
    }

    [Theory]
    [InlineData(GameModes.No_Draw_2_Player)]
    [InlineData(GameModes.No_Draw_4_Player)]
    public void The_pass_signs_by_their_seats(GameModes mode)
    {
        // One tile per seat, listed in seat order: two hands for a two-player table and four
        // otherwise.
        var game = SetTable(mode, "3-4", mode.IsTwoPlayer() ? ["1-1", "2-2"] : ["1-1", "2-2", "5-5", "6-6"]);
        var signs = game.Controller().Wiring.PassSigns;
        var owners = DealFixtures.Seats(mode).ToList();
        // The signs are started directly, without turns being passed, so that they all stand on
        // the screen together, which is the worst case for overlap.
        foreach (var owner in owners)
        {
            signs.PlayPassAnimation(owner);
        }

        // Stops just after the entrance, while the signs hold their place before going back.
        game.Clock.RunFor(PlayPassAnimation.MoveTime + Frame);
        game.Snapshot($"pass-signs-{mode}");

        // Every seat's sign on screen, clear of the others and of the hands' tiles.
        var drawn = game.Sprites(SpriteKeys.PassSign);
        Assert.Equal(owners.Count, drawn.Count);
        foreach (var sign in drawn)
        {
            Assert.True(sign.Bounds.Inside(Pictures.Screen), $"a pass sign is drawn at {sign.Bounds}, off the screen");
            // Signs share one sprite key, so a sign is told from the others by its drawing index.
            Assert.DoesNotContain(drawn, other => other.Index != sign.Index && other.Bounds.Overlaps(sign.Bounds));
            foreach (var seat in owners)
            {
                // Checks against the tiles as drawn and in all hands, since a sign could cover a
                // neighbour's tiles as well as its owner's.
                Assert.All(game.Controller().HandOf(seat)!.Select(game.Body), tile => Assert.False(tile.Bounds.Overlaps(sign.Bounds), $"a pass sign covers a tile of {seat}"));
            }
        }
    }

    [Fact]
    public void The_spinner_pulse_midway()
    {
        var game = TableFixtures.EmptyTable(GameModes.All_Five_2_Player);
        // A double six in the middle starts the pulse. Settling for the gap plus half a pulse
        // catches the frames while they are being drawn.
        game.Play(6, 6, DominoPlacementSides.Middle_One, settle: SpinnerAnimation.PulseGap + (SpinnerAnimation.PulseTime / 2));

        game.Snapshot("spinner-pulse");

        Assert.Equal(SpinnerAnimation.Pulses, game.Sprites(SpriteKeys.SpinnerFrame).Count);
        // A pulse draws one spinner frame and two blue frames, so the blue count is twice the
        // other.
        Assert.Equal(2 * SpinnerAnimation.Pulses, game.Sprites(SpriteKeys.BlueFrame).Count);
    }
}
