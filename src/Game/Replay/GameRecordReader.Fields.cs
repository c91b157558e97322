/*
 * Turns the JSON values of a record line into texts, whole numbers, seats, arms and tiles, for the
 * methods that handle the events. A named field is looked up by Property, and its kind and range
 * are checked before it is converted. A value that fails is thrown as the exception Refuse builds,
 * which carries the current line number. Owner also looks at the seats of the game being read, so
 * a game must be open before it is called.
 */
using System.Text.Json;

namespace Dominoes.Game.Replay;

/// <summary>The fields of a record line, each read or refused with what is missing.</summary>
public sealed partial class GameRecordReader
{
    private JsonElement Property(JsonElement e, string name)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so the kind
        // is checked first and the reader gets a refusal with its line instead.
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw Refuse($"{e.GetRawText()} is not an object, so it holds no \"{name}\"");
        }

        return e.TryGetProperty(name, out var value) ? value : throw Refuse($"no \"{name}\"");
    }

    private string Text(JsonElement e, string name)
    {
        var value = Property(e, name);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Refuse($"\"{name}\" is not a text");
    }

    private int Number(JsonElement e, string name)
    {
        var value = Property(e, name);
        // The kind comes first because TryGetInt32 throws on a value that is no number. It returns
        // false for 2.5 or 3000000000, so both are refused.
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : throw Refuse($"\"{name}\" is not a whole number");
    }

    private DominoOwnerShip Owner(JsonElement e, string name)
    {
        var text = Text(e, name);
        // Enum.TryParse also takes a number written as text, such as "1", so a text that parses as
        // an int is turned down. Callers make sure _game is set first.
        return Enum.TryParse<DominoOwnerShip>(text, out var owner) && !int.TryParse(text, out _) && _game!.Seats.Contains(owner)
            ? owner
            : throw Refuse($"{name} {text} has no seat at a {_game!.Mode} table");
    }

    private DominoPlacementSides Arm(JsonElement e, string name)
    {
        var text = Text(e, name);
        // Defaulth is what Step gives to draws and passes, which have no arm, so a line may not
        // name it.
        return Enum.TryParse<DominoPlacementSides>(text, out var arm) && !int.TryParse(text, out _) && arm != DominoPlacementSides.Defaulth
            ? arm
            : throw Refuse($"no arm \"{text}\"");
    }

    private Tile Tile(JsonElement e, string name) => TileOf(Property(e, name));

    private List<Tile> Tiles(JsonElement list, string name)
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw Refuse($"\"{name}\" is not a list of tiles");
        }

        return [.. list.EnumerateArray().Select(TileOf)];
    }

    private Tile TileOf(JsonElement tile)
    {
        // The order matters: the length is known to be 2 before tile[0] and tile[1] are read, and
        // both are known to be numbers before TryGetInt32. The cast to uint turns -1 into
        // 4294967295, so one comparison refuses values below zero as well as those above MaxPips.
        if (tile.ValueKind != JsonValueKind.Array || tile.GetArrayLength() != 2
            || tile[0].ValueKind != JsonValueKind.Number || tile[1].ValueKind != JsonValueKind.Number
            || !tile[0].TryGetInt32(out var a) || !tile[1].TryGetInt32(out var b)
            || (uint)a > Dominoes.Rules.Tile.MaxPips || (uint)b > Dominoes.Rules.Tile.MaxPips)
        {
            throw Refuse($"{tile.GetRawText()} is no tile of the double-six set");
        }

        return new Tile(a, b);
    }
}
