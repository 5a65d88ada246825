namespace Lorvane.Game.Battle;

public abstract partial class InGameStrikeMachineBase
{
    private const InGameColliderTypeMask PickupMask = InGameColliderTypeMask.Item | InGameColliderTypeMask.Cube | InGameColliderTypeMask.DropCube;

    private readonly Dictionary<int, (Collider Collider, InGameTime Time)> _hitColliders = [];

    /// <summary>
    /// The battle is won or lost. The squad still flies through a clear's last seconds, but what the base holds then is what it
    /// brings home: a cube touched under the banner would count past the stage's goal and past what the fight gathered, and one
    /// knocked off by a shot still in flight would go missing between the HUD's last count and the result's.
    /// </summary>
    protected static bool IsBattleDecided => InGameManager.Instance?.ReplicatorManager?.Progress is { } progress && !progress.isGamePlaying();

    /// <summary>
    /// The pickup scan. A collider fires when it enters; one that stays fires once, and again only after it has been out of the
    /// scan for <see cref="FIRST_HIT_TIME"/>, because every sighting refreshes its time.
    /// </summary>
    public void updateItemHit()
    {
        if (!IsMaster || !isActiveMove() || IsPlayerPause || IsBattleDecided)
            return;
        var physics = InGamePhysicsManager.Instance;
        if (physics is null)
            return;

        var r = getItemHitRadius();
        var now = Now;
        var firstHitTime = new InGameTime(0).addTime(FIRST_HIT_TIME).Microseconds;
        foreach (var collider in physics.OverlapSphere(getPosition() + new Vector3(0f, r, 0f), r, PickupMask))
        {
            var fires = !_hitColliders.TryGetValue(collider.Id, out var seen) || (now - seen.Time).TotalMicroseconds >= firstHitTime;
            _hitColliders[collider.Id] = (collider, now);
            if (fires)
                itemOnTriggerEnter(collider, physics.getSourceObject(collider)?.Type ?? InGameColliderType.__Count__);
        }
    }

    private void itemOnTriggerEnter(Collider collider, InGameColliderType type)
    {
        var items = InGameManager.Instance?.ReplicatorManager?.StageItems;
        if (items is null)
            return;
        switch (type)
        {
            case InGameColliderType.Item:
                items.itemGetRequest(ReplicatorId, collider);
                break;
            case InGameColliderType.Cube:
                items.battleCubeGetRequest(ReplicatorId, collider);
                break;
            case InGameColliderType.DropCube:
                items.dropCubeGetRequest(ReplicatorId, collider);
                break;
        }
    }

    public virtual void onTriggerEnter(Collider collider, InGameColliderType type)
    {
        if (!IsMaster || IsPlayerPause)
            return;
        var manager = InGameManager.Instance?.ReplicatorManager;
        switch (type)
        {
            case InGameColliderType.Area:
                manager?.VehicleAreas?.hitArea(ReplicatorId, collider);
                break;
            case InGameColliderType.Gimmick:
                manager?.GimmickManager?.hitGimmick(ReplicatorId, collider);
                break;
        }
    }

    public virtual void onTriggerStay(Collider collider, InGameColliderType type)
    {
        if (IsMaster && !IsPlayerPause && type == InGameColliderType.Gimmick)
            InGameManager.Instance?.ReplicatorManager?.GimmickManager?.stayGimmick(ReplicatorId, collider);
    }

    public virtual void onTriggerExit(Collider collider, InGameColliderType type)
    {
        if (IsMaster && !IsPlayerPause && type == InGameColliderType.Gimmick)
            InGameManager.Instance?.ReplicatorManager?.GimmickManager?.exitGimmick(ReplicatorId, collider);
    }

    /// <summary>
    /// A damage floor touches the vehicle. However many floors touch it, it is hurt at most once per interval of the floor that
    /// last hurt it, and only while the fight runs.
    /// </summary>
    public void InDamageFloor(float limitTime, int damege)
    {
        if (InGameManager.Instance?.ReplicatorManager?.Progress?.CurrentState != InGameProgress.State.Stay)
            return;
        var now = Now;
        if (now < _damageFloorTimer)
            return;
        switch (this)
        {
            case InGameStrikeShip ship when ship.isDead():
                return;
            case InGameStrikeShip ship:
                ship.addHp(-damege, FwMultiplayReplicatorId.Invalid, NoAttackType);
                break;
            case InGameStrikeBase strikeBase:
                strikeBase.addHp(-damege, FwMultiplayReplicatorId.Invalid, NoAttackType);
                break;
        }

        _damageFloorTimer = now.addTime(limitTime);
    }

    /// <summary>Damage that no attack dealt: floors and the like.</summary>
    protected const InGameAttackType NoAttackType = (InGameAttackType)(-1);
}
