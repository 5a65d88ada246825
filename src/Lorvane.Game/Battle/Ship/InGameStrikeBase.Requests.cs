namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeBase
{
    private const float DropHeightMin = 1.5f;
    private const float DropHeightSpread = 6f;

    // Every member steps every ship's docking, its own and the others' copies alike, but the base takes a ship's request from the
    // game that flies it alone. The copies asked as well, at every battle's start and at every death: each game's asks were
    // refused and logged as calls that the game never sends, and the one line a member is logged for hid any later refusal.
    public void dockingRequest(InGameStrikeShip ship, InGameDef.DockingPos dockingPos)
    {
        if (ship.IsMaster)
            Rpc?.dockingRequest(ship.ReplicatorId, dockingPos);
    }

    public void undockingRequest(InGameStrikeShip ship)
    {
        if (ship.IsMaster)
            Rpc?.undockingRequest(ship.ReplicatorId);
    }

    /// <summary>A ship forwards the cube it picked up.</summary>
    public void getBattleCubeCallback(FwMultiplayReplicatorId id, InGameDropId battleCubeId) => Rpc?.addBattleCube(battleCubeId, id);

    /// <summary>The base itself picked up a cube.</summary>
    public void getBattleCubeCallback(InGameDropId battleCubeId) => Rpc?.addBattleCube(battleCubeId, ReplicatorId);

    private IInGameStrikeBaseRpc? Rpc => Work?.getRpc<IInGameStrikeBaseRpc>();

    /// <summary>On the master: a free slot takes the ship, out of any slot it held; an occupied or unknown slot drops the request.</summary>
    void IInGameStrikeBaseRpc.dockingRequest(FwMultiplayReplicatorId id, InGameDef.DockingPos dockingPos)
    {
        if (!isCallFromMasterOf(id, nameof(IInGameStrikeBaseRpc.dockingRequest)) || !isSlot(dockingPos) || _dockingShips[(int)dockingPos].IsValid)
            return;
        clearSlotsOf(id);
        _dockingShips[(int)dockingPos] = id;
    }

    /// <summary>A ship docks and undocks by its own game alone: a request for another's ship would move that ship out of its slot.</summary>
    void IInGameStrikeBaseRpc.undockingRequest(FwMultiplayReplicatorId id)
    {
        if (isCallFromMasterOf(id, nameof(IInGameStrikeBaseRpc.undockingRequest)))
            clearSlotsOf(id);
    }

    private void clearSlotsOf(FwMultiplayReplicatorId id)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (_dockingShips[slot] == id)
                _dockingShips[slot] = FwMultiplayReplicatorId.Invalid;
        }
    }

    /// <summary>
    /// On the master: a new cube joins the list, and the ship that took it, or a docked one for the base, reacts. The cube comes
    /// from the stage items' master, who alone hands out a cube that was picked up.
    /// </summary>
    void IInGameStrikeBaseRpc.addBattleCube(InGameDropId battleCubeId, FwMultiplayReplicatorId id)
    {
        var items = InGameManager.Instance?.ReplicatorManager?.StageItems?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
        if (!isCallFromMasterOf(items, nameof(IInGameStrikeBaseRpc.addBattleCube)) || _cubes.Contains(battleCubeId))
            return;
        _cubes.Add(battleCubeId);
        if (getReactionShip(id) is not { } ship || InGameManager.Instance?.ReplicatorManager?.Parameters is not { } parameters)
            return;
        parameters.notification(ship.ReplicatorId, InGameNotificationType.CubeGet, false);
        if (InGameResourceManager.Instance?.getCubeData(battleCubeId) is { } cube)
            parameters.playVoiceAll(ship.ReplicatorId, (uint)cube.getVoiceType());
    }

    private InGameStrikeShip? getReactionShip(FwMultiplayReplicatorId id)
    {
        switch (FwMultiplayManager.Instance?.ReplicatorClient?.getReplicatorWork(id)?.Replicator)
        {
            case InGameStrikeShip ship:
                return ship;
            case InGameStrikeBase:
                var docked = takeDockedShips();
                return docked.Count == 0 ? null : docked[SharedRandom.random(docked.Count)];
            default:
                return null;
        }
    }

    /// <summary>Throws a carried cube out onto the stage; a negative index means the last one gained.</summary>
    public bool dropCube(int index)
    {
        if (index < 0)
            index = _cubes.Count - 1;
        if (index < 0 || index >= _cubes.Count)
            return false;
        var basePos = getPosition();
        var cubePos = basePos + new Vector3(0f, DropHeightMin + SharedRandom.random(0f, DropHeightSpread), 0f);
        InGameManager.Instance?.ReplicatorManager?.StageItems?.dropCube(_cubes[index], basePos, cubePos);
        _cubes.RemoveAt(index);
        return true;
    }

    /// <summary>
    /// Damage that reaches the base is shared out among its docked ships. With none docked there is nobody to hurt, which also
    /// keeps an empty base on a damage floor from dividing by zero.
    /// </summary>
    public void addHp(int add, FwMultiplayReplicatorId attacker, InGameAttackType attackType)
    {
        var docked = takeDockedShips();
        if (docked.Count == 0)
            return;
        var damage = -add / docked.Count;
        for (var i = 0; i < docked.Count; i++)
            docked[i].addDamage(damage, true, attacker, attackType);
    }

    /// <summary>
    /// A hit on the base. Ordinary hits pass on to the living docked ships; skills do not. A damaging hit while the fight is on
    /// costs the base its last cube, and any flashes the ships.
    /// </summary>
    public override void attackEffect(InGameAttackCommand attackCommand)
    {
        var type = attackCommand.Entry._attackType;
        var isSkill = type is >= InGameAttackType.SkillChara and <= InGameAttackType.SkillEnemy or InGameAttackType.Enemy_Skill;
        var docked = takeDockedShips();
        if (docked.Count > 0 && !isSkill)
        {
            for (var i = 0; i < docked.Count; i++)
            {
                if (!docked[i].isDead())
                    docked[i].attackEffect(attackCommand);
            }
        }

        if (!attackCommand.Calc.IsDamage)
            return;
        if (IsMaster && !IsBattleDecided)
            dropCube(-1);
        for (var i = 0; i < docked.Count; i++)
        {
            docked[i].startRedFlushing();
            if (docked[i].IsMaster)
                docked[i].playDamageAnim();
        }
    }

    /// <summary>An item the base picked up gives its effect to every docked ship, or adds to the high score.</summary>
    public void getItemCallback(InGameDropId dropId)
    {
        var items = InGameManager.Instance?.ReplicatorManager?.StageItems;
        var data = items is not null && items.isNoiseItem(dropId) ? items.getNoiseItemData(dropId) : InGameResourceManager.Instance?.getCubeData(dropId);
        if (data is null || InGameStrikeShip.findItem(data._itemId) is not { } item)
            return;
        if ((DataRecordBattleItemType.BattleItemType)item.type_id == DataRecordBattleItemType.BattleItemType.Item_NoiseScore)
        {
            InGameManager.Instance?.addBaseScore(item.abitily_effect_lv);
            return;
        }

        var now = Now;
        var docked = takeDockedShips();
        for (var i = 0; i < docked.Count; i++)
        {
            var ship = docked[i];
            ship.Status.addStatus(new InGameStatus.StatusAddParam(ship.Status.createHandleItem(InGameStrikeShip.SelfMemberId, item.id), now, item.abitily_effect_id, item.abitily_effect_lv, 0));
        }
    }
}
