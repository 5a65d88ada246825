using System.Collections;
using Lorvane.Game.Network.Quest;
using MemberState = Lorvane.Game.Battle.InGameLobby.MemberState;

namespace Lorvane.Game.Battle;

/// <summary>
/// The battle's load: every member walks the same barriers of member states, the room master makes the shared replicators, each
/// member makes its own input and ships, and the particles are fetched before the member reports itself set up.
/// </summary>
public sealed partial class InGameReplicatorManager
{
    /// <summary>How long any wait of the load may take before the member gives up on the room.</summary>
    public const float LOAD_WAIT_TIMEOUT = 10f;

    private readonly InGameReplicatorControllers _controllers = new();
    private bool _isLoaded;
    private Routine? _loadRoutine;

    /// <summary>The set-up has run to its end on this member.</summary>
    public bool IsLoaded => _isLoaded;

    /// <summary>The conductor loads the battle of the root that it sits on.</summary>
    protected override void processLoad()
    {
        base.processLoad();
        if (GetComponent<InGameManager>() != null)
            _loadRoutine = StartRoutine(processLoadRoutine());
    }

    protected override bool processLoadWait() => _loadRoutine == null || _isLoaded;

    private static IFwMultiplayRoom? Room => FwMultiplayManager.CurrentRoom;

    private static bool IsJoined => FwMultiplayManager.CurrentRoom?.IsJoined ?? false;

    private IEnumerator processLoadRoutine()
    {
        var room = Room;
        var client = FwMultiplayManager.CurrentNetworkClient;
        if (room == null || client == null)
        {
            FwDebugLog.PrintError("[InGame] The battle has no room to load in.");
            yield break;
        }

        BattleField ??= new InGameBattleField(this, InGameManager.Instance?.ResourceManager);
        BattleEndReporter ??= new InGameBattleEndReporter(this);
        AbilityTargets ??= new InGameTeamAbilityTargets(this);

        // The stage's areas come from its placements; the area manager reads them when the room master creates it below.
        StageAreas ??= InGameManager.Instance?.ResourceManager;
        var self = room.SelfMember.getProperty<InGameLobby.MemberProperty>();
        var isHost = room.IsGameHost;
        if (self != null)
            self.AutoChangeRoomMaster = false;
        NetworkClient.Instance.setCacheResultMembarDataList(resultMembers());

        yield return changeState(MemberState.RegisteredController);
        registerControllers(client.ReplicatorClient);
        foreach (var member in room.Members)
            getOrAddPlayerObject(member.Id);

        yield return changeState(MemberState.DuringSetup001);
        if (isHost)
        {
            foreach (var type in (ReadOnlySpan<ReplicatorType>)[ReplicatorType.Parameters, ReplicatorType.Progress, ReplicatorType.AttackManager, ReplicatorType.StatusManager])
                _controllers[type]?.createRequestShareOne(null);

            // The debug switches and the tuning editor exist only where a developer hosts the battle.
            if (DevTools.DeveloperMode.isOn)
                _controllers[ReplicatorType.Debug]?.createRequestShareOne(null);
        }

        yield return wait(() => Progress != null && Parameters != null && AttackManager != null && StatusManager != null);

        yield return changeState(MemberState.DuringSetup002);
        if (isHost)
            createSharedStageReplicators(room);
        yield return wait(() => StageItems != null && GimmickManager != null && AreaManager != null);

        _controllers[ReplicatorType.PlayerInput]?.createRequest(room.SelfMemberId.Raw, null);
        createStrikeShips(room, self);
        yield return wait(() => SelfPlayer != null && SelfPlayer.isScriptReady());

        yield return changeState(MemberState.LoadParticleCollision);
        var equips = occupiedEquipDatas();
        var resources = InGameManager.Instance?.ResourceManager;
        resources?.loadParticleCollision(equips);
        resources?.loadParticle(equips);
        fillPlayerInfos();

        if (InGameManager.Instance?.IsLocalMode != true)
        {
            yield return changeState(MemberState.NetBattleStartRequest);
            yield return sendBattleStart(room, self);
        }

        yield return wait(() => resources == null || (resources.isLoadEndParticleCollision() && resources.isLoadEndParticle()));
        resources?.setupParticleCollision();
        yield return changeState(MemberState.FinishSetup);
        _isLoaded = true;
    }

    /// <summary>One controller of each battle type joins the room's replicator client; the enemy and skill ones are kept.</summary>
    private void registerControllers(IFwMultiplayReplicatorClient client)
    {
        _controllers.register(client);
        if ((object?)_controllers[ReplicatorType.Skill] is InGameSkillManager skills)
            SkillManager = skills;
        SkillManager ??= new InGameSkillManager();
        if (_controllers[ReplicatorType.Enemy] is InGameEnemyManager enemies)
        {
            EnemyManager = enemies;
            if (InGameManager.Instance?.ResourceManager is { } stage)
                enemies.initialize(stage);
            enemies.Battle = InGameManager.Instance;
        }
    }

    /// <summary>The room master's share of the second stage: pickups, gimmicks, one base per team, the areas and the enemies.</summary>
    private void createSharedStageReplicators(IFwMultiplayRoom room)
    {
        _controllers[ReplicatorType.StageItems]?.createRequestShareOne(null);
        _controllers[ReplicatorType.GimmickManager]?.createRequestShareOne(null);
        var teams = new List<int>();
        foreach (var member in room.Members)
        {
            if (member.getProperty<InGameLobby.MemberProperty>() is { } property && !teams.Contains(property.TeamId))
                teams.Add(property.TeamId);
        }

        foreach (var team in teams)
            _controllers[ReplicatorType.StrikeBase]?.createRequest(team, new InGameStrikeBase.InitializeParameter(team));
        _controllers[ReplicatorType.Area]?.createRequestShareOne(null);
        EnemyManager?.createReplicatorsMaster();
    }

