using Lorvane.Game.Screens.Deck;

namespace Lorvane.Game.Screens;

/// <summary>
/// What every tab of a unit's screens opens with: the unit's key in its cache, its object id, what the tabs may do, and the
/// units that the arrows page through (empty when they do not page).
/// </summary>
public abstract class BaseAbstractCharaInfoScreenOpenData : GameScreenOpenDataBase
{
    protected BaseAbstractCharaInfoScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam)
        : this(dataIndex, objId, charaTabParam, [])
    {
    }

    protected BaseAbstractCharaInfoScreenOpenData(long dataIndex, ObjectIDValue objId, CharaTabParam charaTabParam, List<CharaData> charaDatas)
    {
        this.dataIndex = dataIndex;
        this.objId = objId;
        this.charaTabParam = charaTabParam;
        _prevScreenCharaDataList = charaDatas;
    }

    public long dataIndex { get; private set; }

    public ObjectIDValue objId { get; private set; }

    public CharaTabParam charaTabParam { get; }

    public List<CharaData> _prevScreenCharaDataList { get; }

    /// <summary>Makes another unit of the paging list the one shown.</summary>
    public void UpdateSelectCharaData(long dataIndex, ObjectIDValue objId)
    {
        this.dataIndex = dataIndex;
        this.objId = objId;
    }

    /// <summary>One unit of the paging list.</summary>
    public sealed class CharaData(long dataIndex, ObjectIDValue objId)
    {
        public long _dataIndex { get; } = dataIndex;

        public ObjectIDValue _objId { get; } = objId;
    }
}
