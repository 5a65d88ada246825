/*
 * Expands the player's 64-bit flag word into a set of GlobalFlagId values and caches that set.
 * Each sync builds a new set and replaces the old one, so a flag missing from the new word is off.
 * Lookups by text or number first become a GlobalFlagId and then query the same set.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataGlobalFlagInfo
{
    IReadOnlySet<GlobalFlagId> flagOnList { get; }

    bool isFlagOn(GlobalFlagId flagId);

    bool isFlagOn(string flagIdText);

    bool isFlagOn(uint flagUID);
}

/// <summary>The flags that are on, from one flag word. A new word makes a new set.</summary>
public sealed class CacheDataGlobalFlagInfo : ICacheDataGlobalFlagInfo
{
    /// <summary>
    /// The width of a long. A larger count would test bits again, since C# wraps the shift count at
    /// 64.
    /// </summary>
    public const int MAX_BIT_NUM = 64;

    private readonly HashSet<GlobalFlagId> _flagOnList = [];

    public CacheDataGlobalFlagInfo(long gameFlag)
    {
        for (var bit = 0; bit < MAX_BIT_NUM; bit++)
        {
            // A word of 5 tests true for bits 0 and 2. The 1L keeps the shift 64 bits wide, and
            // comparing with != 0 also catches bit 63, where the result is negative. Bits without
            // a valid flag id are left out.
            if ((gameFlag & (1L << bit)) != 0 && GlobalFlagId.createFromBitNo(bit) is { isValid: true } flag)
                _flagOnList.Add(flag);
        }
    }

    public IReadOnlySet<GlobalFlagId> flagOnList => _flagOnList;

    public bool isFlagOn(GlobalFlagId flagId) => _flagOnList.Contains(flagId);

    public bool isFlagOn(string flagIdText) => isFlagOn(new GlobalFlagId(flagIdText));

    public bool isFlagOn(uint flagUID) => isFlagOn(new GlobalFlagId(flagUID));
}

/// <summary>The player's global flags.</summary>
public sealed class NetCacheGlobalFlagInfo : NetCacheBase<NetCacheGlobalFlagInfo, ICacheDataGlobalFlagInfo>
{
    public void setCache(CacheDataGlobalFlagInfo data) => set(data);

    public ICacheDataGlobalFlagInfo syncServerData(long gameFlag)
    {
        var flags = new CacheDataGlobalFlagInfo(gameFlag);
        set(flags);
        return flags;
    }

    public ICacheDataGlobalFlagInfo syncServerData(UserData userData) => syncServerData(userData.gameBitFlag);

    // Before the first sync no flag is on.
    public bool isFlagOn(GlobalFlagId flagId) => get()?.isFlagOn(flagId) ?? false;

    public bool isFlagOn(string flagIdText) => get()?.isFlagOn(flagIdText) ?? false;

    public bool isFlagOn(uint flagUID) => get()?.isFlagOn(flagUID) ?? false;

    protected override void _teardown() { }
}
