namespace Dominoes.Server.Records;

/// <summary>The kind of JSON value a field holds.</summary>
internal enum FieldKind
{
    /// <summary>A JSON string.</summary>
    Text,

    /// <summary>A JSON number with no fraction.</summary>
    Integer,
}

/// <summary>
/// One field of a "UsersV4" record: its JSON name, its kind and its place in the record's order
/// (the order the game writes a new record in, and the order every answer lists the fields in).
/// </summary>
internal sealed class RecordField
{
    private RecordField(int index, string name, FieldKind kind)
    {
        Index = index;
        Name = name;
        Kind = kind;
    }

    /// <summary>Place in the record's order, from 0.</summary>
    public int Index { get; }

    /// <summary>The JSON name.</summary>
    public string Name { get; }

    public FieldKind Kind { get; }

    public static readonly RecordField NickName = new(0, "name", FieldKind.Text);
    public static readonly RecordField AvatarIndex = new(1, "avatarIndex", FieldKind.Text);
    public static readonly RecordField Score = new(2, "score", FieldKind.Integer);
    public static readonly RecordField Win = new(3, "win", FieldKind.Integer);
    public static readonly RecordField Lose = new(4, "lose", FieldKind.Integer);
    public static readonly RecordField UserId = new(5, "userId", FieldKind.Text);
    public static readonly RecordField LastUpdateTime = new(6, "lastUpdateTime", FieldKind.Text);
    public static readonly RecordField Flag = new(7, "flag", FieldKind.Integer);
    public static readonly RecordField ClientVersion = new(8, "clientVersion", FieldKind.Integer);

    /// <summary>Every field, in the record's order.</summary>
    public static IReadOnlyList<RecordField> All { get; } = [NickName, AvatarIndex, Score, Win, Lose, UserId, LastUpdateTime, Flag, ClientVersion];

    /// <summary>The field of that JSON name (letter for letter), or none.</summary>
    public static RecordField? Find(string name)
    {
        foreach (var field in All)
        {
            if (field.Name == name)
            {
                return field;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
