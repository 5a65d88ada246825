using AttackKind = Lorvane.Data.DataRecordAbilityEffect.eAttackType;

namespace Lorvane.Game.Battle;

public sealed partial class InGameStrikeShip
{
    public void receiveMessage(InGameMessage.GameStart message)
    {
        if (IsMaster)
            Status.registerCommandState(new InGameStatus.ProgramStatusAddParam(ReplicatorId, message.Payload, InGameStatus.EffectType.GameStart));
    }

    public void receiveMessage(InGameMessage.ProgressStateChange message)
    {
    }

    public void receiveMessage(InGameMessage.SpButtonInput message)
    {
        if (IsMaster && message.Payload == ReplicatorId)
            _ability.activateSpButtonInput(Now, message.Payload);
    }

    /// <summary>The ship's master hears of the enemies its own player attacks finished.</summary>
    public void receiveMessage(InGameMessage.AttackDefeat message)
    {
        var (unitId, attacker, attackType) = message.Payload;
        if (!IsMaster || attackType is < 0 or > (int)InGameAttackType.SkillFriend)
            return;
        if (InGameStatus.getAttackStrikeShip(attacker) != this || toAbilityAttackType((InGameAttackType)attackType) is not { } type)
            return;
        _ability.activateAttackDefeat(type, Now, unitId, ReplicatorId);
    }

    /// <summary>States put on a unit feed this ship's abilities, and its battle log counts the skills and damage of its attacks.</summary>
    public void receiveMessage(InGameMessage.RegisterState message)
    {
        var (unitId, state, _, _) = message.Payload;
        if (unitId == ReplicatorId && IsMaster)
            _ability.receiveMessageRegisterState(state);
        if (InGameStatus.getAttackStrikeShip(state._register) != this)
            return;
        switch (state._effectType)
        {
            case InGameStatus.EffectType.UseAttack:
                countSkillUse((AttackKind)state._int1);
                break;
            case InGameStatus.EffectType.Damage:
                Status.addLogDamage((uint)InGameConvert.ToInt32(state._value1));
                break;
        }
    }

    private void countSkillUse(AttackKind kind)
    {
        switch (kind)
        {
            case AttackKind.StrikeSkill:
                Status.addLogUseStrikeSkill();
                break;
            case AttackKind.CharaSkill:
                Status.addLogUseCharaSkill();
                break;
            case AttackKind.FriendSkill:
                Status.addLogUseFriendSkill();
                break;
            case AttackKind.ShipSkill:
                Status.addLogUseShipSkill();
                break;
        }
    }

    /// <summary>Damage reaches the HP on the master, or anywhere when the base forwards it; a dash's invincibility drops it whole.</summary>
    public void addDamage(int damage, bool forceSendHp, FwMultiplayReplicatorId attacker, InGameAttackType attackType)
    {
        if (_dashInvincibleTime > Now)
            return;
        if (forceSendHp || IsMaster)
            addHp(-damage, attacker, attackType);
    }

    public void addHp(int add, FwMultiplayReplicatorId attacker, InGameAttackType attackType)
    {
        if (add > 0)
            Status.addStatusRecoverNow(attacker, add);
        else if (add < 0)
            Status.addStatusDamageNow(attacker, -add, false, (int)attackType);
    }

    /// <summary>An enemy attack hit the ship; docked, the hit is shared among the base's ships.</summary>
    public override void attackEffect(InGameAttackCommand attackCommand)
    {
        var splitCount = isDocking() ? Math.Max(StrikeBase?.DockingShipCount ?? 1, 1) : 1;
        addDamage(attackCommand.getAttackPower(Status, splitCount), false, attackCommand.Entry._ownId, attackCommand.Entry._attackType);
    }

    /// <summary>An item this ship picked up: a score item adds to the high score, any other gives its effect to the ship.</summary>
    public void getItemCallback(InGameDropId dropId)
    {
        var items = ReplicatorManager?.StageItems;
        var data = items is not null && items.isNoiseItem(dropId) ? items.getNoiseItemData(dropId) : ResourceManager?.getCubeData(dropId);
        if (data is null || findItem(data._itemId) is not { } item)
            return;
        if ((DataRecordBattleItemType.BattleItemType)item.type_id == DataRecordBattleItemType.BattleItemType.Item_NoiseScore)
            InGameManager.Instance?.addBaseScore(item.abitily_effect_lv);
        else
            Status.addStatus(new InGameStatus.StatusAddParam(Status.createHandleItem(SelfMemberId, item.id), Now, item.abitily_effect_id, item.abitily_effect_lv, 0));
        ReplicatorManager?.Parameters?.playVoiceAll(ReplicatorId, (uint)data.getVoiceType());
    }

    internal static DataRecordBattleItem? findItem(uint itemId) =>
        DataTableBattleItem._MasterTable is { } items && items.TryFindByid(itemId, out var item) ? item : null;

    public void getBattleCubeCallback(InGameDropId dropId) => StrikeBase?.getBattleCubeCallback(ReplicatorId, dropId);
}
