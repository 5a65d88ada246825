/*
 * Holds the top page's table of rows and turns a row's Menu value into the parameters of the scene
 * director it starts. MENU_ITEM_LIST gives each row its label and its needs, while
 * nextDirectorInitParam picks the parameters in a switch and falls back to byType, which matches
 * by name. The two are joined only by the Menu value, so a new row needs an enum member, a list
 * entry and either a switch arm or a director type of the same name.
 */
using static Lorvane.Game.Framework.FwSceneDirectorDef;
using OpenScreen = Lorvane.Game.Foundation.AppUISS_HomeSceneDirectorInitParam.eOpenScreen;

namespace Lorvane.Game.DevTools;

// The rows of the top page and where each leads.
public sealed partial class DeveloperTopPage
{
    /// <summary>
    /// The list's order is independent of the enum's numbers: UISS_Title comes first with value 16.
    /// Some members, such as UISS_Home and Sample, have a director below but no row here.
    /// </summary>
    public static readonly MenuItem[] MENU_ITEM_LIST =
    [
        new(Menu.UISS_Title, "UISS-Title", 0, isNeedDL: false, isHomeSync: false),
        new(Menu.MultiplayTest, "MultiplayTest", 0, isNeedDL: true, isHomeSync: true),
        new(Menu.Home_Formation, "Formation", 0, isNeedDL: true, isHomeSync: true),
        new(Menu.InGameTutorial, "Tutorial - InGame", 0, isNeedDL: false, isHomeSync: false),
        new(Menu.GyroTest, "GyroTest", 0, isNeedDL: true, isHomeSync: false),
        new(Menu.SoundTest, "SoundTest", 0, isNeedDL: true, isHomeSync: false),
        new(Menu.ModelViewer, "ModelViewer", 0, isNeedDL: true, isHomeSync: false),
        new(Menu.TimeLineViewer, "TimeLineViewer", 0, isNeedDL: true, isHomeSync: false, isNeedGameData: true),
        new(Menu.GachaViewer, "GachaViewer", 0, isNeedDL: true, isHomeSync: false, isNeedGameData: true),
        new(Menu.TalkEventViewer, "TalkEventViewer", 0, isNeedDL: true, isHomeSync: false, isNeedGameData: true),
        new(Menu.ParticleViewer, "ParticleViewer", 0, isNeedDL: true, isHomeSync: false, isNeedGameData: true),
        new(Menu.DownloadTest, "DownloadTest", 0, isNeedDL: true, isHomeSync: false),
        new(Menu.MovieTest, "MovieTest", 0, isNeedDL: true, isHomeSync: false),
        new(Menu.NetworkTest, "NetworkTest", 0, isNeedDL: false, isHomeSync: false),
        new(Menu.AttributionInitCheck, "CheckPushToken", 0, isNeedDL: true, isHomeSync: false),
        new(Menu.DebugNetworkAction, "DebugNetworkAction", 0, isNeedDL: true, isHomeSync: true),
        new(Menu.Result, "Result", 0, isNeedDL: true, isHomeSync: false),
    ];

    /// <summary>
    /// Member names matter as well as numbers, because byType looks a director type up by the name.
    /// __Count__ must stay one above the highest member, now 22 + 1 for InGameOfflineTest and so
    /// 24.
    /// </summary>
    public enum Menu
    {
        MainMenu = 0,
        Starting = 1,
        MultiplayTest = 2,
        GyroTest = 3,
        SoundTest = 4,
        UITestPopup = 5,
        Sample = 6,
        ModelViewer = 7,
        TimeLineViewer = 8,
        GachaViewer = 9,
        TalkEventViewer = 10,
        ParticleViewer = 11,
        Result = 12,
        DownloadTest = 13,
        MovieTest = 14,
        UIScreenTest = 15,
        UISS_Title = 16,
        UISS_Home = 17,
        NetworkTest = 18,
        DebugNetworkAction = 19,
        Home_Formation = 20,
        AttributionInitCheck = 21,
        InGameTutorial = 22,
        InGameOfflineTest = 23,
        __Count__ = 24,
    }

    /// <summary>One row of the page. A row that needs the game's data has the menu fetch it first on a data folder that lacks it.</summary>
    public sealed class MenuItem(Menu menuType, string name, int value, bool isNeedDL, bool isHomeSync, bool isNeedGameData = false)
    {
        public Menu _menuType { get; } = menuType;

        public string _name { get; } = name;

        /// <summary>
        /// Zero for each row in MENU_ITEM_LIST.
        /// </summary>
        public int _value { get; } = value;

        public bool _isNeedDownload { get; } = isNeedDL;

        public bool _isHomeSync { get; } = isHomeSync;

