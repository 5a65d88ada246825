using System.Globalization;

namespace Lorvane.Game.Network;

/// <summary>
/// The game-server session: the end point, the versions, the session key, the server clock and the device id. One lives on
/// the application object for the whole run.
/// </summary>
public partial class NetworkClient : FwScriptSingletonBase<NetworkClient>, IFwMessage2Listener<AppState.RecoverySleep>
{
    private readonly LinkedList<INetCacheBase> _registerNetCacheList = [];
    private readonly UDIDSaveManager _udidSaver = new();
    private readonly List<CacheResultMembarData> _cacheResultMembarDataList = [];

    private static long s_serverTime;
    private static TimeSpan s_serverElapsedTime;

    private string? _udidCache;
    private bool _isUdidRead;

    static NetworkClient() => FrameLoop.Stopped += () => (s_serverTime, s_serverElapsedTime) = (0, TimeSpan.Zero);

    /// <summary>The key of the device id file's scrambler, from the deployment settings.</summary>
    public static string UDID_PASS_KEY => DeploymentSettings.Current.DeviceIdKey;

    public string MasterVersion { get; set; } = "";

    public string AssetVersion { get; set; } = "";

    public string ApiEndPoint { get; private set; } = NetworkDef.END_POINT;

    /// <summary>The end point of the live client, or the built-in one before there is a client.</summary>
    public static string ApiEndPointOrDefault => checkInstance() ? Instance.ApiEndPoint : NetworkDef.END_POINT;

    public bool IsServiceCloseMode { get; set; }

    public bool IsDatabaseAndCacheSetup { get; private set; }

    public string? SessionKeyCache { get; private set; }

    public IReadOnlyList<CacheResultMembarData> cacheResultMembarDataList => _cacheResultMembarDataList;

    /// <summary>Unix seconds by the server's clock; 0 until the first successful reply.</summary>
    public static long ServerTime
    {
        get
        {
            if (s_serverTime == 0)
                return 0;

            // The engine's monotonic clock, so neither a change of zone nor a clock set back moves it.
            return s_serverTime + Math.Max(0, (long)(Clock.Uptime - s_serverElapsedTime).TotalSeconds);
        }
    }

    /// <summary>The date of the next request: the server's clock when known, else the device's.</summary>
    public static long RequestAt => ServerTime is var time and not 0 ? time : Clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>The player's own id, once a login has told it.</summary>
    public static long? OwnUserId => checkInstance() ? Instance.loginCache?.userData?.userId : null;

    public string? UDID
    {
        get
        {
            if (!_isUdidRead)
            {
                _udidSaver.load(out _udidCache);
                _isUdidRead = true;
            }

            return _udidCache;
        }
    }

    public bool isUDIDExists => !string.IsNullOrEmpty(UDID);

    public static void setServerTime(long serverUnixTime)
    {
        s_serverTime = serverUnixTime;
        s_serverElapsedTime = Clock.Uptime;
    }

    public void setSessionKey(string? newSessionKey) => SessionKeyCache = newSessionKey;

    /// <summary>
    /// Saves the account's only credential. When the file cannot be written the id stays in memory for this run and the
    /// player is told, rather than learning at the next start that the account is gone.
    /// </summary>
    public bool saveUDID(string? udid)
    {
        if (_udidSaver.save(udid))
        {
            _udidCache = null;
            _isUdidRead = false;
            return true;
        }

        _udidCache = udid;
        _isUdidRead = true;
        new NetworkErrorDeviceIdSaveEvent("saveUDID").errorRequest();
        return false;
    }

    public bool deleteUDID()
    {
        var isDeleted = _udidSaver.delete();
        _udidCache = null;
        _isUdidRead = true;
        _cacheLoginInfo = null;
        return isDeleted;
    }

    public void setCacheResultMembarDataList(IEnumerable<CacheResultMembarData> list)
    {
        _cacheResultMembarDataList.Clear();
        _cacheResultMembarDataList.AddRange(list);
    }

    public void registerNetCache(INetCacheBase cache) => _registerNetCacheList.AddLast(cache);

    public void cleanupNetCache()
    {
        NetworkUtility.log("cleanup All NetCache");
        foreach (var cache in _registerNetCacheList)
            cache.teardown();
        IsDatabaseAndCacheSetup = false;
    }

    public void setDatabaseAndCacheSetupFlag() => IsDatabaseAndCacheSetup = true;

    /// <summary>Applies a version reply; reports whether the end point moved.</summary>
    public void SetSystemServerInfo(Lorvane.Data.Api.Response.ResVersion resVersion, out bool isServerChange)
    {
        NetworkUtility.log($"VersionInfo AppVer={resVersion.AppVersion} Asset={resVersion.Asset} MasterVer={resVersion.MasterVer}");
        isServerChange = false;
        if (resVersion.AccessUrl != ApiEndPoint)
        {
            if (EndPointPolicy.isAcceptable(ApiEndPoint, resVersion.AccessUrl))
            {
                NetworkUtility.log($"ChangeApiEndPoint old={ApiEndPoint} new={resVersion.AccessUrl}");
                ApiEndPoint = resVersion.AccessUrl!;
                isServerChange = true;
            }
            else
            {
                NetworkUtility.logWarning($"ChangeApiEndPoint refused old={ApiEndPoint} new={resVersion.AccessUrl}");
            }
        }

        MasterVersion = resVersion.MasterVer ?? "";
        AssetVersion = resVersion.Asset ?? "";
        if (!uint.TryParse(resVersion.Asset, NumberStyles.None, CultureInfo.InvariantCulture, out var assetFolder))
            throw new FormatException("Format Error!! AsserVersion=" + resVersion.Asset);

        AssetFolderName = assetFolder;
        IsServiceCloseMode = resVersion.IsClose;
    }

    /// <summary>The asset folder that the last version check named, for the download settings.</summary>
    public static uint? AssetFolderName { get; private set; }

    /// <summary>The game has come back from the background: ask the server for its clock again.</summary>
    public void receiveMessage(AppState.RecoverySleep message)
    {
        if (!IsDatabaseAndCacheSetup || _isSyncManualServerTimeBusy)
            return;

        _isSyncManualServerTimeBusy = true;
        var sync = new NetSystem.SyncManualServerTime();
        sync.addFinishHandler(_ => _isSyncManualServerTimeBusy = false);
        sync.request();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _udidSaver.init(Host.Current.DataFolder);
        _ = UDID;
        NetworkUtility.log("UDID loaded");
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        attachMessage2Listener();
    }

    /// <summary>One member of the battle just fought, for the result screen.</summary>
    public sealed record CacheResultMembarData(long userId, string userName, uint userLv, uint useCharaId, uint useCharaLv, uint useCharaRarity);
}
