namespace Lorvane.Game.Battle;

/// <summary>A battle item laid on the stage in the layout: its path, facing, item and placement id. No placement table holds it.</summary>
public sealed class StageItem
{
    public Vector3[] _positions;
    public float _initAngle;
    public uint _itemId;
    public uint _id;

    public StageItem(Vector3[] positions, float initAngle, uint itemId) => (_positions, _initAngle, _itemId) = (positions, initAngle, itemId);

    /// <summary>For the layout asset's reader, which fills the stored fields itself.</summary>
    private StageItem() => _positions = [];

    public uint getItemId() => _itemId;

    public uint getId() => _id;

    public void setId(uint id) => _id = id;
}
