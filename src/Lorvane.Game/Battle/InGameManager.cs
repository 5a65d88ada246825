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

    /// <summary>The server's quest start, or the tutorial's own; none before the scene hands it over.</summary>
    public Network.Quest.QuestStartResult? NetQuestInfo { get; private set; }

    /// <summary>The stage and every asset of the battle.</summary>
    public InGameResourceManager? ResourceManager { get; private set; }

    /// <summary>The battle's views: its models, particles and cameras.</summary>
    public InGameGraphicsManager? GraphicsManager { get; private set; }

    /// <summary>The stage's story lines during the battle.</summary>
    public InGameTalkEventManager? TalkEventManager { get; private set; }

    /// <summary>The battle's own physics scene.</summary>
    public InGamePhysicsManager? PhysicsManager { get; private set; }

    /// <summary>The local member's battle property, if the room has one for it.</summary>
    public InGameLobby.MemberProperty? SelfMemberProperty =>
        Multiplay.FwMultiplayManager.CurrentRoom?.SelfMember.getProperty<InGameLobby.MemberProperty>();

    public InGameAttackManager? AttackManager => ReplicatorManager?.AttackManager;

    /// <summary>Called once, right after the scene adds the root: the quest start (none in the tutorial) and the token's room time.</summary>
    public void setup(Network.Quest.QuestStartResult? netQuestInfo, Multiplay.FwMultiplayTime initializeTime)
    {
        if (netQuestInfo != null)
            NetQuestInfo = netQuestInfo;
        _isHandedBattle = true;
        setup(initializeTime);
    }

    // The battle's managers come with the battle that the scene hands over; a root on its own only keeps time.
    private bool _isHandedBattle;

    protected override void processAwake()
    {
        setPauseNG(true);
        Instance = this;
        chooseMode();
        setupStageType();
        InputController = new InGameInputController { FriendShips = new InGameFriendShips(this) };
    }

    /// <summary>The stage comes before anything else of the battle.</summary>
    protected override void processPreLoad()
    {
        base.processPreLoad();
        if (_isHandedBattle)
            ResourceManager = SceneObject.GetOrAddComponent<InGameResourceManager>();
    }

    protected override bool processPreLoadWait() => base.processPreLoadWait() && (ResourceManager?.isScriptReady() ?? true);

    /// <summary>The battle's managers; the views, HUD and sound join here as they are added to the battle.</summary>
    protected override void processLoad()
    {
        base.processLoad();
        if (_isHandedBattle)
        {
            ReplicatorManager ??= SceneObject.GetOrAddComponent<InGameReplicatorManager>();
            PhysicsManager ??= SceneObject.GetOrAddComponent<InGamePhysicsManager>();
            FrameSteps ??= new PhysicsFrameSteps(PhysicsManager);
            GraphicsManager ??= SceneObject.GetOrAddComponent<InGameGraphicsManager>();
            EnemyViews ??= new InGameEnemyViews(GraphicsManager, () => UIManager?.UIController);
            SoundManager ??= SceneObject.GetOrAddComponent<InGameSoundManager>();
            addPresentationManagers();
            TalkEventManager ??= SceneObject.GetOrAddComponent<InGameTalkEventManager>();
        }

        Continue ??= SceneObject.GetOrAddComponent<InGameContinue>();
    }

    /// <summary>Battle time runs from the progress while the members load.</summary>
    protected override bool processLoadWait()
    {
        if (ReplicatorManager?.Progress is { } progress)
            InGameTime = progress.getInGameTime();
        return base.processLoadWait() && SceneObject.GetComponents<FwScriptBase>().All(part => part == this || part.isScriptReady());
    }

    /// <summary>The stage's colliders join the physics scene under the progress, and the frame loop starts.</summary>
    protected override void processInitialize()
    {
        base.processInitialize();
        if (!_isHandedBattle)
            return;
        attachMessage2Listener();
        setupFrameSkip();
        if (ReplicatorManager is { } replicators && GraphicsManager is { } graphics)
        {
            replicators.AttackPresentation ??= graphics;
            replicators.FollowParticles ??= graphics;
        }

        if (ResourceManager?.getStageRootObject() is { } stage && PhysicsManager != null)
            PhysicsManager.setPhisicsObject(InGameColliderType.Stage, stage, ReplicatorManager?.Progress?.ReplicatorId ?? default);
        startPresentation();
        startFrameLoop();
    }

    /// <summary>The physics scene's share of a tick.</summary>
    private sealed class PhysicsFrameSteps(InGamePhysicsManager physics) : IInGameFrameSteps
    {
        public void updatePushHitReplicatorPos(float deltaTime) => physics.updatePushHitReplicatorPos(deltaTime);

        public void updatePushHit(float deltaTime) => physics.updatePushHit(deltaTime);

        public void updatePhysics(float seconds) => physics.updatePhysics(seconds);

        public void settleForPlay() => physics.settlePushHits();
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

        if (StageId == InGameDef.TUTORIAL_STAGE_ID)
        {
            Mode = StageMode.Tutorial;
            setupEquipDatasTutorial();
            setupLocalQuestInfo();
            return;
        }

        Mode = StageId != 0 && StageId == TrainingStageId ? StageMode.Training : StageMode.Soloplay;
        setupEquipDatasSolo(room);
    }

    /// <summary>The stage that the server names for training; none when it names none.</summary>
    public static uint TrainingStageId =>
        Network.NetworkClient.checkInstance() && Network.NetworkClient.Instance.ServerCommonParam is { } common
            ? unchecked((uint)common.GetIntValue("TRAINING_MODE_QUEST_STAGE_ID"))
            : 0;

    protected override void processOnDestroy()
    {
        endFrameSkip();
        if (SelfMemberProperty is { } self)
            self.State = InGameLobby.MemberState.InPreparation;
        if (_setSystemPause)
            FwGameTime.resumeGame();
        InputController?.onDestroy();
        Multiplay.FwMultiplayManager.CurrentNetworkClient?.endOfflineSteps();
        forgetSharedHits();
        if (Instance == this)
            Instance = null;
    }

    // The hit buffers that every attack and skill share outlive the battle; what they name must not.
    private static void forgetSharedHits()
    {
        InGameAttackCommand.forgetHits();
        InGameSkill.forgetHits();
    }

    /// <summary>The battle's sound, from the battle's load until its end.</summary>
    public InGameSoundManager? SoundManager { get; set; }

    /// <summary>
    /// A solo battle flies the main deck, each member at its own docking position and the support in its slot. A room opened
    /// without the player's decks (a developer's room) flies the member's own property at its start position instead.
    /// </summary>
    private void setupEquipDatasSolo(IFwMultiplayRoom? room)
    {
        if (SoloDeckEquipment.buildFromCache() is { } deck)
        {
            deck.CopyTo(_equipDatas, 0);
            return;
        }

        if (room?.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self || self.getEquipData() is not { } own)
            return;
        var pos = self.StartPos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__ ? self.StartPos : InGameDef.DockingPos.Front;
        _equipDatas[(int)pos] = own;
    }
}
