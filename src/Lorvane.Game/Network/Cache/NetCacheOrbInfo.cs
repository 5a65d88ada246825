/*
 * Caches the free and paid orb balances as one immutable pair, so a sync replaces both together.
 * The getters read 0 until a first sync, and checkConsumeOrb works out a payment from them without
 * changing the balances.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataOrbInfo
{
    long free { get; }

    long paid { get; }
}

public sealed class CacheDataOrbInfo(long free, long paid) : ICacheDataOrbInfo
{
    public long free { get; } = free;

    public long paid { get; } = paid;
}

/// <summary>The two orb balances, and how a payment splits between them: free orbs go first.</summary>
public sealed class NetCacheOrbInfo : NetCacheBase<NetCacheOrbInfo, ICacheDataOrbInfo>
{
    public void setCache(CacheDataOrbInfo data) => set(data);

    public void syncServer(OrbData orbData) => set(new CacheDataOrbInfo(orbData.free, orbData.paid));

    public void syncServer(ResOrb resOrb) => syncServer(new OrbData(resOrb));

    public long getFree() => get()?.free ?? 0;

    public long getPaid() => get()?.paid ?? 0;

    public long getTotal() => getFree() + getPaid();

    public long getNum(ObjectIDValue objId)
    {
        if (objId == ObjectIDValue.FreeOrbID)
            return getFree();
        if (objId == ObjectIDValue.PaidOrbID)
            return getPaid();
        // OrbID stands for both kinds together, so its count is the sum of the two balances.
        if (objId == ObjectIDValue.OrbID)
            return getTotal();

        NetworkUtility.logWarning("Invalid orbId! 0x" + objId.ID.ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Whether <paramref name="useNum"/> orbs can be paid, how many of each kind it takes, and how many are missing.</summary>
    public (bool isConsume, uint useFree, uint usePaid, uint shortage) checkConsumeOrb(uint useNum)
    {
        var free = (uint)getFree();
        var paid = (uint)getPaid();
        if (free >= useNum)
            return (true, useNum, 0, 0);

        // Cannot underflow, as free is below useNum here. With 30 free and 50 paid, a price of 60
        // gives (true, 30, 30, 0) and a price of 100 gives (false, 30, 70, 20). On failure usePaid
        // is thus the paid amount needed, not the amount held.
        var fromPaid = useNum - free;
        return paid >= fromPaid ? (true, free, fromPaid, 0) : (false, free, fromPaid, fromPaid - paid);
    }

    protected override void _teardown() { }
}
