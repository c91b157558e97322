using Dominoes.Game.Ui.Animations;
using Dominoes.Game.Ui.Loading;
using Dominoes.Game.Replay;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Replay;

namespace Dominoes.Game.App;

/// <summary>
/// The app's screens on their stack: the loading screen at launch (over the menu, built beneath it),
/// which a first game replaces, and the game screen pushed over the menu for a game and popped when
/// the game is left.
/// Each is built when it is entered and torn down when it is left, so nothing of a game left
/// behind runs on.
/// </summary>
internal sealed class AppScreens(GameApp app) : IAppScreens
{
    public const string LoadingName = "Loading";
    public const string MenuName = "Menu";
    public const string GameName = "Game";
    public const string ReplayName = "Replay";

    // Each game screen the menu opens gets streams of its own, so its games are not dealt alike.
    private const int SeedStride = 7919;

    private readonly ScreenStack _stack = new();
    private GameTable? _game;
    private GameTable? _ahead;
    private MenuPanels? _menu;
    private int _menuGames;

    public GameTable? Game => _game is { } game && !game.Root.IsDestroyed ? game : null;

    /// <summary>The loading screen, at launch: when its bar is full, <paramref name="loaded"/> decides what comes next.</summary>
    public void ShowLoading(Action loaded) =>
        _stack.Push(new AppScreen(LoadingName, LoadingScreenBuilder.Build(app.Scene.Root, app.Services.Localizer, app.Presentation.Backgrounds.CurrentSprite, loaded)));

    /// <summary>Puts a game screen built with <paramref name="options"/> (launcher, autoplayer) on show.</summary>
    public GameTable StartGame(GameOptions options)
    {
        var table = TakeAhead() ?? app.BuildTable(options);
        _game = table;
        var screen = new AppScreen(GameName, table.Root);
        if (_stack.Top is { Name: LoadingName })
        {
            _stack.Replace(screen);
        }
        else
        {
            _stack.Push(screen);
        }

        return table;
    }

    public GameTable ShowGame()
    {
        if (Game is { } game)
        {
            return game;
        }

        _menuGames++;
        return StartGame(app.Options with { LaunchesMode = false, Resume = false, TableDemo = false, Seed = (app.Options.Seed + (_menuGames * SeedStride)) & int.MaxValue });
    }

    public void ShowMenu()
    {
        if (_stack.Top is { Name: GameName })
        {
            _stack.Pop();
        }

        if (_stack.Top is { Name: LoadingName })
        {
            _stack.Pop();
        }

        if (_stack.Top is { Name: MenuName })
        {
            return;
        }

        _stack.Push(BuildMenu());
    }

    /// <summary>
    /// Builds the menu beneath the loading screen on show, so its pictures are ready when the bar
    /// is full; once the menu is on the stack, <see cref="ShowMenu"/> only uncovers it.
    /// </summary>
    public void BuildMenuBeneathLoading()
    {
        if (_stack.Top is { Name: LoadingName } && _menu is null)
        {
            _stack.PushBeneath(BuildMenu());
        }
    }

    /// <summary>
    /// Builds the game screen of <paramref name="options"/> beneath the loading screen on show,
    /// asleep under a switched-off node: nothing of it wakes, so its game starts when the
    /// loading screen gives way to it, as one built then would, but the frame that shows it only
    /// wakes it. The next <see cref="StartGame"/> takes it, with the options it was built with.
    /// </summary>
    public void BuildGameBeneathLoading(GameOptions options)
    {
        if (_stack.Top is not { Name: LoadingName } || _ahead is not null)
        {
            return;
        }

        var asleep = app.Scene.Root.AddChild("GameAhead");
        asleep.SetActive(false);
        _ahead = app.BuildTable(options, asleep);
        app.Built([_ahead.Root]);
    }

    /// <summary>The game screen built ahead, moved out from its switched-off holder to where a screen built now would be; null when there is none.</summary>
    private GameTable? TakeAhead()
    {
        if (_ahead is not { } ahead || _stack.Top is not { Name: LoadingName } || ahead.Root.Parent is not { } asleep)
        {
            return null;
        }

        _ahead = null;
        ahead.Root.SetParent(app.Scene.Root, keepWorldPosition: false);
        asleep.Destroy();
        return ahead;
    }

    private AppScreen BuildMenu()
    {
        var menu = MenuScreenBuilder.Build(app.Scene.Root, app.Services, app.Flow, app.Profile, app.Cloud, app.Presentation, app.FullScreen, app.Records);
        _menu = menu;
        var screen = new AppScreen(MenuName, menu.MainMenuUI, () => app.Flow.DetachMenu(menu));
        app.Flow.AttachMenu(menu);
        if (menu.History is { } history)
        {
            history.OpenRequested += file => app.OpenReplay(file, over: history.Node);
        }

        app.Built([menu.MainMenuUI]);
        return screen;
    }

    /// <summary>The replay of <paramref name="game"/> over the screen on show, which comes back when it closes; then <paramref name="closed"/> is told.</summary>
    public ReplayViewer ShowReplay(ReplayGame game, Action? closed)
    {
        // The replayed table enters its mode on the flow; the mode the player last chose comes back with the screen.
        var chosen = ModeNames.Find(app.Flow.currentGameMode);
        var viewer = ReplayScreenBuilder.Build(app.Scene.Root, app.Services, app.Presentation, app.Flow, app.Keyboard, game, () =>
        {
            if (_stack.Top is { Name: ReplayName })
            {
                _stack.Pop();
            }

            if (chosen is not null)
            {
                app.Flow.ModeEntered(chosen.Mode);
            }

            closed?.Invoke();
        });
        _stack.Push(new AppScreen(ReplayName, viewer.Node));
        return viewer;
    }

    /// <summary>The menu on show grows in element by element, as it does when the loading screen opens it.</summary>
    public void PlayMenuEntrance()
    {
        var menu = _menu is { } m && !m.MainMenuUI.IsDestroyed ? m.MainMenuUI : throw new InvalidOperationException("no menu is on show");
        (menu.Get<MainMenuUIAnimations>() ?? throw new InvalidOperationException("the menu has no entrance")).AnimateObjects();
    }
}
