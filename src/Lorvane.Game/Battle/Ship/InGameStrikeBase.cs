namespace Lorvane.Game.Battle;

/// <summary>
/// A team's mother vehicle. Docked ships steer it together and ride on it; it has no HP of its own, so damage is shared among
/// the docked ships and a damaging hit costs it a carried cube. Its master arbitrates the docking slots and the cube list.
/// </summary>
public sealed partial class InGameStrikeBase
    : InGameStrikeMachineBase,
        IInGameStrikeBaseRpc,
        IInGameGetItemCallback,
        IInGameGetBattleCubeCallback,
        IFwMessage2Listener<InGameMessage.UpdateConfig>
{
    private const int SlotCount = (int)InGameDef.DockingPos.__Count__;
    private const float ScaleRateStep = 0.001f;

    private readonly InGameStrikeShip?[] _strikeShips = new InGameStrikeShip?[SlotCount];
    private float _scaleRate;
    private float _hitRadius;

    /// <summary>The base's creation record: the team it carries.</summary>
    public sealed class InitializeParameter
    {
        public InitializeParameter()
        {
        }

        public InitializeParameter(int teamId) => TeamId = teamId;

        [SerializeSyncField]
        public int TeamId { get; set; }
    }

    /// <summary>The ship docked at each position, or the invalid id.</summary>
    [SerializeSyncField]
    public FwMultiplayReplicatorId[] _dockingShips { get; set; } = new FwMultiplayReplicatorId[SlotCount];

    /// <summary>The battle cubes carried, in the order they were gained.</summary>
    [SerializeSyncField]
    public List<InGameDropId> _cubes { get; set; } = [];

    public InitializeParameter? Param => Work?.InitializeParameter as InitializeParameter;

    public override int TeamId => Param?.TeamId ?? 0;

    /// <summary>
    /// The cubes the base holds as every screen counts them: its own list while the fight is on, and once it is decided those that
    /// the decision was made on. A cube that this base's master took or lost before the decision reached it still comes to every
    /// member, but after the decision, and no HUD or result counts it.
    /// </summary>
    public IReadOnlyList<InGameDropId> Cubes => InGameManager.Instance?.ReplicatorManager?.Progress?.getDecidedCubes(TeamId) ?? _cubes;

    public int getCubeCount() => Cubes.Count;

    public InGameDropId getCubeDropId(int index) => Cubes[index];

    /// <summary>The base's team's ships by start position, looked up afresh; entries may be empty.</summary>
    public InGameStrikeShip?[] StrikeShips
    {
        get
        {
            for (var pos = 0; pos < SlotCount; pos++)
                _strikeShips[pos] = InGameManager.Instance?.ReplicatorManager?.getStrikeShip(TeamId, (InGameDef.DockingPos)pos);
            return _strikeShips;
        }
    }

    /// <summary>A base is beaten when none of its team's ships is alive.</summary>
    public bool isDead()
    {
        foreach (var ship in StrikeShips)
        {
            if (ship is not null && !ship.isDead())
                return false;
        }

        return true;
    }

    public int DockingShipCount => getDockingShipCount();

    public int getDockingShipCount() => _dockingShips.Count(id => id.IsValid);

    public bool isExistDockingShip(InGameDef.DockingPos dockingPos) => isSlot(dockingPos) && _dockingShips[(int)dockingPos].IsValid;

    /// <summary>The ship in a slot. A slot whose ship is gone reads as empty and is cleared on this member's copy.</summary>
    public InGameStrikeShip? getDockingShip(InGameDef.DockingPos dockingPos)
    {
        if (!isExistDockingShip(dockingPos))
            return null;
        var slot = (int)dockingPos;
        if (FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(_dockingShips[slot])?.Replicator is InGameStrikeShip ship)
            return ship;
        _dockingShips[slot] = FwMultiplayReplicatorId.Invalid;
        return null;
    }

    /// <summary>Where the ship is docked, or <see cref="InGameDef.DockingPos.__Count__"/> when it is not.</summary>
    public InGameDef.DockingPos getDockingPos(InGameStrikeShip ship)
    {
        var id = ship.ReplicatorId;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (_dockingShips[slot].IsValid && _dockingShips[slot] == id)
                return (InGameDef.DockingPos)slot;
        }

        return InGameDef.DockingPos.__Count__;
    }

    public int getAliveDockingCount()
    {
        var alive = 0;
        for (var slot = 0; slot < SlotCount; slot++)
            alive += aliveDockedAt(slot) is null ? 0 : 1;
        return alive;
    }

    /// <summary>Enemies aim at a random living docked ship; the slots are walked, not listed, as every enemy asks while it searches.</summary>
    public InGameStrikeShip? getRandomAliveDockingShip()
    {
        var alive = getAliveDockingCount();
        if (alive == 0)
            return null;

        var pick = SharedRandom.random(alive);
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (aliveDockedAt(slot) is { } ship && pick-- == 0)
                return ship;
        }

        return null;
    }

    private InGameStrikeShip? aliveDockedAt(int slot) => getDockingShip((InGameDef.DockingPos)slot) is { } ship && !ship.isDead() ? ship : null;

    public float getScaleRate() => _scaleRate;

    public float getSubInputRate() => InGameConfig.MAIN_INPUT_RATE;

    public override Quaternion getRotation() => Quaternion.Identity;

    public override float getPushHitRadius() => Math.Min(_hitRadius + 2f, InGameConfig.BASE_COLLIDER_RADIUS_MAX);

    public override float getItemHitRadius() => InGameConfig.ITEM_HIT_RADIUS_BASE;

    public override InGameColliderTypeMask getPushHitCallbackMask() =>
        InGameColliderTypeMask.Stage | InGameColliderTypeMask.AreaWall | InGameColliderTypeMask.Gimmick | InGameColliderTypeMask.CollisionGimmick | InGameColliderTypeMask.Area;

    public override void ignoreAreaWall(Collider collider, bool ignore)
    {
    }

    public override RigidbodyParameter createRigidBody() => new(
        $"Base_{TeamId}",
        InGamePushHitType.StrikeBase,
        InGameResourceManager.Instance?.getStrikeBaseSpawnPos() ?? Vector3.Zero,
        InGameConfig.BASE_COLLIDER_RADIUS_MIN,
        InGameColliderType.StrikeBase);

    /// <summary>The base's view; none in a battle without pictures.</summary>
    private InGameGraphicsObjectId _graphicsId = InGameGraphicsObjectId.Invalid;

    public override void initialize()
    {
        _hitRadius = InGameConfig.BASE_COLLIDER_RADIUS_MIN;
        base.initialize();

        // The base is simulated by a member whose ship is docked on it when there is one, else by one whose ship flies alone.
        Work.PriorityGroup0 = InGameDef.calcGroupId(TeamId, InGameDef.DockingState.Docking);
        Work.PriorityGroup1 = InGameDef.calcGroupId(TeamId, InGameDef.DockingState.UnDocking);
        Work.PriorityGroup2 = -1;
        _graphicsId = InGameGraphicsManager.Instance?.createStrikeBase(this) ?? InGameGraphicsObjectId.Invalid;
    }

    public override void onDestroy()
    {
        if (InGameManager.Instance is not null)
        {
            InGameGraphicsManager.Instance?.releaseObject(_graphicsId);
            _graphicsId = InGameGraphicsObjectId.Invalid;
            InGameManager.Instance.ReplicatorManager?.onDestroyStrikeBase(TeamId);
        }

        disposeBody();
    }

    public override void update()
    {
        setVelocity(drivingVelocity(getTotalInputVec()));
        updateItemHit();
        ResetWideLaser();
        ResetTouchingWideLaser();
        updateFriendshipInput();
    }

    public void receiveMessage(InGameMessage.UpdateConfig message)
    {
        if (message.Payload is InGameConfig.LabelId.BASE_COLLIDER_RADIUS_MIN or InGameConfig.LabelId.BASE_COLLIDER_RADIUS_MAX)
            _scaleRate += ScaleRateStep;
    }

    private static bool isSlot(InGameDef.DockingPos pos) => pos is >= InGameDef.DockingPos.Front and < InGameDef.DockingPos.__Count__;
}
