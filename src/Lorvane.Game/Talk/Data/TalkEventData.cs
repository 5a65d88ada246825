namespace Lorvane.Game.Talk;

/// <summary>The play data of one scene: its batches in play order, and the rows they were built from.</summary>
public sealed class TalkEventData
{
    private List<TalkEventPlayData> _dataList = [];
    private List<TalkEventCommandString> _commandString = [];

    public void addData(TalkEventPlayData batch) => _dataList.Add(batch);

    public void addData(IEnumerable<TalkEventPlayData> batches) => _dataList.AddRange(batches);

    public TalkEventPlayData? getData(int index) => index >= 0 && index < _dataList.Count ? _dataList[index] : null;

    public int getCount() => _dataList.Count;

    public int count() => _dataList.Count;

    public void remove(int index) => _dataList.RemoveAt(index);

    public void clear() => _dataList.Clear();

    public List<TalkEventPlayData> getAllData() => _dataList;

    public void setData(List<TalkEventPlayData> list) => _dataList = list;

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
