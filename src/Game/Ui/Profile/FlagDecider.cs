using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Art.Flags;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Platform.Settings;

namespace Dominoes.Game.Ui.Profile;

/// <summary>The parts of the flag picker a <see cref="FlagDecider"/> works on.</summary>
/// <param name="FlagsInputField">The search field.</param>
/// <param name="FlagPanel">The picker, hidden once a flag is chosen.</param>
/// <param name="FlagContainer">The scrolling column of rows: the content of <paramref name="Scroll"/>.</param>
/// <param name="Scroll">The list window the column moves in.</param>
/// <param name="FlagObj">Makes one empty row under the column, named as given.</param>
public sealed record FlagPickerParts(InputField FlagsInputField, Node FlagPanel, Node FlagContainer, ScrollView Scroll, Func<Node, string, FlagInfo> FlagObj);

/// <summary>
/// The player's flag and the flag picker: the 183 country rows with their search, the chosen
/// index stored on the device and sent to the online record, and <see cref="FlagEvent"/> for the
/// views that show it. The rows are made when it wakes.
/// </summary>
public sealed class FlagDecider(ISettingsStore settings, ProfileHandler profile, FlagPickerParts parts) : Behaviour
{
    /// <summary>The stored index of the chosen flag picture.</summary>
    public const string PlayerFlagKey = "PLAYER_FLAG";

    /// <summary>The height of one row.</summary>
    public const float RowHeight = 60f;

    /// <summary>The column's height with every row in it: 184 rows.</summary>
    public const float FullHeight = 11040f;

    /// <summary>Where the first row lies in the full column.</summary>
    public const float FirstRowY = 5460f;

    private const int NameStart = 8;

    /// <summary>Raised with the picture of the chosen flag.</summary>
    public event Action<string>? FlagEvent;

    /// <summary>The flag pictures: the countries, then the default picture at <see cref="FlagPictureNames.Default"/>.</summary>
    public IReadOnlyList<string> CountryFlags { get; } = [.. Enumerable.Range(0, FlagPictureNames.Count).Select(SpriteKeys.Flag)];

    /// <summary>The search field.</summary>
    public InputField FlagsInputField => parts.FlagsInputField;

    /// <summary>The picker, hidden once a flag is chosen.</summary>
    public Node FlagPanel => parts.FlagPanel;

    /// <summary>The scrolling column of rows.</summary>
    public Node FlagContainer => parts.FlagContainer;

    /// <summary>The chosen flag picture's index.</summary>
    public int FlagNumber { get; private set; } = FlagPictureNames.Default;

    /// <summary>The characters of the search text.</summary>
    public List<char> InputValueCharList { get; } = [];

    /// <summary>The country names in picture order.</summary>
    public List<string> CountryNamesList { get; } = [];

    /// <summary>The names that match the search.</summary>
    public List<string> DynamicCountryNames { get; private set; } = [];

    /// <summary>The rows in picture order.</summary>
    public List<FlagInfo> CountryObjs { get; } = [];

    /// <summary>The flag index a stored number stands for: itself when it names a picture, else the default.</summary>
    public static int PictureOf(int stored) => stored is >= 0 and < FlagPictureNames.Count ? stored : FlagPictureNames.Default;

    /// <summary>The stored flag index as the views read it: the default when none or no picture is stored.</summary>
    public static int StoredFlag(ISettingsStore settings) => PictureOf(settings.GetInt(PlayerFlagKey, FlagPictureNames.Default));

    /// <summary>A country's name from its picture's name: from the ninth character on, the first made upper case.</summary>
    public static string CountryNameOf(string pictureName)
    {
        var name = pictureName[NameStart..];
        return name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }

    /// <summary>
    /// The words holding every character of the query at least as often as the query does, in any
    /// order and anywhere, case ignored; in their order and as written.
    /// </summary>
    public static List<string> BulEslesenKelimeler(IReadOnlyList<string> words, string query)
    {
        var needed = Count(query);
        var matches = new List<string>();
        foreach (var word in words)
        {
            var held = Count(word);
            if (needed.All(n => held.GetValueOrDefault(n.Key) >= n.Value))
            {
                matches.Add(word);
            }
        }

        return matches;
    }

