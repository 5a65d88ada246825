namespace Lorvane.Game.Talk;

/// <summary>What a scene's batch and its play data share: an ordered list of items that the player reads and edits by index.</summary>
public abstract class TalkEventList<T>
    where T : class
{
    protected List<T> _dataList = [];

    public void addData(T item) => _dataList.Add(item);

    public void addData(IEnumerable<T> items) => _dataList.AddRange(items);

    public T? getData(int index) => index >= 0 && index < _dataList.Count ? _dataList[index] : null;

    public int getCount() => _dataList.Count;

    public int count() => _dataList.Count;

    public void remove(int index) => _dataList.RemoveAt(index);

    public void clear() => _dataList.Clear();

    public List<T> getAllData() => _dataList;

    public void setData(List<T> list) => _dataList = list;
}
