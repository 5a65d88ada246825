/*
 * Keeps a row as a mutable list of text items, plus two ids that start as InvalidId and change
 * only through their setters. Reads and edits by index tolerate positions outside the list, so a
 * caller can ask for an optional argument without checking the row's length. getAllData hands out
 * the list itself and setData takes one in without copying, so its holder edits the row.
 */
namespace Lorvane.Game.Talk;

/// <summary>One row of a story script: the command's name as item 0, then its arguments as text.</summary>
public sealed class TalkEventCommandString
{
    private uint _commandID = TalkEventDataAccessor.InvalidId;
    private uint _resourceTypeID = TalkEventDataAccessor.InvalidId;
    private List<string> _dataList = [];

    public TalkEventCommandString()
    {
    }

    public TalkEventCommandString(IEnumerable<string> items) => _dataList = [.. items];

    /// <summary>The spoken line that the row carries, empty when it has none.</summary>
    public string TalkText { get; set; } = "";

    /// <summary>An item, or none outside the row.</summary>
    public string? getData(int index) => index >= 0 && index < _dataList.Count ? _dataList[index] : null;

    public int count() => _dataList.Count;

    public void addData(string item) => _dataList.Add(item);

    public void addData(IEnumerable<string> items) => _dataList.AddRange(items);

    /// <summary>
    /// The length is cut to what remains: with 5 items, index 3 and count 4 give 2 items. The count
    /// must not be negative.
    /// </summary>
    public List<string>? getRange(int index, int count) =>
        index >= 0 && index < _dataList.Count ? _dataList.GetRange(index, Math.Min(count, _dataList.Count - index)) : null;

    public List<string> getAllData() => _dataList;

    public void setData(List<string> list) => _dataList = list;

    public void setData(int index, string text)
    {
        if (index >= 0 && index < _dataList.Count)
            _dataList[index] = text;
    }

    public void changeString(int index, string text) => setData(index, text);

    /// <summary>
    /// Later items move down by one, so several deletions by index must run from the highest to the
    /// lowest.
    /// </summary>
    public void deleteString(int index)
    {
        if (index >= 0 && index < _dataList.Count)
            _dataList.RemoveAt(index);
    }

    public bool contains(string text) => _dataList.Contains(text);

    public uint getCommandID() => _commandID;

    public void setCommandID(uint id) => _commandID = id;

    public uint getResourceTypeID() => _resourceTypeID;

    public void setResourceTypeID(uint id) => _resourceTypeID = id;

    public override string ToString() => string.Join(",", _dataList);
}
