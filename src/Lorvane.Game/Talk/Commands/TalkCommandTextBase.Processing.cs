namespace Lorvane.Game.Talk;

// The question text of a branch: its choices, labels, size and colour tags.
public abstract partial class TalkCommandTextBase
{
    private const int FontSizeTagLength = 9;
    private const int FontSizeDigitsAt = 6;
    private const string CloseColorTag = "</color>";

    /// <summary>"Question/ A(newline) B" as "Question{ A_ B}"; none without "/", and unchanged when it begins with one.</summary>
    public string? createText(string? textLabel)
    {
        if (textLabel == null)
            return null;
        var slash = textLabel.IndexOf('/');
        if (slash < 0)
            return null;
        if (slash == 0)
            return textLabel;
        return textLabel[..slash] + "{" + textLabel[(slash + 1)..].Replace("\n", "_", StringComparison.Ordinal) + "}";
    }

    public void loadTextVoice(string? textLabel) { }

    /// <summary>Tells who is speaking: every argument but the last two.</summary>
    public void setNameBoard()
    {
        var names = _argumentString.getAllData().Take(Math.Max(0, argumentCount - 2)).ToArray();
        AppTalkEventModel2DCtrlMessage.startTextMask(names);
    }

    public static bool isLabelConvert(string? text) => text != null && text.Contains('[', StringComparison.Ordinal) && text.Contains(']', StringComparison.Ordinal);

    /// <summary>Puts each "[type:value]" label's value in its place, the player's label by the player's name; each label goes once.</summary>
    public void labelConvert()
    {
        var searchFrom = 0;
        while (true)
        {
            var open = _stringData.IndexOf('[', searchFrom);
            var colon = open < 0 ? -1 : _stringData.IndexOf(':', open);
            var close = colon < 0 ? -1 : _stringData.IndexOf(']', colon);
            if (open < 0 || colon < 0 || close < 0)
                return;

            var type = getLabelType(_stringData[(open + 1)..colon]);
            if (type == LabelType.None)
            {
                searchFrom = open + 1;
                continue;
            }

            var value = type == LabelType.Player ? TalkEventManager.getPlayerName() : _stringData[(colon + 1)..close];
            _stringData = _stringData[..open] + value + _stringData[(close + 1)..];
            searchFrom = open + value.Length;
        }
    }

    public static LabelType getLabelType(string? data) => data switch
    {
        null => LabelType.None,
        _ when data.Contains("tabe", StringComparison.Ordinal) => LabelType.Monster,
        _ when data.Contains("chara", StringComparison.Ordinal) => LabelType.Chara,
        _ when data.Contains("player", StringComparison.Ordinal) => LabelType.Player,
        _ when data.Contains("item", StringComparison.Ordinal) => LabelType.Item,
        _ => LabelType.None,
    };

    public static bool isTextConvert(string? text) => text != null && text.Contains('>', StringComparison.Ordinal);

    public void textConvert()
    {
        setupFontSize(_stringData);
        analyzeString(_stringData);
    }

    /// <summary>Takes a leading "&lt;size=NN&gt;" off the text and keeps its size.</summary>
    public void setupFontSize(string text)
    {
        _fontSize = DEF_FONT_SIZE;
        if (!text.Contains("size=", StringComparison.Ordinal) || text.Length < FontSizeTagLength)
            return;
        if (int.TryParse(text.AsSpan(FontSizeDigitsAt, 2), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var size))
        {
            _fontSize = size;
            _stringData = text[FontSizeTagLength..];
        }
    }

    /// <summary>Takes the colour tags out of the text, keeping where each coloured run lies.</summary>
    public void analyzeString(string text, int cheakIndex = 0)
    {
        _stringData = text;
        while (true)
        {
            var open = _stringData.IndexOf('<');
            var close = open < 0 ? -1 : _stringData.IndexOf('>', open);
            if (open < 0 || close < 0)
                return;
            var tag = _stringData[open..(close + 1)];
            if (!tag.Contains("color", StringComparison.Ordinal))
                return;

            _stringData = _stringData.Remove(open, tag.Length);
            var nextOpen = _stringData.IndexOf('<', open);
            var nextClose = nextOpen < 0 ? -1 : _stringData.IndexOf('>', nextOpen);
            if (nextOpen < 0 || nextClose < 0)
                return;
            _stringData = _stringData.Remove(nextOpen, nextClose - nextOpen + 1);
            _tagDataList.Add(new TagData(open, nextOpen, tag, CloseColorTag));
        }
    }

    /// <summary>Puts the recorded colour tags back around a shown part of the text.</summary>
    public string createTagString(string str)
    {
        for (var i = _tagDataList.Count - 1; i >= 0; i--)
        {
            var tag = _tagDataList[i];
            if (tag._startIndex >= str.Length)
                continue;
            str = tag._endIndex < str.Length ? tag.setAllTag(str) : tag.setTag(str);
        }

        return str;
    }

    /// <summary>Advances the reveal clock and answers the part of the text now shown.</summary>
    public string Text()
    {
        _nowTime = Math.Min(_nowTime + FwGameTime.getDeltaTime(), _endTime);
        var shown = TalkUtil.clampText(_stringData, _nowTime, _endTime);
        return _tagDataList.Count > 0 ? createTagString(shown) : shown;
    }
}

/// <summary>One coloured run of a text: where it lies in the text without tags, and its tags.</summary>
public sealed class TagData(int start, int end, string tag, string closetag)
{
    public int _startIndex = start;
    public int _endIndex = end;
    public string _tag = tag;
    public string _closetag = closetag;

    /// <summary>The whole run coloured within the text.</summary>
    public string setAllTag(string text) =>
        text[.._startIndex] + _tag + text[_startIndex.._endIndex] + _closetag + text[_endIndex..];

    /// <summary>The run cut short by the end of the text.</summary>
    public string setTag(string text) => text[.._startIndex] + _tag + text[_startIndex..] + _closetag;
}

public static class TalkUtil
{
    /// <summary>The part of the text revealed after <paramref name="nowTime"/> of <paramref name="endTime"/>.</summary>
    public static string clampText(string text, float nowTime, float endTime)
    {
        var rate = endTime <= 0 ? 1 : Math.Clamp(nowTime / endTime, 0, 1);
        return text[..(int)(rate * text.Length)];
    }
}
