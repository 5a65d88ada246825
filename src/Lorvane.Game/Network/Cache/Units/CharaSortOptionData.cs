namespace Lorvane.Game.Network;

/// <summary>The formation that holds a unit, for lists that group units by it.</summary>
public sealed class CharaSortOptionData(int formationNo)
{
    /// <summary>Units in no formation sort after all the others.</summary>
    public const int INVALID_FORMATION_NO = 9999;

    public int formationNo { get; } = formationNo;
}

public delegate CharaSortOptionData CharaSortOptionDataGetFunc(long dataIndex);
