/*
 * Holds the latest login reply and hands it on in two stages. setLoginCache stores a login,
 * registration or closed login and marks it as not yet applied. syncDBSetupAfter then resets the
 * item, unit, deck, quest and other caches, fills them from it and sets the mark, so repeated
 * calls do nothing until the next login. The accessors read the stored login directly and give
 * null before the first one.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

// The login cache: the player's state as the last login delivered it, until the home standby sync spreads it over the caches.
public partial class NetworkClient
{
    private CacheLoginData? _cacheLoginInfo;
    private bool _isApplyCacheLoginInfo;
    /// <summary>
    /// While true, loginBonusList reads as null, so bonuses already handled are not offered twice.
    /// syncDBSetupAfter clears it for the new login.
    /// </summary>
    private bool _isLoginBonusApply;
    private bool _isSyncManualServerTimeBusy;

    public interface ICacheLoginData
    {
        UserData? userData { get; }

        IReadOnlyList<long> supportSetTalunCubeDataIndexList { get; }

        IReadOnlyList<long> acquireStillPicCharaDataIndexList { get; }

        OrbData? orbData { get; }

        bool isCloseData { get; }
    }

    /// <summary>
    /// Callers get the read-only interface; the class itself, whose support cube list can be
    /// replaced, stays internal.
    /// </summary>
    public ICacheLoginData? loginCache => _cacheLoginInfo;

    internal CacheLoginData? loginCacheData => _cacheLoginInfo;

    public UserData? UserLoginCache => _cacheLoginInfo?.userData;

    /// <summary>
    /// The parameters belong to the stored login, so they are replaced with it and must not be read
    /// before one exists.
    /// </summary>
    public CommonParamAccessor? ServerCommonParam => _cacheLoginInfo?.commonParam;

    public LoginBonusData[]? loginBonusList => _isLoginBonusApply ? null : _cacheLoginInfo?.loginBonusList;

    public bool isApplyCacheLoginInfo => _isApplyCacheLoginInfo;

    public void setLoginCache(ResLogin login) => replaceLoginCache(CacheLoginData.From(login));

    public void setLoginCache(ResRegistration registration) => replaceLoginCache(CacheLoginData.From(registration));

    public void setLoginCache(ResLoginClosedLogin closed) => replaceLoginCache(CacheLoginData.From(closed));

    public void applyLoginBonusData() => _isLoginBonusApply = true;

    /// <summary>
    /// Replaces the support cubes in the login cache alone, with a copy of the uids given. Throws
    /// before the first login.
    /// </summary>
    public void syncServerData_MySupportSetTalunCube(IEnumerable<long> cubeUids) =>
        (_cacheLoginInfo ?? throw new InvalidOperationException("No login yet.")).supportSetTalunCubeDataIndexList = [.. cubeUids];

    public ICacheDataUserInfo? CacheGameUserData => NetCachePlayerInfo.checkInstance() ? NetCachePlayerInfo.Instance.get() : null;

    /// <summary>
    /// The player cache wins over the login, as it is the later state. Only null moves on to the
    /// next source; an empty nickname is returned as it is.
    /// </summary>
    public string getUserNickname()
    {
        if (CacheGameUserData?.nickName is { } cached)
            return cached;
        if (_cacheLoginInfo?.userData?.nickName is { } login)
            return login;

        NetworkUtility.logError("getUserNickname:キャッシュがないので取得できませんでした");
        return "";
    }

    /// <summary>Spreads the login cache over the caches, once for each login.</summary>
    public void syncDBSetupAfter()
    {
        if (_isApplyCacheLoginInfo)
            return;

        var login = _cacheLoginInfo ?? throw new InvalidOperationException("No login to fill the caches from.");
        NetCacheGlobalFlagInfo.Instance.reset();
        NetCacheGlobalFlagInfo.Instance.syncServerData(login.userData ?? new UserData());
        NetCachePlayerInfo.Instance.reset();
        NetCacheOtherPlayerInfo.Instance.reset();
        NetCachePlayerInfo.Instance.syncServerData(login.userData ?? new UserData(), isNewCache: true);
        // A quest result left in the login is only logged, with the stage id as eight hex digits:
        // 255 shows as 0x000000ff.
        if (login.questResult is { } pending)
            NetworkUtility.logWarning($"レスポンスされなかったのクエストリザルトデータがあります questId=0x{pending.Quest!.StageId:x8}");

        fillStock(login);
        _isLoginBonusApply = false;
        fillUnits(login);
        NetCacheQuestInfo.Instance.reset();
        NetCacheQuestInfo.Instance.syncServer(login.questWorldDataList, login.questUserDataList, isQuestDataListDarty: false);

        NetCacheStampInfo.Instance.reset();
        NetCacheStampInfo.Instance.syncServer(login.stampObjIdList ?? [], login.stampSetInfoList ?? []);
        NetCacheStillPictureInfo.Instance.reset();
        NetCacheStillPictureInfo.Instance.syncServer(login.stillPicObjIdList ?? []);
        // Set last, so an exception on the way leaves the login unapplied and the next call starts
        // over from the resets.
        _isApplyCacheLoginInfo = true;
    }

    private static void fillStock(CacheLoginData login)
    {
        var items = NetCacheItemInfo.Instance;
        items.reset();
        items.syncServer(login.stockItemList);
        // A login that lists no gold still gets an entry of 0, so a lookup of gold finds an item
        // and not null.
        if (items.get(ObjectIDValue.GoldId) == null)
            items.setCache(new CacheDataStockItem(ObjectIDValue.GoldId, 0));

        NetCacheOrbInfo.Instance.reset();
        // Missing orb data counts as 0 free and 0 paid.
        NetCacheOrbInfo.Instance.setCache(new CacheDataOrbInfo(login.orbData?.free ?? 0, login.orbData?.paid ?? 0));
    }

    // Decks resolve their members' units as they are built, so the units come first.
    private static void fillUnits(CacheLoginData login)
    {
        NetCacheDeckInfo.Instance.reset();
        NetCacheStrikeShipInfo.Instance.reset();
        NetCacheStrikeShipInfo.Instance.syncServer(login.strikeShipList);
        NetCacheTalunCubeInfo.Instance.reset();
        NetCacheTalunCubeInfo.Instance.syncServer(login.talunCubeList);
        NetCacheCharaInfo.Instance.reset();
        NetCacheCharaInfo.Instance.syncServer(login.charaList, NetCacheCharaInfo.eUpdateCache.All);
        NetCacheDeckInfo.Instance.syncServer(login.deckDataList ?? []);
    }

    /// <summary>
    /// Each new login clears the applied mark, or syncDBSetupAfter would return early and leave the
    /// caches with the previous login's data.
    /// </summary>
    private void replaceLoginCache(CacheLoginData cache)
    {
        _cacheLoginInfo = cache;
        _isApplyCacheLoginInfo = false;
    }
}
