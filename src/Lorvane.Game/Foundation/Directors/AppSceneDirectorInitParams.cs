using static Lorvane.Game.Framework.FwSceneDirectorDef;

namespace Lorvane.Game.Foundation;

/// <summary>To the title. Going there resets the game as a reboot does.</summary>
public sealed class AppUISS_TitleSceneDirectorInitParam(AppUISS_TitleSceneDirectorInitParam.ePhase startPhase)
    : FwSceneDirectorInitParam((int)AppSceneDirectorType.UISS_Title)
{
    public enum ePhase
    {
        Signature,
        Title,
    }

    public ePhase _startPhase { get; } = startPhase;

    public override bool isRebootCleanupStart => true;
}

/// <summary>To the download step, and from there to <see cref="afterDirectorInitParam"/>.</summary>
public sealed class AppUISS_StandbySceneDirectorInitParam(FwSceneDirectorInitParam? afterDirectorInitParam)
    : FwSceneDirectorInitParam((int)AppSceneDirectorType.UISS_Standby)
{
    public FwSceneDirectorInitParam? afterDirectorInitParam { get; } = afterDirectorInitParam;
}

public sealed class AppUISS_TutorialSceneDirectorInitParam() : FwSceneDirectorInitParam((int)AppSceneDirectorType.UISS_Tutorial);

/// <summary>To the home hub, opening one of its screens with up to two values for it.</summary>
public sealed class AppUISS_HomeSceneDirectorInitParam(AppUISS_HomeSceneDirectorInitParam.eOpenScreen openScreen, object? param1 = null, object? param2 = null)
    : FwSceneDirectorInitParam((int)AppSceneDirectorType.UISS_Home)
{
    // The screens of the home hub that a hand-over can open, in the home scene's numbering.
    public enum eOpenScreen
    {
        HomeTop,
        QuestSelect,
        MapSelect,
        MatchingReady,
        Formation,
        JoinRescue,
    }

    public eOpenScreen openScreen { get; } = openScreen;

    public object? param1 { get; } = param1;

    public object? param2 { get; } = param2;
}

/// <summary>To a battle on a stage.</summary>
public sealed class AppInGameSceneDirectorInitParam(AppSceneDirectorType prevDirector, uint stageId)
    : FwSceneDirectorInitParam((int)AppSceneDirectorType.InGame)
{
    private readonly AppSceneDirectorType _prevDirector = prevDirector;
    private readonly uint _stageId = stageId;

    public AppSceneDirectorType getPrevDirector() => _prevDirector;

    public uint getStageId() => _stageId;
}

/// <summary>To the tutorial's first battle, from the tutorial or from the developer menu.</summary>
public sealed class AppInGameTutorialSceneDirectorInitParam(bool devTop) : FwSceneDirectorInitParam((int)AppSceneDirectorType.InGameTutorial)
{
    public bool _devTop { get; } = devTop;
}
