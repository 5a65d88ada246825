namespace Lorvane.Engine;

/// <summary>A place between characters in a laid-out text: its x, the top of its line and the line's height, in the rect's space.</summary>
internal readonly record struct CaretPlace(float X, float Top, float Height, int Line);

internal sealed partial class TextLayout
{
    /// <summary>Where a caret before the character at this index of the source text stands.</summary>
    public CaretPlace CaretAt(int sourceIndex, Rect rect)
    {
        int charIndex = CharIndexOf(sourceIndex);
        float top = TopOf(rect);
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            bool isLast = l == _lines.Count - 1;

            // A caret at a break belongs to the line that the next character starts.
            if (charIndex < line.Start || (charIndex > line.End && !isLast) || (charIndex == line.End && !isLast && _lines[l + 1].Start == line.End))
            {
                top -= line.Height;
                continue;
            }

            float x = LineStart(line, rect) + SumAdvances(line.Start, Math.Min(charIndex, line.End));
            return new(x, top, line.Height, l);
        }

        var face = _settings.Font.Face(false, false);
        float height = _settings.Size * _scale * face.LineHeight * _settings.LineSpacing;
        return new(LineStart(new TextLine(0, 0, 0f, height, 0f), rect), TopOf(rect), height, 0);
    }

    /// <summary>The source index of the place between characters nearest a point.</summary>
    public int IndexAt(Vector2 point, Rect rect)
    {
        if (_lines.Count == 0)
            return 0;

        float top = TopOf(rect);
        int l = 0;
        while (l < _lines.Count - 1 && point.Y < top - _lines[l].Height)
            top -= _lines[l++].Height;

        var line = _lines[l];
        float x = LineStart(line, rect);
        int index = line.Start;
        while (index < line.End && x + _advances[index] * 0.5f < point.X)
            x += _advances[index++];

        return index < _chars.Count ? _chars[index].Source : SourceEnd();
    }

    private int CharIndexOf(int sourceIndex)
    {
        for (int i = 0; i < _chars.Count; i++)
        {
            if (_chars[i].Source >= sourceIndex)
                return i;
        }

        return _chars.Count;
    }

    private int SourceEnd() => _chars.Count == 0 ? 0 : _chars[^1].Source + (_chars[^1].CodePoint > char.MaxValue ? 2 : 1);

    private float TopOf(Rect rect) => ((int)_settings.Alignment / 3) switch
    {
        0 => rect.YMax,
        1 => rect.Center.Y + Height * 0.5f,
        _ => rect.YMin + Height,
    };

    private float LineStart(in TextLine line, Rect rect) => ((int)_settings.Alignment % 3) switch
    {
        0 => rect.XMin,
        1 => rect.Center.X - line.Width * 0.5f,
        _ => rect.XMax - line.Width,
    };
}
