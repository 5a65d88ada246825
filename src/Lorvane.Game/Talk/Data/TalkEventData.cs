namespace Lorvane.Game.Talk;

/// <summary>The play data of one scene: its batches in play order, and the rows they were built from.</summary>
public sealed class TalkEventData : TalkEventList<TalkEventPlayData>
{
    private List<TalkEventCommandString> _commandString = [];

    public List<TalkEventCommandString> getAllCommand() => _commandString;

    public void setCommand(List<TalkEventCommandString> rows) => _commandString = rows;

    public List<TalkEventCommandString> getCopyCommand() => [.. _commandString];

    public List<TalkEventCommandString> getCopyCommand(int startNumber) => [.. _commandString.Skip(Math.Max(0, startNumber))];

    public void detachListener()
    {
        foreach (var batch in _dataList)
            batch.detachListener();
    }

    public void skipCommand()
    {
        foreach (var batch in _dataList)
            batch.skipCommand();
    }
}
