namespace Dominoes.Art.Flags;

/// <summary>
/// The design of every flag picture, in <see cref="FlagPictureNames"/> order. The table is written
/// by country name in several files, grouped by initial letter, and put in picture order here.
/// </summary>
internal static partial class FlagDesigns
{
    private static readonly Dictionary<string, FlagDesign> s_byCountry = Collect();
    private static readonly FlagDesign[] s_inPictureOrder =
        [.. FlagPictureNames.All.Select(name => s_byCountry[CountryOf(name)])];

    /// <summary>The countries the table describes, as written in it.</summary>
    public static IReadOnlyCollection<string> Countries => s_byCountry.Keys;

    /// <summary>The design of picture <paramref name="index"/>.</summary>
    public static FlagDesign For(int index) => s_inPictureOrder[index];

    /// <summary>A picture's country: its name after "Flag_of_".</summary>
    public static string CountryOf(string pictureName) => pictureName["Flag_of_".Length..];

    private static Dictionary<string, FlagDesign> Collect()
    {
        var table = new Dictionary<string, FlagDesign>(StringComparer.Ordinal);
        foreach (var (country, design) in AToC().Concat(DToI()).Concat(JToM()).Concat(NToR()).Concat(S()).Concat(TToZ()))
        {
            table.Add(country, design);
        }

        return table;
    }
}
