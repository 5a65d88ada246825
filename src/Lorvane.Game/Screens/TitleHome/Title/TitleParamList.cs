namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The seasonal looks of the title: background set, music, calls and legal notice, each for a period.</summary>
public sealed class TitleParamList : Asset
{
    [Stored]
    public TitleParam[] _paramList { get; set; } = [];

    /// <summary>The first entry whose period holds the time and that has music and at least one call.</summary>
    public TitleParam? getValidData(TimeValueObject nowTime)
    {
        long now = nowTime.isValid ? nowTime.Value : TimeValueObject.Now.Value;
        foreach (var param in _paramList)
        {
            if ((param._startAt == 0 || param._startAt <= now) && (param._endAt == 0 || now < param._endAt)
                && !string.IsNullOrEmpty(param._bgmLabel) && param._voLabel is { Length: > 0 })
            {
                FwDebugLog.Print($"FindTitleParam bgId={param._bgId}");
                return param;
            }
        }

        return null;
    }

    public sealed class TitleParam
    {
        public long _startAt { get; set; }

        public long _endAt { get; set; }

        public uint _bgId { get; set; }

        public string _bgmLabel { get; set; } = "";

        public string[]? _voLabel { get; set; }

        public string _copylight { get; set; } = "";

        public bool _isHideTitleLogo { get; set; }
    }
}

/// <summary>The title's own messages.</summary>
public static class TitleEventMessage
{
    /// <summary>Download everything that is missing; the payload is its size in bytes.</summary>
    public sealed class StartFullDownload : FwMessage2<long>;
}
