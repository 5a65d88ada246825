namespace Lorvane.Game.Talk;

/// <summary>A list of commands in run order: one batch of a script, a wait command's charges, or the player's running list.</summary>
public sealed class TalkEventPlayData
{
    private List<TalkCommandBase> _dataList = [];

    public void addData(TalkCommandBase command) => _dataList.Add(command);

    public void addData(IEnumerable<TalkCommandBase> commands) => _dataList.AddRange(commands);

    public TalkCommandBase? getData(int index) => index >= 0 && index < _dataList.Count ? _dataList[index] : null;

    public int getCount() => _dataList.Count;

    public int count() => _dataList.Count;

    public void remove(int index) => _dataList.RemoveAt(index);

    public void clear() => _dataList.Clear();

    public List<TalkCommandBase> getAllData() => _dataList;

    public void setData(List<TalkCommandBase> list) => _dataList = list;

    public void detachListener()
    {
        foreach (var command in _dataList)
            command.detachMessageListener();
    }

    public void skipCommand()
    {
        foreach (var command in _dataList)
            command.skipCommand();
    }
}
