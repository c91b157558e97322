using System.Globalization;
using System.Numerics;
using Dominoes.Art;
using Dominoes.Engine.Drawing;
using Dominoes.Engine.Scene;
using Dominoes.Engine.Ui;
using Dominoes.Game.Persistence;
using Dominoes.Game.Platform.Device;
using Dominoes.Game.Platform.Localization;
using Dominoes.Game.Records;
using Dominoes.Game.Ui.Menu;
using Dominoes.Game.Ui.Screen;

namespace Dominoes.Game.Ui.History;

/// <summary>
/// The History panel's list: each time the panel is shown the shelf lists its games off the frame
/// thread, and the answer, back on it, becomes one row a game, newest first — the local date and
/// time, the mode as the menu names it, the result and the final score (the player's total and
/// the best opponent's). The rows are built a few a frame, the top ones first, and only those in
/// view (and one beyond each edge, for the keyboard) are on, so a long list costs a frame what a
/// short one does. Pressing a row asks for that game's record to be opened.
/// </summary>
internal sealed class HistoryList(Node content, ScrollView scroll, Text empty, RecordShelf? shelf, SavedGameStore store, ILocalizer localizer, IDeviceServices device) : Behaviour
{
    /// <summary>The height of a row and the step between rows.</summary>
    public const float RowHeight = 96;

    public const float RowStep = 106;

    private const float NearShare = 0.64f;
    private const float Margin = 20;

    private static readonly Color RowFace = new(1, 1, 1, 0.06f);
    private static readonly Color WonInk = Palette.Gold;
    private static readonly Color LostInk = Color.FromBytes(236, 120, 104);

    /// <summary>How many rows are built in one frame: a screenful.</summary>
    public const int RowsPerFrame = 12;

    private readonly List<Node> _rows = [];
    private IReadOnlyList<RecordEntry> _entries = [];
    private int _asked;

    /// <summary>A row was pressed: the full path of that game's record file.</summary>
    public event Action<string>? OpenRequested;

    /// <summary>The rows built so far, newest game first.</summary>
    public IReadOnlyList<Node> Rows => _rows;

    /// <summary>How many games the list holds (their rows may still be being built).</summary>
    public int Count => _entries.Count;

    /// <summary>The panel is shown: the list is asked for afresh.</summary>
    protected override void OnEnable()
    {
        var asked = ++_asked;
        if (shelf is null)
        {
            Fill([], asked);
            return;
        }

        var dispatcher = Scene.Dispatcher;
        shelf.List(entries => dispatcher.Enqueue(() => Fill(entries, asked)));
    }

    /// <summary>The next few rows are built; only the rows that overlap the view are on.</summary>
    protected override void LateUpdate()
    {
        for (var built = 0; built < RowsPerFrame && _rows.Count < _entries.Count; built++)
        {
            _rows.Add(Row(_entries[_rows.Count], (content.Size.Y / 2) - (RowStep / 2) - (_rows.Count * RowStep)));
        }

        // A row beyond each edge stays on too, unseen past the window, so that the keyboard's focus
        // can step onto it, which scrolls it in: every game can be reached without a pointer.
        var half = (scroll.Node.Size.Y / 2) + RowStep;
        foreach (var row in _rows)
        {
            var centre = content.LocalPosition.Y + row.LocalPosition.Y;
            row.SetActive(centre - (RowHeight / 2) < half && centre + (RowHeight / 2) > -half);
        }
    }

    private void Fill(IReadOnlyList<RecordEntry> entries, int asked)
    {
        // A panel closed, or shown again, since: its own answer comes later.
        if (asked != _asked || Node.IsDestroyed || !Node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var row in _rows)
        {
            row.Destroy();
        }

        _rows.Clear();
        _entries = entries;
        content.Size = content.Size with { Y = Math.Max(entries.Count * RowStep, scroll.Node.Size.Y) };
        scroll.NormalizedPosition = 0;
        empty.Node.SetActive(entries.Count == 0);
    }

    private Node Row(RecordEntry entry, float y)
    {
        var width = content.Size.X;
        var row = UiFactory.Place(content, "Row", new Vector2(width, RowHeight), new Vector2(0, y));
        row.Add(new Image { Sprite = new Sprite(SpriteKeys.RoundedRect), Color = RowFace });
        // The date and mode take the wider near side, the result and score the far side.
        var side = localizer.IsRightToLeft ? -1 : 1;
        var near = localizer.IsRightToLeft ? TextAlignment.Right : TextAlignment.Left;
        var far = localizer.IsRightToLeft ? TextAlignment.Left : TextAlignment.Right;
        var nearWidth = (width * NearShare) - Margin;
        var farWidth = (width * (1 - NearShare)) - (2 * Margin);
        var nearX = -side * ((width / 2) - Margin - (nearWidth / 2));
        var farX = side * ((width / 2) - Margin - (farWidth / 2));

        var culture = device.Culture;
        var started = entry.StartedUtc.ToLocalTime();
        Line(row, "When", started.ToString("g", culture), new Vector2(nearX, 18), nearWidth, 26, Palette.Ink, near, bold: true);
        Line(row, "Mode", ModeText(entry.Summary), new Vector2(nearX, -20), nearWidth, 21, Palette.InkSoft, near, bold: false);

        var result = HistoryResults.Of(entry, store);
        Line(row, "Result", localizer.Get(ResultKey(result)), new Vector2(farX, 18), farWidth, 26, ResultInk(result), far, bold: true);
        Line(row, "Score", ScoreText(entry.Summary), new Vector2(farX, -20), farWidth, 24, Palette.Ink, far, bold: false);

        var path = entry.Path;
        row.Add(new Button()).Clicked += () => OpenRequested?.Invoke(path);
        return row;
    }

    private static void Line(Node row, string name, string text, Vector2 at, float width, float size, Color ink, TextAlignment alignment, bool bold)
    {
        var label = UiFactory.Label(row, name, new Vector2(width, size + 10), at, size, ink, bold, alignment);
        label.Fit = true;
        label.Value = text;
    }

    /// <summary>The mode as the menu names it: the variant and the number of players, and a practice game's mark.</summary>
    private string ModeText(RecordSummary summary)
    {
        var mode = ModeNames.Of(summary.Mode);
        var text = localizer.Get(MenuTextKeys.Variants[(int)mode.Variant]) + " · " + localizer.Get(mode.TwoPlayer ? MenuTextKeys.TwoPlayers : MenuTextKeys.FourPlayers);
        return summary.Practice ? text + " · " + localizer.Get(HistoryTextKeys.Practice) : text;
    }

    /// <summary>The player's total and the best opponent's, "35 – 50".</summary>
    private static string ScoreText(RecordSummary summary)
    {
        var totals = summary.Totals;
        var mine = totals.Where(t => t.Owner == DominoOwnerShip.Player).Select(t => t.Total).FirstOrDefault();
        var best = totals.Where(t => t.Owner != DominoOwnerShip.Player).Select(t => t.Total).DefaultIfEmpty(0).Max();
        return string.Create(CultureInfo.InvariantCulture, $"{mine} – {best}");
    }

    private static string ResultKey(HistoryResult result) => result switch
    {
        HistoryResult.Won => HistoryTextKeys.Won,
        HistoryResult.Lost => HistoryTextKeys.Lost,
        HistoryResult.Unfinished => HistoryTextKeys.Unfinished,
        _ => HistoryTextKeys.Abandoned,
    };

    private static Color ResultInk(HistoryResult result) => result switch
    {
        HistoryResult.Won => WonInk,
        HistoryResult.Lost => LostInk,
        _ => Palette.InkSoft,
    };
}
