using Dominoes.Game.Platform.Settings;
using Dominoes.Game.Scoring;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Online;

/// <summary>
/// The score keepers, avatar and flag owners of the screens built so far that are still up, which
/// the online record updates: a statistic merged or counted reaches every live score keeper (the
/// menu's and the game's), each storing it and refreshing its views. With none up, the value is
/// stored all the same, and the next screen reads it. A screen torn down drops out.
/// </summary>
internal sealed class ScreenViews(ISettingsStore settings)
{
    private readonly List<ScoreController> _scores = [];
    private AvatarHandler? _avatars;
    private FlagDecider? _flags;

    /// <summary>A screen's score keeper, with its level calculator.</summary>
    public void Attach(ScoreController score)
    {
        Prune();
        _scores.Add(score);
    }

    /// <summary>The menu's avatar and flag owners; they are up while the flag owner's node is.</summary>
    public void Attach(AvatarHandler avatars, FlagDecider flags) => (_avatars, _flags) = (avatars, flags);

    public void SetWin(int n) => EachScore(s => s.SetWin(n), ScoreController.WinCountKey, n);

    public void SetLose(int n) => EachScore(s => s.SetLose(n), ScoreController.LoseCountKey, n);

    public void SetRank(int n) => EachScore(s => s.SetRank(n), ScoreController.RankScoreKey, n);

    /// <summary>The stored count under <paramref name="key"/>, 0 when none.</summary>
    public int Stored(string key) => settings.GetInt(key, 0);

    /// <summary>Every live score keeper tells its views.</summary>
    public void UpdateUI() => EachScore(s => s.UpdateUI());

    /// <summary>Every live level calculator shows the level of the stored rank points.</summary>
    public void SetPlayerLevelAndBar() => EachScore(s => s.LevelCalculatorScript.SetPlayerLevelAndBar());

    /// <summary>
    /// Chooses flag <paramref name="flag"/> as the menu's picker does (stored, sent online through
    /// <paramref name="send"/>, shown); with no menu up, stored and sent.
    /// </summary>
    public void SetFlagNumber(int flag, Action<int> send)
    {
        if (MenuUp && _flags is { } flags)
        {
            flags.SetFlagNumber(flag);
            return;
        }

        var picture = FlagDecider.PictureOf(flag);
        settings.SetInt(FlagDecider.PlayerFlagKey, picture);
        send(picture);
    }

    /// <summary>The avatar <paramref name="name"/> is stored and, with the menu up, shown.</summary>
    public void ChangeAvatar(string name)
    {
        settings.SetString(AvatarHandler.AvatarImageKey, name);
        if (MenuUp && _avatars is { } avatars)
        {
            avatars.ImageName = name;
            avatars.ChangeAvatar();
        }
    }

    /// <summary>With the menu up, its avatar views show the stored avatar again.</summary>
    public void ChangeAvatar()
    {
        if (MenuUp && _avatars is { } avatars)
        {
            avatars.ChangeAvatar();
        }
    }

    /// <summary>Drops the score keepers of screens torn down, so a long session of games keeps none of them.</summary>
    private void Prune() => _scores.RemoveAll(s => s.Node.IsDestroyed);

    private bool MenuUp => _flags is { Node.IsDestroyed: false };

    private void EachScore(Action<ScoreController> call, string? key = null, int value = 0)
    {
        Prune();
        foreach (var score in _scores.ToArray())
        {
            call(score);
        }

        if (_scores.Count == 0 && key is not null)
        {
            settings.SetInt(key, value);
        }
    }
}
