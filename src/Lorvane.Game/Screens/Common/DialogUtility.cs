namespace Lorvane.Game.Screens;

/// <summary>The general dialogs that several screens open with the same texts.</summary>
public static class DialogUtility
{
    /// <summary>How long a room's loss waits to learn whether its server is still there; a closed one refuses at once.</summary>
    private const int ServerAnswerSeconds = 3;

    /// <summary>
    /// How long a room lost to a silent line keeps asking for its server, on the game's clock, before it takes the server as gone.
    /// The game hosting the server may only have stalled, and then its guests lose their line after its time-out while the host
    /// plays on once it runs again: asked for a moment only, a guest read that the server had closed when the host came back a
    /// second later, and another that the link was lost when it came back sooner, while the host read the lost link.
    /// </summary>
    public const double StalledServerSeconds = 10;

    /// <summary>The pause between two asks of a server that refused at once, so that the asking does not run every frame.</summary>
    private const double AskAgainSeconds = 1;

    /// <summary>Time enough for a closing game to stop the server that it ran, once its room has heard it go.</summary>
    private const double ServerStopSeconds = 2;

    private static GameScreenManager? screens => FwUISSManager.ScreenManager;

    private static string text(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";

    public static void OpenCubeStockOverDialog(Action<GeneralDialog.eResult>? callback)
    {
        var dialog = GeneralDialog.question(
            ML.commonGame.common.TALUNCUBE_LIMITOVER_ERROR_TITLE,
            text(ML.commonGame.common.TALUNCUBE_LIMITOVER_ERROR_TEXT),
            ML.framework.button.CANCEL,
            ML.commonGame.common.TALUNCUBE_LIMITOVER_ERROR_BUTTON_TEXT,
            callback);
        screens?.openDialog(null, dialog, LayerManager.eLayerType.UI);
    }

    public static void OpenCubeStockOverDialogCloseOnly(Action<GeneralDialog.eResult>? callback) =>
        open(GeneralDialog.eTemplateType.Close, ML.commonGame.common.TALUNCUBE_LIMITOVER_ERROR_TITLE, ML.commonGame.common.TALUNCUBE_LIMITOVER_ERROR_TEXT, callback);

    /// <summary>The word that the back key does nothing here; the opener learns when it has gone.</summary>
    public static void OpenDialogNonSupportBackKey(GameScreenInternalBase? owner, Action? callback) =>
        screens?.openDialog(owner, new GeneralDialog(
            GeneralDialog.eTemplateType.OK,
            ML.system.common.BACKKEY_NONSUPPORT_DIALOG_TITLE,
            ML.system.common.BACKKEY_NONSUPPORT_DIALOG_TEXT,
            _ => callback?.Invoke()), LayerManager.eLayerType.System);

    /// <summary>A numbered page of field notes, above everything.</summary>
    public static void OpenDialogInfomation(int infomationNo) =>
        screens?.openDialog(null, new InfomationDialog(infomationNo), LayerManager.eLayerType.System);

    public static Task OpenDialogDisconnected(Action<GeneralDialog.eResult>? callback) =>
        OpenDialogRoomLost(GeneralDialog.eTemplateType.OK, ML.home.formation.DISCONNECT_DIALOG_TITLE, ML.home.formation.DISCONNECT_DIALOG_MESSAGE, callback);

    /// <summary>
    /// The guests' word that their host closed the room, by its Disband or by closing its game, which no lost link is mistaken for.
    /// </summary>
    public static Task OpenDialogRoomClosedByHost(bool hostClosedItsGame, Action<GeneralDialog.eResult>? callback) => hostClosedItsGame
        ? OpenDialogRoomLost(GeneralDialog.eTemplateType.OK, ML.home.formation.HOST_QUIT_DIALOG_TITLE, ML.home.formation.HOST_QUIT_DIALOG_MESSAGE, callback, hostClosedItsGame: true)
        : OpenDialogRoomLost(GeneralDialog.eTemplateType.OK, ML.home.formation.HOST_CLOSED_DIALOG_TITLE, ML.home.formation.HOST_CLOSED_DIALOG_MESSAGE, callback);

    /// <summary>
    /// The word that a room is lost, and where the player goes from it. The server is asked first: a host whose game also ran the
    /// server takes both along when it closes, and then the way back to the map would only meet an error, so the dialog says that
    /// the server has gone and leads to the title instead.
    /// </summary>
    public static async Task OpenDialogRoomLost(
        GeneralDialog.eTemplateType template, ulong title, ulong message, Action<GeneralDialog.eResult>? callback, bool hostClosedItsGame = false)
    {
        if (await isServerStaying(hostClosedItsGame))
        {
            open(template, title, message, callback);
            return;
        }

        OpenDialogServerGone();
    }

    /// <summary>The word that the server has gone with the room, whose one way on is the title.</summary>
    public static void OpenDialogServerGone()
    {
        var gone = new GeneralDialog(ML.system.error.ROOM_SERVER_GONE_TITLE, text(ML.system.error.ROOM_SERVER_GONE_TEXT),
            CommonActionButtonSet.eButtonCategory.Positive, ML.framework.button.RETURN_TO_TITLE, _ => UIServices.requestRebootApp());
        gone.setCallbackOnClickCustom(_ => UIServices.playSE_Decie());
        screens?.openDialog(null, gone, LayerManager.eLayerType.System);
    }

    /// <summary>
    /// Whether the server is still there. A closing game that ran the server tells its room first and stops the server a moment
    /// later, so after such a host has gone the server is asked once more past that moment: answered too soon, the guest read that
    /// the room had closed and then, on its way to the map, an error. A room lost with no such word waits out a stall of the
    /// hosting game (<see cref="StalledServerSeconds"/>), the connecting sign showing meanwhile, so that every member of a squad
    /// whose host stood still reads the same loss and goes the same way.
    /// </summary>
    public static async Task<bool> isServerStaying(bool hostClosedItsGame)
    {
        if (!hostClosedItsGame)
            return await isServerAnsweringWithin(StalledServerSeconds);
        if (!await Network.RequestAPI.HttpTransport.isServerAnswering(ServerAnswerSeconds))
            return false;
        await waitSeconds(ServerStopSeconds);
        return await Network.RequestAPI.HttpTransport.isServerAnswering(ServerAnswerSeconds);
    }

    private static async Task<bool> isServerAnsweringWithin(double seconds)
    {
        var giveUpAt = Clock.Uptime.TotalSeconds + seconds;
        Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter++;
        try
        {
            while (true)
            {
                var askedAt = Clock.Uptime.TotalSeconds;
                if (await Network.RequestAPI.HttpTransport.isServerAnswering(ServerAnswerSeconds))
                    return true;
                if (Clock.Uptime.TotalSeconds >= giveUpAt)
                    return false;
                await waitSeconds(askedAt + AskAgainSeconds - Clock.Uptime.TotalSeconds);
            }
        }
        finally
        {
            Network.RequestAPI.ConnectingIndicator.ConnectingIndicatorCounter--;
        }
    }

    private static async Task waitSeconds(double seconds)
    {
        var until = Clock.Uptime.TotalSeconds + seconds;
        while (Clock.Uptime.TotalSeconds < until)
            await FrameLoop.NextFrame();
    }

    /// <summary>A failure that leaves nothing to retry: whatever the player answers, the game starts over.</summary>
    public static void OpenDialogNetworkError() =>
        open(GeneralDialog.eTemplateType.OK, ML.system.error.FATALERROR_TITLE, ML.system.error.FATALERROR_TEXT,
            _ => FwAppManager.Instance?.requestRebootApp(isCacheClear: false));

    public static void OpenDialogScreenShotError(Action<GeneralDialog.eResult>? callback) =>
        open(GeneralDialog.eTemplateType.Close, ML.system.error.SCREENSHOT_CREATE_ERROR_TITLE, ML.system.error.SCREENSHOT_CREATE_ERROR_TEXT, callback);

    public static void OpenDialogScreenShotPermissionError(Action<GeneralDialog.eResult>? callback) =>
        open(GeneralDialog.eTemplateType.Close, ML.system.error.ERROR, ML.system.error.SCREENSHOT_PERMISSION_ERROR_TEXT, callback);

    /// <summary>Tells where the picture went, as a place the player knows (the pictures folder's name and ours), and its file name.</summary>
    public static void OpenDialogScreenShotCreated(string place, string fileName, Action<GeneralDialog.eResult>? callback) =>
        screens?.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.OK, text(ML.system.common.SCREENSHOT_CREATE_OK_TITLE),
            FwUISSManager.MessageManager?.getFormatMessage(ML.system.common.SCREENSHOT_CREATE_OK_TEXT, place, fileName) ?? fileName, callback), LayerManager.eLayerType.System);

    private static void open(GeneralDialog.eTemplateType template, ulong title, ulong message, Action<GeneralDialog.eResult>? callback) =>
        screens?.openDialog(null, new GeneralDialog(template, text(title), text(message), callback), LayerManager.eLayerType.System);
}