    protected override void Awake()
    {
        GenerateFlags();
        Init();
    }

    protected override void OnDestroy() => FlagsInputField.ValueChanged -= OnInputValueChanged;

    /// <summary>Makes the 183 rows in the full column and follows the search field.</summary>
    public void GenerateFlags()
    {
        FlagContainer.Size = FlagContainer.Size with { Y = FullHeight };
        for (var i = 0; i < FlagPictureNames.Default; i++)
        {
            var name = CountryNameOf(FlagPictureNames.All[i]);
            CountryNamesList.Add(name);
            var row = parts.FlagObj(FlagContainer, name);
            row.Node.LocalPosition = new Vector3(0, FirstRowY - (RowHeight * i), 0);
            row.FlagImage.Sprite = new Engine.Drawing.Sprite(CountryFlags[i]);
            row.FlagText.Value = name;
            row.FlagNumber = i;
            row.FlagController = this;
            row.CountryName = name;
            CountryObjs.Add(row);
        }

        FlagsInputField.ValueChanged += OnInputValueChanged;
    }

    /// <summary>Reads the stored flag, storing the default when there is none, and shows it.</summary>
    public void Init()
    {
        if (!settings.HasKey(PlayerFlagKey))
        {
            settings.SetInt(PlayerFlagKey, FlagPictureNames.Default);
        }

        FlagNumber = StoredFlag(settings);
        ChangeFlag();
    }

    /// <summary>The picker opens: the search is emptied and every row shown.</summary>
    public void OpeningFunction()
    {
        FlagsInputField.Value = string.Empty;
        InputValueCharList.Clear();
        DynamicCountryNames.Clear();
        MakeOrderForSelectedFlagObjects();
    }

    /// <summary>Chooses flag <paramref name="flagNumber"/>: stores it, sends it online and shows it.</summary>
    public void SetFlagNumber(int flagNumber)
    {
        FlagNumber = PictureOf(flagNumber);
        settings.SetInt(PlayerFlagKey, FlagNumber);
        profile.CloudDataBaseManager.SetFlag(FlagNumber);
        ChangeFlag();
    }

    /// <summary>Tells the flag views the chosen picture.</summary>
    public void ChangeFlag() => FlagEvent?.Invoke(CountryFlags[FlagNumber]);

    /// <summary>
    /// Lays the rows out for the search: the matches alone, from the top, in picture order; every
    /// row when the search is empty; none when nothing matches. The column goes back to its top.
    /// </summary>
    public void MakeOrderForSelectedFlagObjects()
    {
        var n = DynamicCountryNames.Count;
        if (n > 0)
        {
            var matching = new HashSet<string>(DynamicCountryNames, StringComparer.Ordinal);
            FlagContainer.Size = FlagContainer.Size with { Y = (RowHeight * n) + RowHeight };
            var shown = 0;
            foreach (var row in CountryObjs)
            {
                var match = matching.Contains(row.CountryName);
                row.Node.SetActive(match);
                if (match)
                {
                    row.Node.LocalPosition = new Vector3(0, (RowHeight * n / 2) - (RowHeight * shown), 0);
                    shown++;
                }
            }
        }
        else
        {
            FlagContainer.Size = FlagContainer.Size with { Y = FullHeight };
            var all = InputValueCharList.Count == 0;
            for (var i = 0; i < CountryObjs.Count; i++)
            {
                var row = CountryObjs[i];
                row.Node.SetActive(all);
                row.Node.LocalPosition = new Vector3(0, FirstRowY - (RowHeight * i), 0);
            }
        }

        // Back at the top, once the column has its new height.
        parts.Scroll.NormalizedPosition = 0;
    }

    private void OnInputValueChanged(string text)
    {
        InputValueCharList.Clear();
        InputValueCharList.AddRange(text);
        DynamicCountryNames = BulEslesenKelimeler(CountryNamesList, text);
        MakeOrderForSelectedFlagObjects();
    }

    /// <summary>How often each character occurs, lower-cased.</summary>
    private static Dictionary<char, int> Count(string text)
    {
        var counts = new Dictionary<char, int>();
        foreach (var c in text.ToLower(CultureInfo.InvariantCulture))
        {
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }

        return counts;
    }
}
