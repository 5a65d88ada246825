namespace Lorvane.Content;

/// <summary>
/// Columns that a table's siblings have and it has not, which an author copying a row from a sibling writes in good faith: the
/// refusal says how the game does without it.
/// </summary>
internal static class AbsentColumns
{
    private static readonly Dictionary<(string Table, string Column), string> Why = new()
    {
        [("event_stage", "open_stage")] = "Every stage of an event is open while the event and its area run, as the game reads them. To pace them, give a later stage a later start_date within its event's period",
    };

    /// <summary>Why the table lacks the column, with the words that lead on; empty for a column that is simply unknown.</summary>
    public static string Of(string table, string column) => Why.TryGetValue((table, column), out var why) ? $" {why}." : "";
}
