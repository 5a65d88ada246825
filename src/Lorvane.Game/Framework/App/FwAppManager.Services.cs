using SleepMessage = Lorvane.Game.Framework.AppState;

namespace Lorvane.Game.Framework;

// What the manager offers the rest of the game: reboots, the keep-awake count, the back key, the background notices and reloads.
public partial class FwAppManager
{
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

    public bool isSleepTimeoutDisabled() => _countSleepTimeoutDisable > 0;

    public bool checkBackButtonKeyDown() => Keyboard.WasPressed(Key.Escape);

    // The foremost screen hears of the key first, once the screen system has joined.
    public static void sendBackButtonEvent() => FwMessage2Base.create<AndroidBackKeyMessage>().send();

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

    // Loading and reloading master data and the initial cue sheets join here with the master-data and sound managers.

    /// <summary>Drops master data and the network client's caches, which a reboot reloads, as those managers join.</summary>
    public void datatableCleanup() => FwDebugLog.Print(FwDebugLog.eTag.DB, "cleanup DataTable");

    // Two windows of the game must be able to play together, so losing the focus is not going to the background; minimising is.

    protected override void callbackApplicationPause(bool pauseStatus) => changeBackGround(pauseStatus);
}
