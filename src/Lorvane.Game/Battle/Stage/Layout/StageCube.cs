namespace Lorvane.Game.Battle;

/// <summary>A cube laid on the stage in the layout: one spot, facing, cube, group and placement id. No placement table holds it.</summary>
public sealed class StageCube
{
    public Vector3 _position;
    public float _initAngle;
    public uint _cubeId;
    public int _groupId = -1;
    public uint _id;

    /// <summary>A cube lies still, so only the first point of the path it was given counts.</summary>
    public StageCube(IReadOnlyList<Vector3> positions, float initAngle, uint cubeId, int groupId)
    {
        _position = positions.Count > 0 ? positions[0] : Vector3.Zero;
        (_initAngle, _cubeId, _groupId) = (initAngle, cubeId, groupId);
    }

    /// <summary>For the layout asset's reader, which fills the stored fields itself.</summary>
    private StageCube()
    {
    }

    public uint getCubeId() => _cubeId;

    public int getGroupId() => _groupId;

    public uint getId() => _id;

    public void setId(uint id) => _id = id;
}
