namespace Dominoes.Game.Ui.Menu;

/// <summary>A rule variant as the menu groups the modes: Draw, All Fives and Block.</summary>
public enum GameVariant
{
    Draw = 0,
    AllFive = 1,
    NoDraw = 2,
}

/// <summary>One entry of the menu: the name a control passes, its mode, table size, tutorial key and variant.</summary>
public sealed record ModeName(string Name, GameModes Mode, bool TwoPlayer, string TutorialKey, GameVariant Variant)
{
    /// <summary>The two variant icons this mode shows: one of each set.</summary>
    public IReadOnlyList<int> Icons => [(int)Variant, (int)Variant + ModeNames.VariantCount];
}

/// <summary>The six mode names the menu's controls pass, and what each stands for.</summary>
public static class ModeNames
{
    public const int VariantCount = 3;

    public const string DrawTutorial = "Draw";
    public const string AllFiveTutorial = "All_Five";
    public const string BlockTutorial = "Block";

    public static IReadOnlyList<ModeName> All { get; } =
    [
        new("Draw_2_Player", GameModes.Draw_2_Player, true, DrawTutorial, GameVariant.Draw),
        new("Draw_4_Player", GameModes.Draw_4_Player, false, DrawTutorial, GameVariant.Draw),
        new("All_Five_2_Player", GameModes.All_Five_2_Player, true, AllFiveTutorial, GameVariant.AllFive),
        new("All_Five_4_Player", GameModes.All_Five_4_Player, false, AllFiveTutorial, GameVariant.AllFive),
        new("No_Draw_2_Player", GameModes.No_Draw_2_Player, true, BlockTutorial, GameVariant.NoDraw),
        new("No_Draw_4_Player", GameModes.No_Draw_4_Player, false, BlockTutorial, GameVariant.NoDraw),
    ];

    /// <summary>The entry of a name, letter for letter; none for anything else.</summary>
    public static ModeName? Find(string? name) => All.FirstOrDefault(entry => string.Equals(entry.Name, name, StringComparison.Ordinal));

    /// <summary>The entry of a mode.</summary>
    public static ModeName Of(GameModes mode) => All.First(entry => entry.Mode == mode);

    /// <summary>The mode name of a variant at a table size.</summary>
    public static ModeName Of(GameVariant variant, bool twoPlayer) => All.First(entry => entry.Variant == variant && entry.TwoPlayer == twoPlayer);
}
