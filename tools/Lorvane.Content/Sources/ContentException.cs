namespace Lorvane.Content;

/// <summary>A mistake in the content, and where it is.</summary>
/// <param name="valueAt">For a shared value that does not fit where it is used, where the value is written.</param>
public sealed class ContentException(SourcePosition position, string message, SourcePosition? valueAt = null) : Exception(message)
{
    public SourcePosition Position { get; } = position;

    public SourcePosition? ValueAt { get; } = valueAt;

    /// <summary>The one missing thing that the error is about, such as a value's name: its other uses are counted, not each reported.</summary>
    public string? Subject { get; private set; }

    public ContentException About(string subject)
    {
        Subject = subject;
        return this;
    }

    /// <summary>Whether it only follows from another error, already reported at its own line, and so is left out.</summary>
    public bool FollowsFromAnother { get; private set; }

    public ContentException Following()
    {
        FollowsFromAnother = true;
        return this;
    }

    /// <summary>
    /// Whether it says what another says: at the same place, or of the same shared value in the same words, as a colour of the
    /// theme that is no colour is at each of its uses.
    /// </summary>
    public bool Repeats(ContentException other) =>
        Report == other.Report || ValueAt != null && ValueAt == other.ValueAt && Message == other.Message;

    /// <summary>In the form that MSBuild and editors recognise as an error.</summary>
    public string Report => $"{Position}: error: {Message}";
}
