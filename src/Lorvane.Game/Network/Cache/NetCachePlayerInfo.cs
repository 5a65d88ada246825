/*
 * Keeps one mutable entry for the signed-in player and applies login, profile, friend, support and
 * deck updates to it. A login fill builds a new entry; the other updates need one in place and
 * throw without it. They change that same object, then pass it through setCache, which stores it
 * and sends UpdateUserInfo, so listeners refresh from the message. Stamina and experience are not
 * stored ready-made: they are worked out on each read from the raw numbers and the level tables.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataUserInfo
{
    long userId { get; }

    string? nickName { get; }

    int lv { get; }

    long totalExp { get; }

    int stamina { get; }

    long fullStaminaRecoverTime { get; }

    TimeValueObject lastLoginAt { get; }

    uint useDeckNo { get; }

    string message { get; }

    UserBirthData birthData { get; }

    ObjectIDValue favoriteCharaObjId { get; }

    uint maxStockCubeNum { get; }

    ICacheDataOtherUserInfo? profileData { get; }

    bool isValidProfileData { get; }

    FriendListInfo? friendListInfo { get; }

    /// <summary>
    /// The players asked to be friends since the login, whose answer is still to come; the server keeps such a request, but
    /// tells only its receiver of it.
    /// </summary>
    IReadOnlySet<long> askedFriendIds { get; }

    /// <summary>The player's level and experience on the player level table.</summary>
    Foundation.ExpValueObject expObj { get; }

    StaminaValueObject staminaObj { get; }

    SupportListInfo? supportListInfo { get; }

    bool isValidSupportListInfo { get; }
}

/// <summary>
/// The setters are for the cache alone; readers should hold the interface, which has none. Updates
/// happen in place, so a reference kept from an earlier read shows later changes too, until a login
/// fill puts a new object in its place.
/// </summary>
public sealed class CacheDataUserInfo(long userId) : ICacheDataUserInfo
{
    public long userId { get; } = userId;

    public string? nickName { get; set; }

    public int lv { get; set; }

    public long totalExp { get; set; }

    public int stamina { get; set; }

    public long fullStaminaRecoverTime { get; set; }

    public TimeValueObject lastLoginAt { get; set; }

    public uint useDeckNo { get; set; }

    public string message { get; set; } = "";

    public UserBirthData birthData { get; set; }

    public ObjectIDValue favoriteCharaObjId { get; set; }

    public uint maxStockCubeNum { get; set; }

    public ICacheDataOtherUserInfo? profileData { get; set; }

    public bool isValidProfileData => profileData != null;

    public FriendListInfo? friendListInfo { get; set; }

    /// <summary>
    /// A set, so asking the same player twice leaves one id. It starts empty with each new entry,
    /// and the explicit interface member below exposes it read-only.
    /// </summary>
    public HashSet<long> askedFriendIds { get; } = [];

    IReadOnlySet<long> ICacheDataUserInfo.askedFriendIds => askedFriendIds;

    /// <summary>
    /// Built anew on each read, so it follows totalExp and lv without being told. Before the common
    /// data is cached, the table passed on is null.
    /// </summary>
    public Foundation.ExpValueObject expObj => new(totalExp, lv, NetCacheCommonDataInfo.Instance.get()?.userLvExpTable, 0);

    /// <summary>Stamina: full at the recovery time, up to the level's maximum, with what an item put above it.</summary>
    public StaminaValueObject staminaObj => NetCachePlayerInfo.createStaminaObj(lv, fullStaminaRecoverTime, Math.Max(stamina - NetCachePlayerInfo.maxStaminaOf(lv), 0));

    public SupportListInfo? supportListInfo { get; set; }

    public bool isValidSupportListInfo => supportListInfo != null;
}

/// <summary>Announces every new state of the player's entry, so headers and badges refresh.</summary>
public static class NetworkMessage
{
    public sealed class UpdateUserInfo : FwMessage2<ICacheDataUserInfo>;
}

/// <summary>The signed-in player's own entry.</summary>
public sealed class NetCachePlayerInfo : NetCacheBase<NetCachePlayerInfo, ICacheDataUserInfo>
{
    public enum eUpdateProfileParam
    {
        UserName = 0,
        Message = 1,
        FavoiteCharaId = 2,
    }

    /// <summary>The player's user id, or 0 before the first login fill.</summary>
    public static long ownUserId => checkInstance() ? Instance.get()?.userId ?? 0 : 0;

    /// <summary>
    /// Throws instead of returning null, so an update that arrives before the login fill fails at
    /// once and stores nothing.
    /// </summary>
    private CacheDataUserInfo entry => get() as CacheDataUserInfo ?? throw new InvalidOperationException("There is no player entry before login.");

    /// <summary>
    /// Stores before it announces, so a listener that reads the cache on the message finds the
    /// entry it was sent.
    /// </summary>
    public void setCache(CacheDataUserInfo data)
    {
        set(data);
        FwMessage2Base.create<NetworkMessage.UpdateUserInfo>().send(data);
    }

    /// <summary>Changes one part of the player's entry and announces the entry.</summary>
    private CacheDataUserInfo changeEntry(Action<CacheDataUserInfo> change)
    {
        // The entry is changed in place, not copied, and is stored again only so that the change
        // is announced. If the change throws, no message goes out.
        var data = entry;
        change(data);
        setCache(data);
        return data;
    }

    public CacheDataUserInfo syncServerData(UserData userData, bool isNewCache)
    {
        // A new entry drops the friend list, asked ids, profile and support list of the one before
        // and takes its deck number from the player settings. A refresh keeps all of these,
        // because the lines below do not touch them.
        var data = isNewCache ? new CacheDataUserInfo(userData.userId) { useDeckNo = PlayerConfigDataManager.Instance.ConfigData._useDeckNo } : entry;
        data.lastLoginAt = userData.lastLoginAt;
        data.nickName = userData.nickName;
        data.message = BaseUserProfile.messageOrDefault(userData.message);
        data.birthData = userData.birthData;
        data.favoriteCharaObjId = userData.favoriteCharaObjId;
        // Comes from the server's common parameters, not from the user data, and is 0 while those
        // are not there.
        data.maxStockCubeNum = (uint)(NetworkClient.Instance?.ServerCommonParam?.GetIntValue("CUBE_MAX_OWNED_LIMIT") ?? 0);
        data.lv = userData.lv;
        data.totalExp = userData.totalExp;
        data.stamina = userData.stamina;
        data.fullStaminaRecoverTime = userData.fullStaminaRecoverTime;
        setCache(data);
        NetCacheGlobalFlagInfo.Instance.syncServerData(userData);
        return data;
    }

    /// <summary>
    /// Refreshes the entry from a reply that carries the user; it needs a login fill to have run
    /// before.
    /// </summary>
    public ICacheDataUserInfo syncServerData(ResUser resUser) => syncServerData(new UserData(resUser), isNewCache: false);

    public CacheDataUserInfo syncServerData_FrinedInfo(FriendListInfo friendListInfo)
    {
        // The announcement is sent before the other-player cache takes the list, so a listener
        // should not count on finding the new friends there yet.
        var data = changeEntry(user => user.friendListInfo = friendListInfo);
        NetCacheOtherPlayerInfo.Instance.syncServerData_FromFrinedList(friendListInfo);
        return data;
    }

    public ICacheDataUserInfo syncServerData_FrinedInfo(ResFriendList resFriendList) => syncServerData_FrinedInfo(new FriendListInfo(resFriendList));

    /// <summary>Players whom the server took a friend request to; a friendship that the request made at once is in the list.</summary>
    public CacheDataUserInfo syncServerData_FriendRequestsSent(IEnumerable<long> userIds) => changeEntry(user => user.askedFriendIds.UnionWith(userIds));

    public CacheDataUserInfo syncServerData_ProfileInfo(UserProfileFull userProfileFull) =>
        changeEntry(user => user.profileData = new CacheDataOtherUserInfo(userProfileFull));

    public ICacheDataUserInfo syncServerData_ProfileInfo(ResProfile resProfile, List<long>? resSupportTalunCubeUids)
    {
        // Handed over before the profile is built, because the profile reads the support cube
        // indexes from loginCache. With a null list, it is built from what loginCache already
        // holds.
        if (resSupportTalunCubeUids != null)
            NetworkClient.Instance.syncServerData_MySupportSetTalunCube(resSupportTalunCubeUids);
        return syncServerData_ProfileInfo(new UserProfileFull(resProfile, NetworkClient.Instance?.loginCache?.supportSetTalunCubeDataIndexList));
    }

    /// <summary>One field of the own profile. Without a cached profile there is nothing to update; the next detail request brings one.</summary>
    public CacheDataUserInfo syncServerData_ProfileInfo(ResUser resUser, eUpdateProfileParam updateResUserParam)
    {
        var data = entry;
        if (data.profileData == null)
            return data;

        var userData = new UserData(resUser);
        // The field is set on a clone that then replaces the cached profile, so code still holding
        // the earlier profile does not see it change. Only the profile is touched: the entry's own
        // nickName, message and favoriteCharaObjId are set by the full user sync.
        var profile = CacheDataOtherUserInfo.clone(data.profileData);
        switch (updateResUserParam)
        {
            case eUpdateProfileParam.UserName:
                profile.nickName = userData.nickName;
                break;
            case eUpdateProfileParam.Message:
                profile.message = BaseUserProfile.messageOrDefault(userData.message);
                break;
            case eUpdateProfileParam.FavoiteCharaId:
                profile.favoriteCharaObjId = userData.favoriteCharaObjId;
                break;
            default:
                NetworkUtility.logWarning($"Invalid type {updateResUserParam}");
                // Leaves before the clone is assigned, so an unknown kind changes nothing and
                // sends no message.
                return data;
        }

        data.profileData = profile;
        setCache(data);
        return data;
    }

    public CacheDataUserInfo syncServerData_FromHome(HomeData homeData) => changeEntry(user => user.lastLoginAt = homeData.lastLoginAt);

    public CacheDataUserInfo syncData_UseBattleDeck(uint deckNo) => changeEntry(user => user.useDeckNo = deckNo);

    public CacheDataUserInfo syncServerData_SupportListInfo(SupportListInfo supportListInfo)
    {
        var data = changeEntry(user => user.supportListInfo = supportListInfo);
        NetCacheOtherPlayerInfo.Instance.syncServerData_FromSupportList(supportListInfo);
        return data;
    }

    public ICacheDataUserInfo syncServerData_SupportListInfo(ResSupportList resSupportList) => syncServerData_SupportListInfo(new SupportListInfo(resSupportList));

    /// <summary>
    /// The part of the stamina above the maximum, never negative: 130 with a maximum of 100 gives
    /// 30, and 80 gives 0. The entry's staminaObj applies the same rule.
    /// </summary>
    public static int getOverStaminaValue(UserData resUser, int maxStamina) => Math.Max(resUser.stamina - maxStamina, 0);

    public static StaminaValueObject createStaminaObj(int userLv, long fullStaminaRecoverTime, int overStamina) =>
        new(fullStaminaRecoverTime, maxStaminaOf(userLv), overStamina);

    /// <summary>How much an item or orbs give back: the item's fixed or percentage amount, or a full refill for orbs.</summary>
    public uint calcStaminRecoverNum(ObjectIDValue objId)
    {
        // Reads the maximum for the current level, so the call throws before login even for an id
        // that would be refused below.
        var max = entry.staminaObj.maxStamina;
        if (objId.isOrb())
            return (uint)max;
        if (!objId.isStockItem())
        {
            NetworkUtility.logError($"Invalid Type! {objId.Type}");
            return 0;
        }

        if (MasterData.DataTableStamina._Data?.getRecordFromIndexKey(objId.ID, isErrorLog: false) is not { } record)
        {
            NetworkUtility.logError($"Invalid staminaDB! id=0x{objId.ID:x16}");
            return 0;
        }

        // Type 1 is a percentage of the maximum: a value of 50 with a maximum of 120 gives 60.
        // Type 0 is the amount itself, whatever the maximum. Another type gives 0 without a log
        // entry.
        return record.recover_type switch
        {
            1 => NetworkUtility.truncate((float)(record.recover_value / 100.0) * max),
            0 => record.recover_value,
            _ => 0,
        };
    }

    /// <summary>
    /// A level without a record passes null to StaminaRule.MaxAt, which therefore has to cope with
    /// a missing record.
    /// </summary>
    internal static int maxStaminaOf(int level) => StaminaRule.MaxAt(MasterData.DataTableLevelUser._Data?.getRecordFromIndexKey((uint)level, isErrorLog: false));

    public void remove_ProfileData() => changeEntry(user => user.profileData = null);

    protected override void _teardown() { }
}
