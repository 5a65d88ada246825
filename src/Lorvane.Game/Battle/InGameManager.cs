namespace Lorvane.Game.Battle;

/// <summary>
/// The root script of every battle. Exactly one exists while a battle runs; every battle part reaches the battle's managers, mode and
/// current battle time through <see cref="Instance"/>.
/// </summary>
public sealed partial class InGameManager : FwScriptBase
{
    public enum StageMode
    {
        Soloplay = 0,
        Multiplay = 1,
        Training = 2,
        Tutorial = 3,
    }

    /// <summary>The live battle root, from its awakening until its destruction.</summary>
    public static InGameManager? Instance { get; private set; }

    public uint StageId { get; private set; } = 0xFFFFFFFF;

    public StageMode Mode { get; private set; }

    /// <summary>Battle time of the current tick.</summary>
    public InGameTime InGameTime { get; internal set; }

    /// <summary>The battle's conductor, from its creation at load until the battle ends.</summary>
    public InGameReplicatorManager? ReplicatorManager { get; set; }

    /// <summary>Ability entries built from the master data, kept for the whole battle.</summary>
    public InGameAbilityManager AbilityManager { get; } = new();

    public bool IsSolo => Mode != StageMode.Multiplay;

    public bool IsLocalMode => Mode == StageMode.Tutorial;

    /// <summary>The local player's input for each tick.</summary>
    public InGameInputController? InputController { get; private set; }

    protected override void processAwake()
    {
        setPauseNG(true);
        Instance = this;
        chooseMode();
        setupStageType();
        InputController = new InGameInputController();
    }

    /// <summary>The battle's own scripts that the root owns; the rest of the battle's managers join as their parts are built.</summary>
    protected override void processLoad()
    {
        ReplicatorManager ??= SceneObject.GetOrAddComponent<InGameReplicatorManager>();
        Continue ??= SceneObject.GetOrAddComponent<InGameContinue>();
    }

    protected override bool processLoadWait()
    {
        if (ReplicatorManager?.Progress is { } progress)
            InGameTime = progress.getInGameTime();
        return true;
    }

    /// <summary>
    /// The mode follows the room: a solo lobby plays the tutorial on its stage, training on the training stage, solo play
    /// otherwise; any other lobby is multiplay.
    /// </summary>
    private void chooseMode()
    {
        var room = Multiplay.FwMultiplayManager.CurrentRoom;
        StageId = room?.getProperty<InGameLobby.RoomProperty>()?.StageId ?? StageId;
        var lobbyType = room?.RoomInfo is { Lobby: not null } info ? InGameLobby.getLobbyType(info) : InGameLobby.LobbyType.Soloplay;
        if (lobbyType is not (InGameLobby.LobbyType.Soloplay or InGameLobby.LobbyType.MultiplayTest_Solo))
        {
            Mode = StageMode.Multiplay;
            if (room != null)
                setupEquipDatasMultiplay(room);
            return;
        }

        Mode = StageId == InGameDef.TUTORIAL_STAGE_ID ? StageMode.Tutorial
            : StageId != 0 && StageId == TrainingStageId ? StageMode.Training
            : StageMode.Soloplay;
    }

    /// <summary>The stage that the server names for training; none when it names none.</summary>
    public static uint TrainingStageId { get; set; }

    protected override void processOnDestroy()
    {
        InputController?.onDestroy();
        if (Instance == this)
            Instance = null;
    }
}
