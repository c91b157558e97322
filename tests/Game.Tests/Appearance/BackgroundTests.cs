/*
 * Covers how the stored background number becomes the picture on the game screen, the loading
 * screen and the menu. A test either seeds the setting before the game is built or calls
 * SetBackgroundImage on the running game's handler, then reads sprite keys back from the nodes by
 * path. The number indexes SpriteKeys.Backgrounds, and one outside that list falls back to 0. The
 * handler also holds references to the game screen's pictures, which have to be dropped on
 * teardown and taken up again by the next screen.
 */
using Dominoes.Art;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform;
using Dominoes.Game.Tests.Menu;
using Dominoes.Game.Tests.Support;
using Dominoes.Game.Ui.Appearance;

namespace Dominoes.Game.Tests.Appearance;

public sealed class BackgroundTests
{
    /// <summary>The game screen's pictures that show the chosen table, by their paths under the screen.</summary>
    private static readonly string[] s_backgrounds =
    [
        "GamePlayUI/Background",
        "GamePlayUI/Boneyard/Background/Cloth",
        "GamePlayUI/EndGameScorePanel/Two_Player_End_Game_Panel/Card/Cloth",
        "GamePlayUI/EndGameScorePanel/Four_Player_End_Game_Panel/Card/Cloth",
    ];

    /// <summary>
    /// Runs from 0 to Count - 1, so a background added to the list is tested without a change here.
    /// </summary>
    public static TheoryData<int> Numbers => new(Enumerable.Range(0, SpriteKeys.Backgrounds.Count));

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Choosing_a_background_shows_it_on_the_table_the_boneyard_and_the_end_panel_at_once_and_stores_it(int number)
    {
        var game = new GameHarness();
        var handler = game.App.Presentation.Backgrounds;
        int told = 0;
        // Subscribed after the game is built, so the count of exactly 1 below belongs to the one
        // SetBackgroundImage call.
        handler.ActivateAll += () => told++;

        handler.SetBackgroundImage(number);

        Assert.All(s_backgrounds, path => Assert.Equal(SpriteKeys.Backgrounds[number], Picture(game, path)));
        Assert.Equal(number, handler.currentImageNumber);
        Assert.Equal(number, game.Services.Settings.GetInt(BackgroundImageHandler.BackgroundKey));
        Assert.Equal(1, told);
    }

    /// <summary>
    /// One number below the range, the first one past its end, and one far past it.
    /// </summary>
    public static TheoryData<int> Strays => new(-1, SpriteKeys.Backgrounds.Count, 1000);

    [Theory]
    [MemberData(nameof(Strays))]
    public void A_stored_number_naming_no_background_is_logged_and_shows_the_first(int stored)
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetInt(BackgroundImageHandler.BackgroundKey, stored);

        // The bad number must already be stored here, because it is read and put right while the
        // game is built.
        var game = new GameHarness(services: services);

        var handler = game.App.Presentation.Backgrounds;
        Assert.Equal(0, handler.currentImageNumber);
        Assert.Equal(0, services.Settings.GetInt(BackgroundImageHandler.BackgroundKey));
        Assert.All(s_backgrounds, path => Assert.Equal(SpriteKeys.Backgrounds[0], Picture(game, path)));
        // A single log line has to hold both the key and the bad number. Invariant formatting
        // keeps the text of -1 the same under any machine culture.
        Assert.Contains(game.CrashLog().Lines, line => line.Contains(BackgroundImageHandler.BackgroundKey, StringComparison.Ordinal)
            && line.Contains(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

        // Moves off 0 first; otherwise the fallback to 0 in the next call would change nothing and
        // prove nothing.
        handler.SetBackgroundImage(2);
        handler.SetBackgroundImage(SpriteKeys.Backgrounds.Count);
        Assert.Equal(0, handler.currentImageNumber);
        Assert.Equal(SpriteKeys.Backgrounds[0], Picture(game, s_backgrounds[0]));
    }

    [Fact]
    public void A_stored_background_is_shown_from_the_start()
    {
        var services = PlatformServices.CreateHeadless();
        services.Settings.SetInt(BackgroundImageHandler.BackgroundKey, 4);

        var game = new GameHarness(services: services);

        Assert.All(s_backgrounds, path => Assert.Equal(SpriteKeys.WoodTable, Picture(game, path)));
        Assert.DoesNotContain(game.CrashLog().Lines, l => l.Contains(BackgroundImageHandler.BackgroundKey, StringComparison.Ordinal));
    }

    [Fact]
    public void The_loading_screen_and_the_menu_beneath_it_open_on_the_stored_background()
    {
        // With runLoading false the launch stops while the loading screen is still up, so its own
        // background can be read.
        var game = MenuFixtures.Launch(services => services.Settings.SetInt(BackgroundImageHandler.BackgroundKey, 2), runLoading: false);

        Assert.Equal(SpriteKeys.Backgrounds[2], game.Under("LoadingScreen/Background").Get<Image>()!.Sprite.Key);

        // The menu is built beneath the loading screen once its first frame is drawn.
        game.Clock.StepFrames(2);
        // The menu is still inactive here, so its picture must be set when it is built and not
        // only when it is shown.
        Assert.Equal(SpriteKeys.Backgrounds[2], game.Under("MainMenuUI/Background").Get<Image>()!.Sprite.Key);
        Assert.True(game.Under("LoadingScreen").ActiveInHierarchy);
        Assert.False(game.Under("MainMenuUI").ActiveInHierarchy);
    }

    [Fact]
    public void The_menu_backdrop_follows_the_background_while_the_menu_is_up()
    {
        var game = MenuFixtures.Launch(MenuFixtures.Returning);
        // The same Image object is kept across the change, so the new sprite must reach the
        // existing picture.
        var backdrop = game.Under("MainMenuUI/Background").Get<Image>()!;
        Assert.Equal(SpriteKeys.Backgrounds[0], backdrop.Sprite.Key);

        game.App.Presentation.Backgrounds.SetBackgroundImage(3);

        Assert.Equal(SpriteKeys.Backgrounds[3], backdrop.Sprite.Key);
    }

    [Fact]
    public void A_torn_down_game_screen_is_let_go_and_the_next_one_shows_the_background_chosen_meanwhile()
    {
        var game = new GameHarness();
        var handler = game.App.Presentation.Backgrounds;
        game.Table.TearDown();
        game.Clock.StepFrames(1);

        // References left over from the old screen would make the handler write to destroyed
        // pictures on the next choice.
        Assert.Null(handler.GamePlayBackground);
        Assert.Null(handler.BoneyardBackground);
        Assert.Null(handler.EndGamePanelBackground);

        // Chosen while no game screen exists: the number has to be kept until BuildScreen makes
        // new pictures.
        handler.SetBackgroundImage(4);
        game.BuildScreen();
        game.Clock.StepFrames(1);
        Assert.All(s_backgrounds, path => Assert.Equal(SpriteKeys.WoodTable, Picture(game, path)));
        // Checks identity, because an equal sprite key would not show that the handler now holds
        // the new screen's picture.
        Assert.Same(game.Find("GamePlayUI/Background").Get<Image>(), handler.GamePlayBackground);
    }

    private static string Picture(GameHarness game, string path) => game.Find(path).Get<Image>()!.Sprite.Key;
}
