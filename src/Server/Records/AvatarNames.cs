namespace Dominoes.Server.Records;

/// <summary>The avatar picture names a record may hold: eight "f_", seven "m_", then "offline".</summary>
internal static class AvatarNames
{
    /// <summary>The names in picture order.</summary>
    public static IReadOnlyList<string> All { get; } =
        ["f_01", "f_02", "f_03", "f_04", "f_05", "f_06", "f_07", "f_08", "m_01", "m_02", "m_03", "m_04", "m_05", "m_06", "m_07", "offline"];

    public static bool Contains(string name) => All.Contains(name, StringComparer.Ordinal);
}
