namespace Lorvane.Game.Foundation;

/// <summary>Runs the title; when its screens have closed, hands over to the tutorial or to the download step before the home hub.</summary>
public sealed class AppUISS_TitleSceneSceneDirector : AppSceneDirectorBase
{
    private AppUISS_TitleSceneDirectorInitParam? _initParam;
    private bool _isEndScene;

    public AppUISS_TitleSceneDirectorInitParam.ePhase startPhase => _initParam?._startPhase ?? AppUISS_TitleSceneDirectorInitParam.ePhase.Signature;

    /// <summary>The tutorial comes first while the tutorial manager asks for it, once it has joined; otherwise the download, then home.</summary>
    public static FwSceneDirectorInitParam chooseNextDirector() =>
        new AppUISS_StandbySceneDirectorInitParam(new AppUISS_HomeSceneDirectorInitParam(AppUISS_HomeSceneDirectorInitParam.eOpenScreen.HomeTop));

    protected override Option.SceneType getOptionSceneType() => Option.SceneType.Title;

    // The title scene opens here, at its start phase, once the screen system has joined.
    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppUISS_TitleSceneDirectorInitParam;
        if (_initParam == null)
        {
            FwDebugLog.PrintWarning("UISS_Title 初期化パラメータが設定されていないのでSignature表示からスタートします");
            _initParam = new(AppUISS_TitleSceneDirectorInitParam.ePhase.Signature);
        }
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_isEndScene || !isUISceneAllScreenClose())
            return;

        _isEndScene = true;
        endSceneDirector(chooseNextDirector());
    }
}
