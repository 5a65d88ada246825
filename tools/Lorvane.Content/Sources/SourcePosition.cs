namespace Lorvane.Content;

/// <summary>A line of a content file.</summary>
/// <param name="Column">Where on the line, from 1, when it is known; reports give the line alone. Two things written on one line are apart by it.</param>
public readonly record struct SourcePosition(string File, int Line = 1, int Column = 0)
{
    public ContentException Error(string message) => new(this, message);

    public override string ToString() => $"{File}({Line})";
}
