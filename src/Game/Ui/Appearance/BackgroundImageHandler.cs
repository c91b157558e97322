using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Logging;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>
/// Holds the chosen table background and shows it on the game screen's table, its boneyard panel
/// and its end-of-game panel. It outlives the screens: each game screen hands it its pictures when
/// it is built and takes them back when it goes; other screens (the menu) follow <see cref="ActivateAll"/>.
/// </summary>
public sealed class BackgroundImageHandler
{
    public const string BackgroundKey = "BACKGROUND_NUMBER";

    private readonly ISettingsStore _settings;
    private readonly ICrashLog? _log;
    private Image[] _endGamePanels = [];

    /// <param name="settings">Where the choice is stored.</param>
    /// <param name="currentImageNumber">The background a first run starts with.</param>
    /// <param name="log">Told about a stored number that names no background.</param>
    public BackgroundImageHandler(ISettingsStore settings, int currentImageNumber = 0, ICrashLog? log = null)
    {
        _settings = settings;
        _log = log;
        if (!_settings.HasKey(BackgroundKey))
        {
            _settings.SetInt(BackgroundKey, currentImageNumber);
        }

        int stored = _settings.GetInt(BackgroundKey, currentImageNumber);
        this.currentImageNumber = Checked(stored);
        if (this.currentImageNumber != stored)
        {
            _settings.SetInt(BackgroundKey, this.currentImageNumber);
        }
    }

    /// <summary>Raised after every change of background.</summary>
    public event Action? ActivateAll;

    /// <summary>The background pictures, by number (the stored number indexes it).</summary>
    public IReadOnlyList<string> BackgroundSpriteList { get; } = SpriteKeys.Backgrounds;

    public int currentImageNumber { get; private set; }

    /// <summary>The game screen's table picture, while a game screen exists.</summary>
    public Image? GamePlayBackground { get; private set; }

    /// <summary>The boneyard panel's picture, while a game screen exists.</summary>
    public Image? BoneyardBackground { get; private set; }

    /// <summary>The end-of-game panel's picture (of its two-player layout), while a game screen exists.</summary>
    public Image? EndGamePanelBackground => _endGamePanels.Length > 0 ? _endGamePanels[0] : null;

    /// <summary>The picture of the current background.</summary>
    public string CurrentSprite => BackgroundSpriteList[currentImageNumber];

    /// <summary>
    /// A game screen's background pictures — its table, its boneyard panel and its end-of-game
    /// panel (one picture per layout of that panel) — show the current background from now on.
    /// </summary>
    public void Attach(Image gamePlay, Image boneyard, params Image[] endGamePanel)
    {
        GamePlayBackground = gamePlay;
        BoneyardBackground = boneyard;
        _endGamePanels = endGamePanel;
        Show();
    }

    /// <summary>Lets go of a game screen's pictures (the screen is going); other pictures stay attached.</summary>
    public void Detach(Image gamePlay)
    {
        if (GamePlayBackground != gamePlay)
        {
            return;
        }

        GamePlayBackground = null;
        BoneyardBackground = null;
        _endGamePanels = [];
    }

    /// <summary>Shows background <paramref name="imageNumber"/> everywhere, stores it and tells the choices.</summary>
    public void SetBackgroundImage(int imageNumber)
    {
        currentImageNumber = Checked(imageNumber);
        Show();
        _settings.SetInt(BackgroundKey, currentImageNumber);
        ActivateAll?.Invoke();
    }

    private void Show()
    {
        var sprite = new Sprite(CurrentSprite);
        GamePlayBackground?.Sprite = sprite;
        BoneyardBackground?.Sprite = sprite;
        foreach (var image in _endGamePanels)
        {
            image.Sprite = sprite;
        }
    }

    // A number outside the list (an edited file, a list that shrank) shows the first background.
    private int Checked(int n)
    {
        if (n >= 0 && n < BackgroundSpriteList.Count)
        {
            return n;
        }

        _log?.Log($"{BackgroundKey} {n} names no background (there are {BackgroundSpriteList.Count}); showing background 0");
        return 0;
    }
}
