using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dominoes.Game.Records;

/// <summary>How a recorded game stands, as far as its record tells.</summary>
public enum RecordOutcome
{
    /// <summary>No total has decided it: it is still stored to be continued, or it was left for good.</summary>
    Open = 0,

    /// <summary>The human's total decided it.</summary>
    Won = 1,

    /// <summary>A computer's total decided it.</summary>
    Lost = 2,
}

/// <summary>
/// What the History shows of one game record, built line by line from the record itself: the
/// mode, target and practice mark of its start, the latest totals (of a hand's end or a resumed
/// hand's start), the hands begun, and the winner of its end. A game whose end was never written
/// (the app closed on the last hand's panel) is decided by its latest totals against the target.
/// </summary>
public sealed class RecordSummary
{
    private readonly List<(DominoOwnerShip Owner, int Total)> _totals = [];

    public RecordSummary(GameModes mode) => Mode = mode;

    /// <summary>A copy that goes on alone: what is handed to another thread while the original may still take lines.</summary>
    public RecordSummary Copy()
    {
        var copy = new RecordSummary(Mode) { Target = Target, Practice = Practice, Hands = Hands, Winner = Winner, LastEvent = LastEvent };
        copy._totals.AddRange(_totals);
        return copy;
    }

    public GameModes Mode { get; private set; }

    /// <summary>The target of the game's start; 0 when its start is not in the record.</summary>
    public int Target { get; private set; }

    public bool Practice { get; private set; }

    /// <summary>How many hands the record has begun (resumed starts not counted again).</summary>
    public int Hands { get; private set; }

    /// <summary>The latest game totals, in seat order; empty before the first hand's end.</summary>
    public IReadOnlyList<(DominoOwnerShip Owner, int Total)> Totals => _totals;

    /// <summary>The winner its "game_end" names; none without one.</summary>
    public DominoOwnerShip? Winner { get; private set; }

    public RecordOutcome Outcome => (Winner ?? DecidedByTotals()) switch
    {
        null => RecordOutcome.Open,
        DominoOwnerShip.Player => RecordOutcome.Won,
        _ => RecordOutcome.Lost,
    };

    /// <summary>The event of the last line read: a move, draw or pass changes nothing the summary shows.</summary>
    public string LastEvent { get; private set; } = string.Empty;

    /// <summary>
    /// Takes one whole line of the record; false when it is not a record line (a JSON object with
    /// its "ev", each key once, whose names are texts and whose start names a mode).
    /// </summary>
    public bool Read(string line)
    {
        try
        {
            return Take(JsonNode.Parse(line) as JsonObject);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Not JSON, a name where a number or object stands ("mode": 7), or a name given twice.
            return false;
        }
    }

    private bool Take(JsonObject? e)
    {
        if (e?["ev"] is not JsonValue ev || !ev.TryGetValue<string>(out var name))
        {
            return false;
        }

        LastEvent = name;
        switch (name)
        {
            case "game_start":
                if (e["mode"] is not null)
                {
                    if (ModeOf((string?)e["mode"]) is not { } mode)
                    {
                        return false;
                    }

                    Mode = mode;
                }

                Target = Number(e["target"]);
                Practice = e["practice"] is JsonValue p && p.TryGetValue<bool>(out var practice) && practice;
                break;
            case "hand_start":
                if (e["resumed"] is JsonValue r && r.TryGetValue<bool>(out var resumed) && resumed)
                {
                    Hands = Math.Max(Hands, Number(e["hand"]) + 1);
                    TakeTotals(e["totals"]);
                }
                else
                {
                    Hands++;
                }

                break;
            case "hand_end":
                TakeTotals(e["totals"]);
                break;
            case "game_end":
                TakeTotals(e["totals"]);
                Winner = Owner((string?)e["winner"]);
                break;
        }

        return true;
    }

    /// <summary>The summary as one object of the records' index.</summary>
    public JsonObject ToJson(string file)
    {
        var totals = new JsonObject();
        foreach (var (owner, total) in _totals)
        {
            totals[owner.ToString()] = total;
        }

        return new JsonObject
        {
            ["file"] = file,
            ["mode"] = Mode.ToString(),
            ["target"] = Target,
            ["practice"] = Practice,
            ["hands"] = Hands,
            ["totals"] = totals,
            ["winner"] = Winner?.ToString(),
        };
    }

    /// <summary>A summary back from an index object, with its file's name; none when it does not read as one.</summary>
    public static (string File, RecordSummary Summary)? FromJson(JsonNode? node)
    {
        try
        {
            if (node is not JsonObject o || (string?)o["file"] is not { Length: > 0 } file || ModeOf((string?)o["mode"]) is not { } mode)
            {
                return null;
            }

            var summary = new RecordSummary(mode)
            {
                Target = Number(o["target"]),
                Practice = o["practice"] is JsonValue p && p.TryGetValue<bool>(out var practice) && practice,
                Hands = Number(o["hands"]),
                Winner = Owner((string?)o["winner"]),
            };
            summary.TakeTotals(o["totals"]);
            return (file, summary);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private DominoOwnerShip? DecidedByTotals()
    {
        if (Target <= 0 || _totals.Count == 0)
        {
            return null;
        }

        var slots = new int[Seats.SlotCount];
        foreach (var (owner, total) in _totals)
        {
            slots[Seats.SlotOf(owner)] = total;
        }

        return GameDecision.Winner(slots, Target, Mode.IsTwoPlayer());
    }

    private void TakeTotals(JsonNode? node)
    {
        if (node is not JsonObject totals)
        {
            return;
        }

        _totals.Clear();
        foreach (var (name, value) in totals)
        {
            if (Owner(name) is { } owner && Seats.IsSeat(owner))
            {
                _totals.Add((owner, Number(value)));
            }
        }
    }

    private static DominoOwnerShip? Owner(string? name) =>
        Enum.TryParse<DominoOwnerShip>(name, out var owner) && Enum.IsDefined(owner) && !int.TryParse(name, CultureInfo.InvariantCulture, out _) ? owner : null;

    /// <summary>The mode a name names; none for any other text, a number among them.</summary>
    private static GameModes? ModeOf(string? name) =>
        Enum.TryParse<GameModes>(name, out var mode) && Enum.IsDefined(mode) && !int.TryParse(name, CultureInfo.InvariantCulture, out _) ? mode : null;

    private static int Number(JsonNode? node) => node is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
}
