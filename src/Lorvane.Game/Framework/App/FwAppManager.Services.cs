using System.Globalization;
using Lorvane.Game.Battle;
using SleepMessage = Lorvane.Game.Framework.AppState;

namespace Lorvane.Game.Framework;

// What the manager offers the rest of the game: reboots, the keep-awake count, the back key, the background notices and reloads.
public partial class FwAppManager
{
    private const string MasterDataFileName = "db";

    /// <summary>After boot the next frame reboots; before it, the game can only quit at the next wait of its boot.</summary>
    public void requestRebootApp(bool isCacheClear)
    {
        _isRequestRebootApp = true;
        if (isScriptReady())
            _rebootType = isCacheClear ? eRebootType.RebootAndCacheClear : eRebootType.Reboot;
    }

    public bool isRebootFlow() => _rebootType != eRebootType.None;

    public void appQuit() => Host.Current.RequestQuit();

    /// <summary>Keeps the screen awake while anyone counts. A desktop's screen saver is the system's own, so this only counts.</summary>
    public void addCountSleepTimeoutDisable() => _countSleepTimeoutDisable++;

    public void subCountSleepTimeoutDisable() => _countSleepTimeoutDisable = Math.Max(0, _countSleepTimeoutDisable - 1);

    public void resetCountSleepTimeoutDisable() => _countSleepTimeoutDisable = 0;

    // Esc in a text field undoes the edit there, and does not also leave the screen.
    public bool checkBackButtonKeyDown() => EventSystem.BackPressed;

    // The foremost screen hears of the key first, once the screen system has joined.
    public static void sendBackButtonEvent()
    {
        UI.FwUISSManager.ScreenManager?.onBackButton();
        FwMessage2Base.create<AndroidBackKeyMessage>().send();
    }

    public void changeBackGround(bool bbackground)
    {
        if (bbackground == _bBackGround)
            return;

        _bBackGround = bbackground;
        if (bbackground)
        {
            FwMessage2Base.create<SleepMessage.StartSleep>().send();
            SystemConfigDataManager.Instance.writeConfig();
            PlayerConfigDataManager.Instance.writeConfig();
        }
        else
        {
            FwMessage2Base.create<SleepMessage.RecoverySleep>().send();
        }
    }

    /// <summary>Loads the master data afresh. The standby scene, the tutorial and the tutorial battle call it after their download.</summary>
    public void loadDataTable()
    {
        var manager = FwMasterDataManager.Instance;
        FwDebugLog.Print(FwDebugLog.eTag.DB, FwMasterDataManager.DB != null ? "reload DataTable" : "load DataTable");
        manager?.load(MasterDataFileName);
    }

    public bool isDataTableLoadFinish() => FwMasterDataManager.Instance?.isLoadFinish() == true;

    public void reloadResourceDataRequest() => loadInitialSoundData(true);

    public bool isReloadResourceDataFinish() => SoundAcc.isLoadFinish();

    /// <summary>Drops master data and the network client's caches, which a reboot reloads.</summary>
    public void datatableCleanup()
    {
        FwDebugLog.Print(FwDebugLog.eTag.DB, "cleanup DataTable");
        FwMasterDataManager.Instance?.cleanup();
        NetworkClient.Instance?.cleanupNetCache();
    }

    /// <summary>New master data brings new battle tuning. A table that cannot be applied fails the load's own send.</summary>
    public void receiveMessage(FwMasterDataManager.SetupMessage message) => InGameConfig.setup();

    /// <summary>The relay knows the player by the name and id of the game server's entry.</summary>
    public void receiveMessage(NetworkMessage.UpdateUserInfo message)
    {
        if (!FwMultiplayManager.checkInstance() || message.Payload is not { } user)
            return;

        FwMultiplayManager.Instance.setNickName(user.nickName ?? "");
        FwMultiplayManager.Instance.setUserId(user.userId.ToString(CultureInfo.InvariantCulture));
    }

    // Two windows of the game must be able to play together, so losing the focus is not going to the background; minimising is.

    protected override void callbackApplicationPause(bool pauseStatus) => changeBackGround(pauseStatus);
}
