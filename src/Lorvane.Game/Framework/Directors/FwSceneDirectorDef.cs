/*
 * Maps director type numbers to classes and attaches the matching class to a scene object. System
 * types count up from 0 and app types carry on where they stop, so one int can name either kind.
 * addSceneDirectorComponent picks the table by that number, the SYS and APP methods both end in
 * addFromTable, and the director held by the ref is then handed its parameters. A new type needs
 * both an enum member and a table entry.
 */
namespace Lorvane.Game.Framework;

/// <summary>The director types and the class that runs each.</summary>
public static class FwSceneDirectorDef
{
    /// <summary>
    /// Equals InGameOfflineTest, the last app type: DeveloperMenu is 2 and 27 more members follow
    /// it, up to 29. It is written by hand, so a member added before __Count__ must raise it, or
    /// addFromTable turns the new type away even when the table has it.
    /// </summary>
    private const int AppTypeLast = 29;

    public enum SysSceneDirectorType
    {
        /// <summary>
        /// At -1 it lies below the system count, so it takes the system branch, finds no entry and
        /// adds nothing.
        /// </summary>
        None = -1,
        SysDummy,
        SysSample,
        /// <summary>
        /// Comes to 2, where the app types start. A system member put before it moves each app
        /// value up by one, so AppTypeLast must move too.
        /// </summary>
        __Count__,
    }

    public enum AppSceneDirectorType
    {
        DeveloperMenu = SysSceneDirectorType.__Count__,
        /// <summary>
        /// Starting, Title and MainMenuUI (3 to 5), like InGameOfflineTest further down, have no
        /// table entry, so hasSceneDirector answers false for them.
        /// </summary>
        Starting,
        Title,
        MainMenuUI,
        Result,
        UISS_Title,
        UISS_Home,
        UISS_Standby,
        InGame,
        InGameTutorial,
        MultiplayTest,
        Sample,
        SoundTest,
        GyroTest,
        MapCreator,
        UITestPopup,
        DownloadTest,
        MovieTest,
        UIScreenTest,
        ModelViewer,
        TimeLineViewer,
        GachaViewer,
        TalkEventViewer,
        ParticleViewer,
        NetworkTest,
        DebugNetworkAction,
        UISS_Tutorial,
        InGameOfflineTest,
        __Count__,
    }

    /// <summary>
    /// Int keys let hasSceneDirector try one number in both tables; the ranges do not overlap, so
    /// at most one matches.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Type> SYS_DIRECTOR_DICT = new Dictionary<int, Type>
    {
        [(int)SysSceneDirectorType.SysDummy] = typeof(FwDummySceneDirector),
        [(int)SysSceneDirectorType.SysSample] = typeof(Lorvane.Game.DevTools.Dbg_FwSampleSceneDirector),
    };

