/*
 * Builds one playable game screen in a single pass and returns its handles as a GameTable. Build
 * first creates the visible nodes, then puts the controllers on nodes of their own, and last joins
 * them through wiring records, delegates and event handlers. Many controllers need each other, so
 * they are constructed with what already exists and get the rest through later Wire, Connect and
 * Listen calls; statement order therefore matters. StartWhenReady serves the tutorial's callback,
 * which starts a game long after Build has returned.
 */
using System.Numerics;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Game.Flow;
using Dominoes.Game.Input;
using Dominoes.Game.Model;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Practice;
using Dominoes.Game.Records;
using Dominoes.Game.Scoring;
using Dominoes.Game.Table;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Appearance;
using Dominoes.Game.Ui.Loading;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.EndOfHand;
using Dominoes.Game.Ui.Messages;
using Dominoes.Game.Ui.Profile;
using Dominoes.Game.Ui.Score;
using Dominoes.Game.Ui.Settings;
using Dominoes.Game.Ui.Screen;
using Dominoes.Game.Ui.Tutorials;

namespace Dominoes.Game;

/// <summary>
/// Builds the game screen and its controllers under one node of their own, and wires them to each
/// other. Every event it hooks up is raised by an object of the screen, so those subscriptions go
/// with the screen's node; nothing outside the screen is told about it.
/// </summary>
internal static class GameTableBuilder
{
    /// <summary>Builds the game screen under a new node, the last child of <paramref name="parent"/>; its level calculator shows the level on <paramref name="profile"/>.</summary>
    public static GameTable Build(Node parent, PlatformServices services, GameSeeds seeds, RecordShelf? records, ProfileHandler profile, ModeFlow flow, Presentation presentation)
    {
        // The generator and the table wiring both receive these streams, while the recorder and
        // the seed label get the whole seeds object.
        var streams = seeds.Streams;
        var settings = services.Settings;
        var localizer = services.Localizer;
        var progress = new ProgressLog(services.Progress);

        // The screen's own canvas: full size, centred on its parent, so positions under it are
        // the same as under the scene's canvas. A held or drawn tile moves up to it to draw above
        // the rest of the screen.
        var root = parent.AddChild("GameScreen");
        root.Size = new Vector2(Canvas.Width, Canvas.Height);
        var screen = GameScreenBuilder.Build(root, localizer);

        var controllers = root.AddChild("Controllers");
        // The score and game controllers must hold the same PracticeGame. Its Undo stays unset
        // until the table and game are wired further down, so nothing before that point may use
        // it.
        var practice = new PracticeGame();
        var score = controllers.AddChild("ScoreController").Add(new ScoreController(settings) { Practice = practice });
        // The calculator takes the score controller in its constructor, so the reference back can
        // only be set once both exist.
        score.LevelCalculatorScript = controllers.AddChild("LevelCalculator").Add(new LevelCalculator(score, profile));
        // Sound and images come from the caller's presentation and get no node here, so they are
        // not part of what leaves the scene with this screen.
        var sound = presentation.Sound;
        var images = presentation.Images;
        var table = controllers.AddChild("DominoPlacementController").Add(new DominoPlacementController());
        var seats = new SeatBuilder(score, localizer, settings);
        var ends = new EndOfHandBuilder(score, seats, localizer, table).Build(screen.EndGameAnimationControllerPanel, screen.EndGameScorePanel);
        var results = new FinalScoreBuilder(score, seats, localizer, services.Analytics, settings, profile).Build(screen.FinalScorePanel);
        var seatSets = seats.Build(screen.Two_Player_Panel, screen.Four_Player_Panel);
        GameScreenAppearance.Wire(screen, ends, presentation);
        var loading = InGameLoadingBuilder.Build(screen.GamePlayUI, localizer, sound);
        // The end-of-hand opponent total joins the seats' score displays in one list, and the mode
        // badge joins the pause menu's icons in another, so the UI controller receives each group
        // as a single collection.
        var uiScreen = new UiScreen(
            screen.GamePlayUI, screen.ScreenBlockPanel, screen.ScreenBlockPanel2, screen.InGameMenu.Panel,
            screen.Two_Player_Panel, screen.Four_Player_Panel, screen.MenuButton,
            new EndPanels(
                screen.EndGameScorePanel, ends.TwoPlayerPanel, ends.FourPlayerPanel,
                screen.FinalScorePanel, results.TwoPlayerPanel, results.FourPlayerPanel, [.. seatSets.ScoreDisplays, ends.OpponentTotal], results.Status),
            screen.Banner2P.Container, screen.Banner4P.Container, loading,
            [.. screen.ModeBadge, .. screen.InGameMenu.Icons],
            seatSets, screen.DominoHolder, screen.EndGameAnimationControllerPanel);
        var ui = screen.GamePlayUI.Add(new UIController(uiScreen, flow));
        screen.GamePlayUI.Add(new SelectedPlayerListener(ui));
        screen.BoneyardCount.Node.Add(new ScoreTextListener(score, ScoreHeaders.BoneyardCount, screen.BoneyardCount));

        var banner2P = Banner(screen.Banner2P, localizer, table);
        var banner4P = Banner(screen.Banner4P, localizer, table);
        // One store serves saving, dealing, the table, the game, the recorder and the dealt hand;
        // a second instance for any of them would split what they share.
        var store = new SavedGameStore(settings, services.Device, services.CrashLog, progress);
        var saves = controllers.AddChild("SaveController").Add(new SaveController(store, progress));
        var generator = controllers.AddChild("DominoGenerator").Add(new DominoGenerator(store, services.CrashLog, screen.DominoHolder, streams));
        var boneyard = screen.BoneyardPanel.Add(new BoneyardController(screen.BoneyardBackground, screen.BoneyardContainer));
        var game = controllers.AddChild("GamePlayController").Add(new GamePlayController(banner2P, banner4P, screen.SpinnerMassage, screen.BoneyardBadge) { Practice = practice });

        // The delegate asks the game at the moment of use, so a later change between two and four
        // players is seen. The controller sits on the anchor's parent, which requires the anchor
        // to be in the tree already.
        var passSigns = screen.PassSigns.NPC_3_Anchor.Parent!.Add(new PassAnimationController(screen.PassSigns, () => game.Two_Player_Game));
        var view = screen.TableView.Add(new ViewController());
        // Built ahead of the table's wiring, which carries the hints to the table.
        var hints = FirstGameplayTutorial.Build(root, table, settings);
        ui.PauseChanged += hints.Paused;
        // Closes the circle between the table and the game, generator, boneyard and UI, which were
        // constructed above without it.
        table.Wire(new TableWiring(
            game, generator, boneyard, ui, score, sound, settings, services.CrashLog, progress,
            root, view, screen.DominoExample, screen.Holders, screen.RewardBlockScreen, saves, store, streams, hints, passSigns));
        game.Wire(new GameWiring(table, generator, boneyard, ui, view, score, settings, progress, store));
        saves.Connect(game, table);
        // Undo needs both the table and the game, so it is created only now and handed back to the
        // shared practice object.
        practice.Undo = controllers.AddChild("UndoController").Add(new UndoController(table, game));
        table.Events.Listen(practice.Undo);
        PracticeControlsBuilder.Wire(screen.Practice, practice.Undo);
        // The shelf may be null and is passed on as it is. The target score and the difficulty go
        // in as delegates, so the recorder reads the values in force when it asks, not those at
        // build time.
        var recorder = controllers.AddChild("GameRecorder").Add(new GameRecorder(
            records, seeds, store, services.Device, () => score.EndGameScore, () => table.Turns.SelectDifficulty));
        recorder.Connect(game, table.Events, table.Ending);
        recorder.IsPractice = () => game.Practice.IsPractice;
        practice.Undo.HumanMoveUndone += recorder.HumanMoveUndone;
        // The mode is read through a delegate because this object outlives a single game on the
        // screen, and the next game may use another mode.
        var deal = new DealtHand(store, () => game.GameMode);
        table.Events.Listen(deal);
        var reveal = DealRevealBuilder.Build(ends, seats, localizer, deal);
        // The animation needs the table and the UI, while the table needs the animation, so it is
        // constructed here and returned to the table by WireHandEnd just below.
        var endOfHand = ends.AnimationHolder.Add(new EndGameLogoAnimation(
            new EndOfHandScene(
                table, screen.GamePlayUI, ends.DominoesLogo, screen.EndGameScorePanel, ends.TwoPlayerHolder, screen.Holders.PlayerHandHolder,
                ends.TwoPlayerContinue, ends.FourPlayerContinue, ends.RoundOverPopup, ends.RoundScoreText),
            ui,
            sound));
        // Must be done before a hand can end or a game be left: both paths reach the end-of-hand
        // animation through this wiring.
        table.WireHandEnd(new HandEndWiring(
            endOfHand, ends.TwoPlayerHolder, ends.FourPlayerHolders[DominoOwnerShip.NPC_1], ends.FourPlayerHolders[DominoOwnerShip.NPC_2],
            ends.FourPlayerHolders[DominoOwnerShip.NPC_3], ends.WinnerCircles));
        // Both continue buttons share one handler, since the decision itself reads the number of
        // players from the game. It either shows the result panel or clears the table and plays
        // the next hand.
        ends.TwoPlayerContinue.Clicked += table.Ending.EndPointReached;
        ends.FourPlayerContinue.Clicked += table.Ending.EndPointReached;
        foreach (var newGame in results.NewGame)
        {
            newGame.Clicked += game.StartNewGame;
        }

        boneyard.Wire(game, table, sound);
        // The template needs the table, the UI and the sound, so it is set this late; it has to be
        // in place before the generator makes its first tile.
        generator.UseTemplate(new DominoTemplate(new TileWiring(table, ui, sound, generator.DominoHolder), images));

        // The rules panels lie over the whole screen, hints and pause menu included.
        var texts = new LanguageTexts(services.CrashLog);
        // The callback only runs when the tutorial starts its game, so it may find the table
        // either ready or still without its lists.
        var tutorial = TutorialPanelBuilder.BuildTutorial(root, localizer, texts, mode => StartWhenReady(root, game, table, mode));
        ui.Wire(game, tutorial);
        var rules = TutorialPanelBuilder.BuildRules(root, localizer, texts, () => game.GameMode);
        game.BackKeyPanels = [tutorial, rules, reveal];

        screen.MenuButton.Clicked += () => ui.ShowInGameMenu(true);
        screen.InGameMenu.Resume.Clicked += () => ui.ShowInGameMenu(false);
        screen.InGameMenu.Rules.Clicked += () =>
        {
            ui.ShowInGameMenu(false);
            rules.Open();
        };
        // The game is stored before the table is cleared, because clearing destroys the tiles and
        // resets the scores that the stored game is made from. Play is switched off last.
        screen.InGameMenu.Leave.Clicked += () =>
        {
            table.Ending.GoBackToMenuAndSave();
            ui.GamePlayActive(false);
        };
        // Unlike leaving, this deletes the stored game of the current mode and counts a loss
        // unless the result was already counted, so there is nothing to resume afterwards.
        screen.InGameMenu.Abandon.Clicked += () =>
        {
            table.Ending.ResetAll();
            ui.GamePlayActive(false);
        };
        SoundSwitches.Build(screen.InGameMenu.Switches, localizer, settings, sound);
        screen.InGameMenu.Seed.Node.Add(new DealSeedLabel(screen.InGameMenu.Seed, seeds, localizer));

        // Kept after the panels are built, so that their buttons are already under the root when
        // feedback is added.
        ButtonFeedback.AddToButtons(root, sound);
        return new GameTable(
            root, game, table, generator, boneyard, ui, score, sound, images, progress, endOfHand, tutorial, rules,
            [ends.TwoPlayerContinue, ends.FourPlayerContinue], results.NewGame,
            [screen.EndGameAnimationControllerPanel, screen.EndGameScorePanel, screen.FinalScorePanel])
        {
            Recorder = recorder,
            Deal = deal,
        };
    }

    /// <summary>A fresh game of <paramref name="mode"/>: at once, or as soon as the table controller has built its lists.</summary>
    private static void StartWhenReady(Node root, GamePlayController game, DominoPlacementController table, GameModes mode)
    {
        if (table.IsInitialised)
        {
            game.GameModeSelection(mode, false);
        }
        else
        {
            // The launcher gets the same mode and the same false as the direct call, so both
            // branches start the same kind of game; here the method returns before that game has
            // begun.
            root.AddChild("Launcher").Add(new GameLauncher(game, table, mode, false));
        }
    }

    /// <summary>
    /// The animation lives on the banner's own container and so leaves with the screen. Both
    /// banners are made before the game controller, whose constructor takes them.
    /// </summary>
    private static InGameMassageAnimation Banner(MessageBanner banner, Platform.Localization.ILocalizer localizer, DominoPlacementController table) =>
        banner.Container.Add(new InGameMassageAnimation(localizer, table, banner.Parts));
}