    /// <summary>The tutorial flies one ship, solo play and training a ship for every filled start position, multiplay the member's own.</summary>
    private void createStrikeShips(IFwMultiplayRoom room, InGameLobby.MemberProperty? self)
    {
        var ships = _controllers[ReplicatorType.StrikeShip];
        var root = InGameManager.Instance;
        if (ships == null || root == null)
            return;

        var teamId = self?.TeamId ?? 0;
        if (root.Mode == InGameManager.StageMode.Tutorial)
        {
            if (root.getEquipData(InGameDef.DockingPos.Front) is { } equip)
                ships.createRequest(0, new InGameStrikeShip.InitializeParameter(teamId, InGameDef.DockingPos.Front, equip));
            return;
        }

        if (root.IsSolo)
        {
            for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
            {
                if (root.getEquipData(pos) is { } equip)
                    ships.createRequest((int)pos, new InGameStrikeShip.InitializeParameter(teamId, pos, equip));
            }

            return;
        }

        if (self?.getEquipData() is not { } own)
            return;
        initSkillIdentityId(self.StartPos);
        ships.createRequest(room.SelfMemberId.Raw, new InGameStrikeShip.InitializeParameter(teamId, self.StartPos, own));
    }

    /// <summary>Who flies, in start-position order: the result names them, and offers a friend request to those who are not friends.</summary>
    private static List<NetworkClient.CacheResultMembarData> resultMembers() =>
        [.. occupiedEquipDatas().Select(equip => new NetworkClient.CacheResultMembarData(
            equip.userId, equip.userName, equip.playerLv, (uint)equip.chara.id, equip.chara.lv, equip.chara.rarity))];

    private static List<MultiplayEquipData> occupiedEquipDatas()
    {
        var equips = new List<MultiplayEquipData>();
        for (var pos = InGameDef.DockingPos.Front; pos < InGameDef.DockingPos.__Count__; pos++)
        {
            if (InGameManager.Instance?.getEquipData(pos) is { } equip)
                equips.Add(equip);
        }

        return equips;
    }

    private static IEnumerator sendBattleStart(IFwMultiplayRoom room, InGameLobby.MemberProperty? self)
    {
        var request = new BattleStartRequest(battleStartData(room, self));
        request.request();
        yield return wait(() => request.IsFinished);

        // A failed start is the request layer's to report; the battle loads on a frame later.
        if (!request.IsSuccess)
            yield return null;
    }

    /// <summary>What the server is told of how the room was formed; a solo battle names none of it.</summary>
    public static BattleStartRequest.RequestData battleStartData(IFwMultiplayRoom room, InGameLobby.MemberProperty? self)
    {
        var root = InGameManager.Instance;
        var data = new BattleStartRequest.RequestData
        {
            _stageId = room.getProperty<InGameLobby.RoomProperty>()?.StageId ?? root?.StageId ?? 0,
            _position = InGameDef.DockingPos.Front,
            _operation = Option.getValue(Option.Type.BattleVirtualPad) != 0
                ? BattleStartRequest.RequestData.eOperation.VirtualPad
                : BattleStartRequest.RequestData.eOperation.Gyro,
            _deckNo = NetCacheDeckInfo.Instance.getMainDeck(true)?.deckNo ?? 0,
        };
        if (root?.IsSolo != false || room.RoomInfo is not { } info)
            return data;

        var participable = InGameLobby.getParticipableType(info);
        data._wantedWay = participable == InGameLobby.ParticipableType.FriendOnly
            ? BattleStartRequest.RequestData.eWantedWay.Friend
            : BattleStartRequest.RequestData.eWantedWay.Multi;
        data._participableType = NetworkDef.convClientParticipableTypeToServer(participable);
        data._purpose = NetworkDef.convClientPurposeToServer(InGameLobby.getPurpose(info));
        data._position = self?.StartPos ?? InGameDef.DockingPos.Front;
        return data;
    }

    /// <summary>Sets the member's own state and waits until every member of the room has reached it.</summary>
    public IEnumerator changeState(MemberState state)
    {
        if (Room?.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self)
            yield break;
        self.State = state;
        yield return wait(() => allMembersReached(state));
    }

    /// <summary>A member without its property has not reached any state.</summary>
    public static bool allMembersReached(MemberState state)
    {
        if (Room is not { } room)
            return false;
        foreach (var member in room.Members)
        {
            if (member.getProperty<InGameLobby.MemberProperty>() is not { } property || property.State < state)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Polls the condition once a frame. Past the time-out the member leaves the room, and asks again each frame after; the wait
    /// itself only ends when the condition holds, and the scene's handling of the lost room takes over.
    /// </summary>
    public static IEnumerator wait(Func<bool> condition, float timeout = LOAD_WAIT_TIMEOUT)
    {
        var deadline = FwGameTime.getRealTime() + timeout;
        while (!condition())
        {
            if (FwGameTime.getRealTime() >= deadline)
                Room?.leaveRoom();
            yield return null;
        }
    }

    /// <summary>Ends once that much unscaled time has passed.</summary>
    public static IEnumerator waitTime(float seconds)
    {
        var end = FwGameTime.getRealTime() + seconds;
        while (FwGameTime.getRealTime() < end)
            yield return null;
    }

    /// <summary>Takes the battle's controllers out of the room once, after which nothing of the battle steps.</summary>
    public void removeControllers()
    {
        if (FwMultiplayManager.CurrentNetworkClient is { } client && IsJoined)
            _controllers.remove(client.ReplicatorClient);
    }
}