    // The test, starting-logo and developer result directors join with the rest of the developer tools.
    public static readonly IReadOnlyDictionary<int, Type> APP_DIRECTOR_DICT = new Dictionary<int, Type>((int)AppSceneDirectorType.__Count__)
    {
        [(int)AppSceneDirectorType.DeveloperMenu] = typeof(Lorvane.Game.DevTools.AppDeveloperMenuSceneDirector),
        [(int)AppSceneDirectorType.ModelViewer] = typeof(Lorvane.Game.DevTools.AppModelViewerSceneDirector),
        [(int)AppSceneDirectorType.ParticleViewer] = typeof(Lorvane.Game.DevTools.AppParticleViewerSceneDirector),
        [(int)AppSceneDirectorType.TimeLineViewer] = typeof(Lorvane.Game.DevTools.AppTimeLineViewerSceneDirector),
        [(int)AppSceneDirectorType.GachaViewer] = typeof(Lorvane.Game.DevTools.AppGachaViewerSceneDirector),
        [(int)AppSceneDirectorType.TalkEventViewer] = typeof(Lorvane.Game.DevTools.AppTalkEventViewerSceneDirector),
        [(int)AppSceneDirectorType.MovieTest] = typeof(Lorvane.Game.DevTools.AppMovieTestSceneDirector),
        [(int)AppSceneDirectorType.SoundTest] = typeof(Lorvane.Game.DevTools.AppSoundTestSceneDirector),
        [(int)AppSceneDirectorType.Result] = typeof(Lorvane.Game.DevTools.AppResultSceneDirector),
        [(int)AppSceneDirectorType.MultiplayTest] = typeof(Lorvane.Game.DevTools.AppMultiplayTestSceneDirector),
        [(int)AppSceneDirectorType.NetworkTest] = typeof(Lorvane.Game.DevTools.AppNetworkTestSceneDirector),
        [(int)AppSceneDirectorType.DownloadTest] = typeof(Lorvane.Game.DevTools.AppDownloadTestSceneDirector),
        [(int)AppSceneDirectorType.DebugNetworkAction] = typeof(Lorvane.Game.DevTools.AppDebugNetworkActionSceneDirector),
        [(int)AppSceneDirectorType.Sample] = typeof(Lorvane.Game.DevTools.AppSampleSceneDirector),
        [(int)AppSceneDirectorType.GyroTest] = typeof(Lorvane.Game.DevTools.AppGyroTestSceneDirector),
        [(int)AppSceneDirectorType.MapCreator] = typeof(Lorvane.Game.DevTools.AppMapCreatorSceneDirector),
        [(int)AppSceneDirectorType.UITestPopup] = typeof(Lorvane.Game.DevTools.AppUITestPopupSceneDirector),
        [(int)AppSceneDirectorType.UIScreenTest] = typeof(Lorvane.Game.DevTools.AppUIScreenTestSceneDirector),
        [(int)AppSceneDirectorType.UISS_Title] = typeof(AppUISS_TitleSceneSceneDirector),
        [(int)AppSceneDirectorType.UISS_Home] = typeof(AppUISS_HomeSceneSceneDirector),
        [(int)AppSceneDirectorType.UISS_Standby] = typeof(AppUISS_StandbySceneSceneDirector),
        [(int)AppSceneDirectorType.InGame] = typeof(AppInGameSceneDirector),
        [(int)AppSceneDirectorType.InGameTutorial] = typeof(AppInGameTutorialSceneDirector),
        [(int)AppSceneDirectorType.UISS_Tutorial] = typeof(AppUISS_TutorialSceneDirector),
    };

    /// <summary>Whether a director class runs the type.</summary>
    public static bool hasSceneDirector(int type) => SYS_DIRECTOR_DICT.ContainsKey(type) || APP_DIRECTOR_DICT.ContainsKey(type);

    /// <summary>Adds the director of the parameters' type to the director object. A type without a class adds nothing.</summary>
    public static void addSceneDirectorComponent(
        SceneObject ref_sceneDirectorObj, ref FwSceneDirectorBase? ref_sceneDirector, FwSceneDirectorInitParam sceneDirectorInitParam)
    {
        var type = sceneDirectorInitParam.getSceneDirectorType();
        // SysSample at 1 goes to the system table, DeveloperMenu at 2 to the app table.
        if (type < (int)SysSceneDirectorType.__Count__)
            addSceneDirectorComponentSYS(ref_sceneDirectorObj, ref ref_sceneDirector, (SysSceneDirectorType)type);
        else
            addSceneDirectorComponentAPP(ref_sceneDirectorObj, ref ref_sceneDirector, (AppSceneDirectorType)type);

        // A type without a class leaves the ref untouched, so this is skipped only if the caller
        // passed null.
        ref_sceneDirector?.setupSceneDirector(sceneDirectorInitParam);
    }

    /// <summary>
    /// Attaches without calling setupSceneDirector. The bound names the last system type, so a
    /// member added after SysSample needs it moved.
    /// </summary>
    public static void addSceneDirectorComponentSYS(
        SceneObject ref_sceneDirectorObj, ref FwSceneDirectorBase? ref_sceneDirector, SysSceneDirectorType sceneDirectorType) =>
        addFromTable(SYS_DIRECTOR_DICT, (int)SysSceneDirectorType.SysSample, ref_sceneDirectorObj, ref ref_sceneDirector, (int)sceneDirectorType);

    public static void addSceneDirectorComponentAPP(
        SceneObject ref_sceneDirectorObj, ref FwSceneDirectorBase? ref_sceneDirector, AppSceneDirectorType sceneDirectorType) =>
        addFromTable(APP_DIRECTOR_DICT, AppTypeLast, ref_sceneDirectorObj, ref ref_sceneDirector, (int)sceneDirectorType);

    private static void addFromTable(
        IReadOnlyDictionary<int, Type> table, int last, SceneObject directorObject, ref FwSceneDirectorBase? director, int type)
    {
        // Either test leaves director as it was rather than clearing it.
        if (type > last || !table.TryGetValue(type, out var directorClass))
            return;

        // Table classes must derive from FwSceneDirectorBase: for another class the cast gives
        // null, and the added component is never set up.
        director = directorObject.AddComponent(directorClass) as FwSceneDirectorBase;
    }
}