        /// <summary>
        /// Off unless a row asks for it; the timeline, gacha, talk event and particle viewers do.
        /// The in-game tutorial leaves it off, yet still gets its data, because the menu's scene
        /// controller recognises the tutorial's parameters by their type.
        /// </summary>
        public bool _isNeedGameData { get; } = isNeedGameData;
    }

    /// <summary>
    /// The parameters of the director that a row starts, or null for a row that starts none. A director not built yet is named by
    /// its type alone, so that the page can say so.
    /// </summary>
    private static FwSceneDirectorInitParam? nextDirectorInitParam(Menu menuType)
    {
        // Parameters are built anew on each call, and two arms also act at once: the tutorial
        // requests a message book and AttributionInitCheck calls the token hook. Call this when a
        // row is decided, not merely to look up where it leads.
        var next = menuType switch
        {
            Menu.ModelViewer => new AppModelViewerSceneDirectorInitParam(),
            Menu.TimeLineViewer => new AppTimeLineViewerSceneDirectorInitParam(),
            Menu.GachaViewer => new AppGachaViewerSceneDirectorInitParam(),
            Menu.TalkEventViewer => new AppTalkEventViewerSceneDirectorInitParam(),
            Menu.UISS_Title => new AppUISS_TitleSceneDirectorInitParam(AppUISS_TitleSceneDirectorInitParam.ePhase.Signature),
            Menu.UISS_Home => new AppUISS_HomeSceneDirectorInitParam(OpenScreen.HomeTop),
            Menu.Home_Formation => new AppUISS_HomeSceneDirectorInitParam(OpenScreen.Formation),
            Menu.InGameTutorial => tutorialInitParam(),
            Menu.Result => resultInitParam(),
            Menu.MultiplayTest => new AppMultiplayTestSceneDirectorInitParam(isOld: false),
            Menu.NetworkTest => new AppNetworkTestSceneDirectorInitParam(),
            Menu.DownloadTest => new AppDownloadTestSceneDirectorInitParam(),
            Menu.DebugNetworkAction => new AppDebugNetworkActionSceneDirectorInitParam(),
            Menu.GyroTest => new AppGyroTestSceneDirectorInitParam(),
            Menu.UITestPopup => new AppUITestPopupSceneDirectorInitParam(),
            Menu.Sample => new AppSampleSceneDirectorInitParam(),
            Menu.UIScreenTest => new AppUIScreenSceneDirectorInitParam(),
            Menu.AttributionInitCheck => logPushToken(),
            _ => byType(menuType),
        };
        // Set in one place so that no arm has to choose a fade: Formation gets the loading fade
        // and the others black. A null result, as from AttributionInitCheck, has no fade to set.
        next?.setSceneFade(menuType == Menu.Home_Formation ? FwSysDef.SceneFade.Loading : FwSysDef.SceneFade.Black);
        return next;
    }

    private static AppInGameTutorialSceneDirectorInitParam tutorialInitParam()
    {
        // Requests the tutorial's texts before its director exists. The call's outcome is not
        // checked here, and without a message manager the request is skipped while the parameters
        // are still returned.
        Lorvane.Game.UI.FwUISSManager.MessageManager?.requestLoadBook(Lorvane.Game.MessageLabels.Book.eBookKeys.tutorial, isResident: false);
        return new AppInGameTutorialSceneDirectorInitParam(devTop: true);
    }

    // A lost stage with fixed figures, so that every row and the total have something to show.
    private static AppResultSceneDirectorInitParam resultInitParam()
    {
        // Each figure is a literal, so no battle is read. The clear time of 62.545 stays below the
        // limit of 180, which leaves a difference of 117.455.
        var param = new AppResultSceneDirectorInitParam();
        param.setResultType(AppResultSceneDirectorInitParam.ResultType.Lose);
        param.setTeamName("Test");
        param.setStageLimitTime(180f);
        param.setClearTime(62.545f);
        param.setLife(1);
        param.setEnemy(2);
        param.setCube(3);
        param.setCubeBaseIDs([]);
        param.setCubeIDs([]);
        return param;
    }

    // The token hook is empty on purpose: a device's push token is not for the log.
    private static FwSceneDirectorInitParam? logPushToken()
    {
        RemotePushNotification.Instance.OrNull()?.LogPushToken();
        // Null tells the caller that this row starts no director.
        return null;
    }

    /// <summary>
    /// The match is by exact, case-sensitive name: SoundTest, which has no arm in the switch,
    /// becomes the text "SoundTest" and is looked up in AppSceneDirectorType. A hit yields
    /// parameters that carry only the type's number, and a miss yields null. Renaming a member in
    /// just one of the two enums therefore breaks the link without a compile error.
    /// </summary>
    private static FwSceneDirectorInitParam? byType(Menu menuType) =>
        Enum.TryParse<AppSceneDirectorType>(menuType.ToString(), out var type) ? new FwSceneDirectorInitParam((int)type) : null;
}
