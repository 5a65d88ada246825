namespace Lorvane.Game.Battle;

/// <summary>A spot where the server may have a drop lie when a quest starts, and the move data it is filed under.</summary>
public sealed class StagePlaceObj
{
    public Vector3 position;
    public float initAngle;

    /// <summary>The placement id, which the quest start names the spot by.</summary>
    public uint id;

    public uint moveDataId;

    public StagePlaceObj(float positionX, float positionY, float positionZ, float initAngle, uint moveDataId, uint id)
    {
        position = new Vector3(positionX, positionY, positionZ);
        (this.initAngle, this.moveDataId, this.id) = (initAngle, moveDataId, id);
    }

    /// <summary>For the layout asset's reader, which fills the stored fields itself.</summary>
    private StagePlaceObj()
    {
    }
}
