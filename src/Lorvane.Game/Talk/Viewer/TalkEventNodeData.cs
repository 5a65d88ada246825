namespace Lorvane.Game.Talk;

/// <summary>A talk script laid out as a graph of command nodes, the form in which scenes were once drawn up; play does not read it.</summary>
public sealed class TalkEventGraphViewData : Asset
{
    [Stored] public uint _talkEventId { get; set; } = TalkEventDataAccessor.InvalidId;

    [Stored] public string _talkEventLabel { get; set; } = "";

    [Stored] public Rect _startNodeRect { get; set; }

    [Stored] public Rect _endNodeRect { get; set; }

    [Stored] public List<TalkEventNodeData> _TalkEventNodeDataList { get; set; } = [];
}

/// <summary>One command node of a script's graph.</summary>
public sealed class TalkEventNodeData
{
    private const string BranchTextName = "BranchText";

    public TalkEventNodeData()
    {
    }

    public TalkEventNodeData(string commandName, int nodeNumber, string[] argumentsTypes, string[] arguments, float positionX, float positionY, float sizeX, float sizeY)
    {
        _commandName = commandName;
        _nodeNumber = nodeNumber;
        _argumentsTypes = argumentsTypes;
        _arguments = arguments;
        _position = new(positionX, positionY);
        _size = new(sizeX, sizeY);
    }

    [Stored] public string _commandName { get; set; } = "";

    [Stored] public int _nodeNumber { get; set; }

    [Stored] public string[] _argumentsTypes { get; set; } = [];

    [Stored] public string[] _arguments { get; set; } = [];

    [Stored] public Vector2 _position { get; set; }

    [Stored] public Vector2 _size { get; set; }

    /// <summary>The arguments as a script row writes them; a branch's question goes after a "/".</summary>
    public string getArgumentString()
    {
        if (_arguments.Length == 0)
            return "";

        var text = new System.Text.StringBuilder();
        for (var i = 0; i < _arguments.Length; i++)
        {
            var isQuestion = i == _arguments.Length - 1 && _commandName == BranchTextName;
            if (isQuestion)
                text.Append('/');
            else if (i > 0)
                text.Append(',');
            text.Append(_arguments[i]);
        }

        return text.ToString();
    }
}
