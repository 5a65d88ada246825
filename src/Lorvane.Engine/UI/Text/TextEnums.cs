namespace Lorvane.Engine;

/// <summary>Where the lines of a text sit in its rect.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}

public enum HorizontalWrapMode
{
    /// <summary>Lines break at the rect's width.</summary>
    Wrap,

    /// <summary>Lines run on past it.</summary>
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are left out.</summary>
    Truncate,
    Overflow,
}

/// <summary>What a rich text does with lines beyond its rect.</summary>
public enum TextOverflowMode
{
    Overflow,
    Truncate,

    /// <summary>Truncates, and ends the last line shown with an ellipsis.</summary>
    Ellipsis,
}
