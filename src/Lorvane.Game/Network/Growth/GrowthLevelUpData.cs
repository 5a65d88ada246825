namespace Lorvane.Game.Network.Growth;

/// <summary>A level up as the screen previewed it: the unit, the training data it takes, and the level and experience it reaches.</summary>
public abstract class GrowthLevelUpData
{
    public long _dataIndex;
    public uint _useItemNum;
    public uint _afterLv;
    public uint _afterTotalExp;
}
