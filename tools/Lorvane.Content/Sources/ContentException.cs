namespace Lorvane.Content;

/// <summary>A mistake in the content, and where it is.</summary>
/// <param name="valueAt">For a shared value that does not fit where it is used, where the value is written.</param>
public sealed class ContentException(SourcePosition position, string message, SourcePosition? valueAt = null) : Exception(message)
{
    public SourcePosition Position { get; } = position;

    public SourcePosition? ValueAt { get; } = valueAt;

    /// <summary>
    /// Whether it says what another says: at the same place, or of the same shared value in the same words, as a colour of the
    /// theme that is no colour is at each of its uses.
    /// </summary>
    public bool Repeats(ContentException other) =>
        Report == other.Report || ValueAt != null && ValueAt == other.ValueAt && Message == other.Message;

    /// <summary>In the form that MSBuild and editors recognise as an error.</summary>
    public string Report => $"{Position}: error: {Message}";
}
