/*
 * Fixes the strings that code hands to the localizer for History wording; a value changed here
 * must match the key the localised texts are stored under.
 */
namespace Dominoes.Game.Ui.History;

/// <summary>The localisation keys of the History button and panel.</summary>
public static class HistoryTextKeys
{
    public const string Open = "History.Open";
    public const string Title = "History.Title";
    public const string Empty = "History.Empty";
    public const string Won = "History.Won";
    public const string Lost = "History.Lost";
    public const string Unfinished = "History.Unfinished";
    public const string Abandoned = "History.Abandoned";
    public const string Practice = "History.Practice";
}
