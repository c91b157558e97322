namespace Dominoes.Rules;

/// <summary>One level of the level table: it covers the rank points from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
public readonly record struct levelValues(int min, int max);

/// <summary>
/// The player's level from the lifetime rank points: 100 levels, the first 100 points wide and
/// each later one 10 points wider than the one before, so level k starts at
/// 100 × (k − 1) + 5 × (k − 1) × (k − 2) and the last one ends at 59,500.
/// </summary>
public static class Levels
{
    public const int LevelCount = 100;
    public const int FirstLevelWidth = 100;
    public const int WidthStep = 10;

    /// <summary>The table, level 1 first, built once: each level starts where the one before ends.</summary>
    public static IReadOnlyList<levelValues> Table { get; } = Array.AsReadOnly(Build());

    private static levelValues[] Build()
    {
        var table = new levelValues[LevelCount];
        var min = 0;
        for (var i = 0; i < LevelCount; i++)
        {
            var max = min + FirstLevelWidth + (WidthStep * i);
            table[i] = new levelValues(min, max);
            min = max;
        }

        return table;
    }

    /// <summary>The level (from 1) whose range holds <paramref name="points"/>; none below 0 or from the last level's end on.</summary>
    public static int? LevelOf(int points)
    {
        for (var i = 0; i < Table.Count; i++)
        {
            if (Table[i].min <= points && points < Table[i].max)
            {
                return i + 1;
            }
        }

        return null;
    }

    /// <summary>How far <paramref name="points"/> are through <paramref name="level"/>: 0 at its start, towards 1 at its end.</summary>
    public static float FillOf(levelValues level, int points) => (float)(points - level.min) / (level.max - level.min);
}
