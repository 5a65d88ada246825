/*
 * Small value holders for orbs, items, rewards, login bonuses and stamps. Their secondary
 * constructors unpack a server record and pass its parts to the primary one, wrapping raw ids in
 * ObjectIDValue. Orb, bonus and stamp values are fixed once built, while items and rewards stay
 * editable.
 */
namespace Lorvane.Game.Network.Common;

public class OrbData(long free, long paid)
{
    public OrbData(ResOrb orb)
        : this(orb.FreeNum, orb.PaidNum)
    {
    }

    public long free { get; } = free;

    public long paid { get; } = paid;
}

/// <summary>An item of the player's stock, or an object with a count that a result gives.</summary>
public class StockItem(ObjectIDValue objId, uint freeNum, uint paidNum, TimeValueObject expriteAt)
{
    public StockItem(ResItem item)
        : this(new ObjectIDValue(item.ObjectId), (uint)item.FreeNum, (uint)item.PaidNum, new TimeValueObject(item.ExpireAt))
    {
    }

    /// <summary>
    /// This record has a single count, so all of it is taken as free, with a paid count of 0 and no
    /// expiry.
    /// </summary>
    public StockItem(ResObject item)
        : this(new ObjectIDValue(item.ObjectId), item.Num, 0, TimeValueObject.Invalid)
    {
    }

    public ObjectIDValue objId { get; set; } = objId;

    public uint freeNum { get; set; } = freeNum;

    public uint paidNum { get; set; } = paidNum;

    /// <summary>Invalid for an item that does not expire.</summary>
    public TimeValueObject expriteAt { get; set; } = expriteAt;

    /// <summary>
    /// Computed on each read, so it follows changes to either count: 5 free and 3 paid give 8. A
    /// sum beyond the uint range wraps around without throwing.
    /// </summary>
    public uint num => unchecked(freeNum + paidNum);
}

public class RewardData(long objId, uint num)
{
    public ObjectIDValue objId { get; set; } = new(objId);

    public uint num { get; set; } = num;

    /// <summary>The rewards of a reply, none when it names none.</summary>
    public static RewardData[] listOf(List<ResReward>? rewards) => [.. (rewards ?? []).Select(reward => new RewardData(reward.ObjectId, reward.Num))];
}

public class LoginBonusData(ResLoginBonus bonus)
{
    public uint loginBonusId { get; } = bonus.LoginBonusId;

    public uint day { get; } = bonus.Day;
}

public class StampSetInfo(ObjectIDValue objId, uint posNo)
{
    public StampSetInfo(ResStampSetInfo info)
        : this(new ObjectIDValue(info.ObjectId), info.Position)
    {
    }

    public ObjectIDValue objId { get; } = objId;

    public uint posNo { get; } = posNo;
}
