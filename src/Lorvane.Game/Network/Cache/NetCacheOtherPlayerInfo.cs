/*
 * Caches what is known of other players, merged from full profiles, friend lists and support
 * lists. A full profile replaces the whole entry, while each list copies the known entry or starts
 * a new one, overwrites the fields it carries and stores the result. Entries have setters for this
 * filling step, but the cache hands them out through a read-only interface. Code that holds an
 * older entry keeps the older values until it asks the cache again.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataOtherUserInfo
{
    long userId { get; }

    string? nickName { get; }

    uint lv { get; }

    string message { get; }

    ObjectIDValue favoriteCharaObjId { get; }

    uint supportCharaId { get; }

    ObjectIDValue supportCharaObjId { get; }

    uint supportCharaLevel { get; }

    SupportDeckMembar? supportMembar { get; }

    TimeValueObject lastPlayDate { get; }

    /// <summary>Made from a list before any full profile came: the detail request fetches one first.</summary>
    bool isMissingInfo { get; }

    /// <summary>A friend list arrived since, so the support member may be out of date.</summary>
    bool isSupportMembarDarty { get; }
}

public sealed class CacheDataOtherUserInfo : ICacheDataOtherUserInfo
{
    /// <summary>
    /// Only the id and the mark are given; until the caller fills the entry, the level is 0, the
    /// name is null and the message is the default text.
    /// </summary>
    public CacheDataOtherUserInfo(long userId, bool isMissingInfo)
    {
        this.userId = userId;
        this.isMissingInfo = isMissingInfo;
        message = BaseUserProfile.messageOrDefault(null);
    }

    public CacheDataOtherUserInfo(UserProfileFull profile)
        : this(profile.userId, profile.level, profile.message, profile.favoriteCharaObjId, profile.name, profile.lastPlayDate, profile.supportMembar)
    {
    }

    public CacheDataOtherUserInfo(ICacheDataOtherUserInfo src)
        : this(src.userId, src.lv, src.message, src.favoriteCharaObjId, src.nickName, src.lastPlayDate, src.supportMembar)
    {
    }

    /// <summary>
    /// The full-profile and copy constructors both end here, so a field added to the entry must be
    /// passed on by both of them. A null message goes through messageOrDefault.
    /// </summary>
    private CacheDataOtherUserInfo(
        long userId, uint lv, string? message, ObjectIDValue favoriteCharaObjId, string? nickName, TimeValueObject lastPlayDate, SupportDeckMembar? supportMembar)
    {
        this.userId = userId;
        this.lv = lv;
        this.message = BaseUserProfile.messageOrDefault(message);
        this.favoriteCharaObjId = favoriteCharaObjId;
        this.nickName = nickName;
        this.lastPlayDate = lastPlayDate;
        this.supportMembar = supportMembar;
    }

    public long userId { get; }

    public string? nickName { get; set; }

    public uint lv { get; set; }

    public string message { get; set; }

    public ObjectIDValue favoriteCharaObjId { get; set; }

    public SupportDeckMembar? supportMembar { get; set; }

    public TimeValueObject lastPlayDate { get; set; }

    public bool isMissingInfo { get; }

    public bool isSupportMembarDarty { get; set; }

    /// <summary>
    /// The character's id and level are derived from supportMembar, so replacing the member updates
    /// them all. Without a member the object id is InvalidID and the level 0.
    /// </summary>
    public ObjectIDValue supportCharaObjId => supportMembar?.chara.objId ?? ObjectIDValue.InvalidID;

    public uint supportCharaId => supportCharaObjId.CharaId;

    public uint supportCharaLevel => supportMembar?.chara.level ?? 0;

    public static CacheDataOtherUserInfo clone(ICacheDataOtherUserInfo src) => new(src);
}

/// <summary>What the game knows of other players, by user id.</summary>
public sealed class NetCacheOtherPlayerInfo : NetCacheBase<NetCacheOtherPlayerInfo, long, ICacheDataOtherUserInfo>
{
    public void setCache(CacheDataOtherUserInfo data) => set(data.userId, data);

    /// <summary>
    /// Takes nothing over from the earlier entry, so both isMissingInfo and isSupportMembarDarty
    /// are false afterwards.
    /// </summary>
    public ICacheDataOtherUserInfo syncServerData(UserProfileFull userProfile)
    {
        var entry = new CacheDataOtherUserInfo(userProfile);
        setCache(entry);
        return entry;
    }

    /// <summary>Friends and requesters: a known player keeps the rest of its entry, a new one is marked as missing its profile.</summary>
    public void syncServerData_FromFrinedList(FriendListInfo friendListInfo)
    {
        // A user in both lists is handled twice; the second pass finds the entry stored by the
        // first, and the values from the request list remain.
        foreach (var friend in friendListInfo.friendList.Concat(friendListInfo.friendRequestList))
        {
            // A known player keeps the old support member, marked as possibly out of date, because
            // the friend list gives only a character for it. A new player has no member to keep,
            // so one is built from that character and is not marked. The lookup does not log, as
            // unknown players are expected here.
            var entry = get(friend.userId, isLog: false) is { } known
                ? new CacheDataOtherUserInfo(known) { isSupportMembarDarty = true }
                : new CacheDataOtherUserInfo(friend.userId, isMissingInfo: true) { supportMembar = new SupportDeckMembar(friend.userId, friend.supportMembarChara) };
            entry.nickName = friend.name;
            entry.lv = friend.level;
            entry.message = friend.message;
            entry.favoriteCharaObjId = friend.favoriteCharaObjId;
            entry.lastPlayDate = friend.lastPlayDate;
            // Stored only after the fields are filled, so the cache does not hand out a
            // half-filled entry.
            setCache(entry);
        }
    }

    /// <summary>Support candidates: their level, name and lent member; what the friend lists said of them stays.</summary>
    public void syncServerData_FromSupportList(SupportListInfo supportList)
    {
        foreach (var candidate in supportList.friendUserList.Concat(supportList.otherUserRequestList))
        {
            // The copy starts with isSupportMembarDarty false, which fits here because the
            // candidate's own member replaces the old one below.
            var entry = get(candidate.userId, isLog: false) is { } known ? new CacheDataOtherUserInfo(known) : new CacheDataOtherUserInfo(candidate.userId, isMissingInfo: true);
            entry.lv = candidate.level;
            entry.nickName = candidate.name;
            entry.lastPlayDate = candidate.lastPlayDate;
            // Unlike the friend list, this list carries the whole lent member, so it is taken as
            // it is. The message and favorite character are not in this merge and keep the copied
            // values, or the defaults for a new player.
            entry.supportMembar = candidate.supportMembar;
            setCache(entry);
        }
    }

    protected override void _teardown() { }
}
