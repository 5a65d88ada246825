namespace Lorvane.Game.Screens;

/// <summary>One page of the owned stamps: nine cells copied from one, each showing a stamp and the slot that holds it.</summary>
public sealed class StampEditStampListSet : Component
{
    public const int STAMPLIST_MAX = 9;

    private readonly List<StampSet> _myStampList = [];

    [Stored]
    public StampSet? _stampCopy { get; set; }

    [Stored]
    public Transform? _rootStamp { get; set; }

    public IReadOnlyList<StampSet> StampList => _myStampList;

    public long Index { get; private set; }

    public void initialize(long index)
    {
        Index = index;
        foreach (var cell in _myStampList)
            cell.OrNull()?.SceneObject.Destroy();
        _myStampList.Clear();
        if (_stampCopy.OrNull() is not { } template || _rootStamp.OrNull() is not { } root)
            return;
        template.SceneObject.SetActive(false);
        for (int i = 0; i < STAMPLIST_MAX; i++)
        {
            var cell = template.Clone(root);
            cell.Index = i;
            cell.SceneObject.SetActive(true);
            _myStampList.Add(cell);
        }
    }

    /// <summary>Cell i shows page stamp i with the number of the slot that holds it, if any; cells past the page's stamps hide.</summary>
    public void setStampInfo(IReadOnlyList<StampInfo> stamps, IReadOnlyList<StampEdit> slots)
    {
        for (int i = 0; i < _myStampList.Count; i++)
        {
            var cell = _myStampList[i];
            if (i >= stamps.Count)
            {
                cell.SceneObject.SetActive(false);
                continue;
            }

            var stamp = stamps[i];
            int slot = slots.ToList().FindIndex(edit => edit._id == stamp._id);
            cell.SceneObject.SetActive(true);
            cell.setup(stamp._sprite, stamp._isVoice, stamp._isNew, slot + 1);
        }
    }

    public void setSelect(int index, bool isSelect)
    {
        if (index >= 0 && index < _myStampList.Count)
            _myStampList[index].setSelect(isSelect);
    }

    public void resetSelectAll()
    {
        foreach (var cell in _myStampList)
            cell.setSelect(false);
    }
}
