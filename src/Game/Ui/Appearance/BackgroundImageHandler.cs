using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Appearance;

/// <summary>
/// Holds the chosen table background and shows it on the game screen's table, its boneyard panel
/// and its end-of-game panel. It outlives the screens: each game screen hands it its three
/// pictures when it is built.
/// </summary>
public sealed class BackgroundImageHandler
{
    public const string BackgroundKey = "BACKGROUND_NUMBER";

    private readonly ISettingsStore _settings;

    /// <param name="settings">Where the choice is stored.</param>
    /// <param name="currentImageNumber">The background a first run starts with.</param>
    public BackgroundImageHandler(ISettingsStore settings, int currentImageNumber = 0)
    {
        _settings = settings;
        this.currentImageNumber = currentImageNumber;
        if (!_settings.HasKey(BackgroundKey))
        {
            _settings.SetInt(BackgroundKey, currentImageNumber);
        }

        this.currentImageNumber = Clamp(_settings.GetInt(BackgroundKey, currentImageNumber));
    }

    /// <summary>Raised after every change of background.</summary>
    public event Action? ActivateAll;

    /// <summary>The background pictures, by number.</summary>
    public IReadOnlyList<string> BackgroundSpriteList { get; } = SpriteKeys.Felts;

    public int currentImageNumber { get; private set; }

    public Image? GamePlayBackground { get; private set; }

    public Image? BoneyardBackground { get; private set; }

    public Image? EndGamePanelBackground { get; private set; }

    /// <summary>The picture of the current background.</summary>
    public string CurrentSprite => BackgroundSpriteList[currentImageNumber];

    /// <summary>A game screen's three background pictures: they show the current background from now on.</summary>
    public void Attach(Image gamePlay, Image boneyard, Image endGamePanel)
    {
        GamePlayBackground = gamePlay;
        BoneyardBackground = boneyard;
        EndGamePanelBackground = endGamePanel;
        Show();
    }

    /// <summary>Shows background <paramref name="imageNumber"/> everywhere, stores it and tells the choices.</summary>
    public void SetBackgroundImage(int imageNumber)
    {
        currentImageNumber = Clamp(imageNumber);
        Show();
        _settings.SetInt(BackgroundKey, currentImageNumber);
        ActivateAll?.Invoke();
    }

    private void Show()
    {
        var sprite = new Sprite(CurrentSprite);
        foreach (var image in new[] { GamePlayBackground, BoneyardBackground, EndGamePanelBackground })
        {
            if (image is not null)
            {
                image.Sprite = sprite;
            }
        }
    }

    // A stored number outside the list (an edited file, a list that shrank) shows the first background.
    private int Clamp(int n) => n >= 0 && n < BackgroundSpriteList.Count ? n : 0;
}
