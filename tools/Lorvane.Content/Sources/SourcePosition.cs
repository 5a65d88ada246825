namespace Lorvane.Content;

/// <summary>A line of a content file.</summary>
public readonly record struct SourcePosition(string File, int Line = 1)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => $"{File}({Line})";
}
