namespace Lorvane.Game.Talk;

/// <summary>The base of the line commands, with the payload they send and the text handling of a branch's question.</summary>
public abstract partial class TalkCommandTextBase : TalkCommandBase
{
    protected const int ArgumentsWithVoice = 3;
    protected const int ArgumentsWithoutVoice = 2;

    /// <summary>A spoken line's row: speaker, voice, text id. Without a voice the text id moves up into the voice's place.</summary>
    public enum arguData
    {
        Chara = 0,
        Voice = 1,
        Text = 2,
    }

    public static int DEF_FONT_SIZE { get; } = 35;

    protected List<TagData> _tagDataList = [];
    protected string[] _dataNameArray = [];
    protected uint _voiceId = TalkEventDataAccessor.InvalidId;
    protected bool _isplay;
    protected float _nowTime;
    protected float _endTime;
    protected string _playerName = "Pilot";
    protected string _stringData = "";
    protected bool _isChange;
    protected bool _isSecret;
    protected int _fontSize = DEF_FONT_SIZE;
    protected bool _isWindowHide;

    protected TalkCommandTextBase(CommandType type) : base(type) { }

    public enum LabelType
    {
        Monster = 0,
        Chara = 1,
        Item = 2,
        Player = 3,
        None = 4,
    }

    /// <summary>A line to show: who says it, and its text by id or as written on the row.</summary>
    public sealed class TextParam
    {
        public string _charaLabel = "";
        public uint _textId = TalkEventDataAccessor.InvalidId;
        public string _voiceLabel = "";
        public string _talkText = "";
    }

    public string stringData => _stringData;

    public int fontSize => _fontSize;

    /// <summary>The text id and voice of a spoken line: (speaker, voice, id) or (speaker, id) with the voice handed over.</summary>
    protected (uint TextId, string Voice) readLine(string handedVoice)
    {
        return argumentCount switch
        {
            ArgumentsWithVoice => (parseTextId(argument(arguData.Text)), argument(arguData.Voice) ?? ""),
            ArgumentsWithoutVoice => (parseTextId(argument(arguData.Voice)), handedVoice),
            _ => (TalkEventDataAccessor.InvalidId, ""),
        };
    }
}
