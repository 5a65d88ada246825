namespace Lorvane.Game.Screens;

/// <summary>A text with the id it came from; a popup shows only the text.</summary>
public sealed class TextData
{
    public const uint InvalidId = 0xFFFFFFFF;

    public uint textId { get; set; } = InvalidId;

    public string text { get; set; } = "";

    public static TextData of(string text) => new() { text = text };
}

/// <summary>Everything a popup shows: its title, its contents, its buttons and what a tap on the dim behind it does.</summary>
public sealed class CmnPopupData
{
    public TextData titleTextData { get; set; } = new();

    public bool isEnableModalBG { get; set; } = true;

    public CmnButtonData[]? buttonData { get; set; }

    public CmnButtonData? modalBGData { get; set; }

    public Action? onPopupClosedAction { get; set; }

    public Action? onPopupOpendAction { get; set; }

    public CmnPopupContentData? contentData { get; set; }
}

/// <summary>One button: its label, what it does, and which of the two looks it takes.</summary>
public sealed class CmnButtonData
{
    public enum ButtonPriorityType
    {
        High = 0,
        Low = 1,
        __Count__ = 2,
    }

    public Action? onClickAction { get; set; }

    public TextData textData { get; set; } = new();

    public ButtonPriorityType buttonPriorityType { get; set; } = ButtonPriorityType.Low;
}

/// <summary>The contents of a popup, in order.</summary>
public sealed class CmnPopupContentData
{
    public List<CmnPopupContentItemData> contentItemDataList { get; set; } = [];

    public bool isScrollContent => contentItemDataList.Exists(item => item.isScrollContent);
}

public class CmnPopupContentItemData
{
    public enum CmnPopupContentItemType
    {
        None = 0,
        TextCenter = 1,
        TextScroll = 2,
    }

    public CmnPopupContentItemType contentType { get; set; }

    /// <summary>Everything but a centred text scrolls, even an item of no kind.</summary>
    public virtual bool isScrollContent => contentType != CmnPopupContentItemType.TextCenter;
}

public sealed class CmnPopupContentTextData : CmnPopupContentItemData
{
    public TextData textData { get; set; } = new();
}
