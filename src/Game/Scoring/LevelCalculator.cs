using Dominoes.Engine.Scene;
using Dominoes.Game.Ui.Profile;

namespace Dominoes.Game.Scoring;

/// <summary>
/// The player's level from the rank points: finds the level of the table that holds them and how
/// far through it they are, and hands both to the profile, whose level views then show them.
/// Points outside the table change nothing shown.
/// </summary>
public sealed class LevelCalculator(ScoreController SC, ProfileHandler profile) : Behaviour
{
    /// <summary>The level table, level 1 first.</summary>
    public IReadOnlyList<levelValues> levelvalues => Levels.Table;

    /// <summary>The score keeper the rank points come from.</summary>
    public ScoreController SC { get; } = SC;

    /// <summary>The profile that shows the level.</summary>
    public ProfileHandler Profile { get; } = profile;

    /// <summary>
    /// Shows the level of the stored rank points. Past the last level nothing would be shown, so
    /// the first showing gives them the last level, full.
    /// </summary>
    protected override void Awake()
    {
        if (GetScore() >= levelvalues[^1].max)
        {
            Profile.RankNumber = Levels.LevelCount;
            Profile.FillAmount = 1f;
        }

        SetPlayerLevelAndBar();
    }

    /// <summary>The rank points.</summary>
    public int GetScore() => SC.PlayerRankScore;

    /// <summary>Recomputes the level and its bar from the rank points and tells the level views.</summary>
    public void SetPlayerLevelAndBar()
    {
        getLevel(level => Profile.RankNumber = level);
        calculateLevel(fill => Profile.FillAmount = fill);
        Profile.UpdateLevel();
    }

    /// <summary>Calls <paramref name="callBack"/> with the level that holds the rank points; not at all outside the table.</summary>
    public void getLevel(Action<int> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        if (Levels.LevelOf(GetScore()) is { } level)
        {
            callBack(level);
        }
    }

    /// <summary>Calls <paramref name="callBack"/> with how far the rank points are through their level; not at all outside the table.</summary>
    public void calculateLevel(Action<float> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        var points = GetScore();
        if (Levels.LevelOf(points) is { } level)
        {
            callBack(Levels.FillOf(levelvalues[level - 1], points));
        }
    }
}
