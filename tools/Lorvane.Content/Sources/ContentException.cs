namespace Lorvane.Content;

/// <summary>A mistake in the content, and where it is.</summary>
public sealed class ContentException(SourcePosition position, string message) : Exception(message)
{
    public SourcePosition Position { get; } = position;

    /// <summary>In the form that MSBuild and editors recognise as an error.</summary>
    public string Report => $"{Position}: error: {Message}";
}
