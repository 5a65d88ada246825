using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Battle;

// Building a record from the player's own deck, from a lent support member, or from parts already in hand.
public sealed partial class MultiplayEquipData
{
    /// <summary>A member of the player's own deck, flown by the player.</summary>
    /// <exception cref="ArgumentException">The member has no pilot or no ship.</exception>
    public MultiplayEquipData(CacheDataDeck.Membar membar)
    {
        var chara = membar.equipChara ?? throw new ArgumentException("The deck member has no pilot.", nameof(membar));
        var ship = membar.equipStrikeShip ?? throw new ArgumentException("The deck member has no ship.", nameof(membar));
        var user = NetCachePlayerInfo.Instance.get();
        var cubes = membar.cubeSlotList.Where(slot => slot.isEquip).Select(slot => slot.equipCube).OfType<ICacheDataTalunCube>().ToList();
        initialize(chara, ship, cubes, membar.parameter, new Owner(user?.userId ?? 0, user?.nickName ?? "", (uint)Math.Max(user?.lv ?? 1, 0)),
            (int)chara.acquiredSkillPanelNum);
    }

    /// <summary>A support member that another player lends; its panels are not carried.</summary>
    /// <exception cref="ArgumentException">The support member has no pilot or no ship.</exception>
    public MultiplayEquipData(SupportDeckMembar support, long userId, string userName, uint playerLv)
    {
        var chara = support.cacheChara ?? throw new ArgumentException("The support member has no pilot.", nameof(support));
        var ship = support.cacheShip ?? throw new ArgumentException("The support member has no ship.", nameof(support));
        initialize(chara, ship, support.cacheCubeList, NetCacheCommonDataInfo.Instance.calcMembarParameter(support),
            new Owner(userId, userName, playerLv), 0);
    }

    /// <summary>A member made of parts in hand, as the tutorial's are.</summary>
    public MultiplayEquipData(
        ICacheDataChara chara, ICacheDataStrikeShip ship, IReadOnlyList<ICacheDataTalunCube>? cubes, CacheDataDeck.Membar.IParameter parameter,
        long userId, string userName, uint playerLv) =>
        initialize(chara, ship, cubes, parameter, new Owner(userId, userName, playerLv), (int)chara.acquiredSkillPanelNum);

    private readonly record struct Owner(long UserId, string UserName, uint PlayerLv);

    private void initialize(
        ICacheDataChara chara, ICacheDataStrikeShip ship, IReadOnlyList<ICacheDataTalunCube>? cubeList, CacheDataDeck.Membar.IParameter parameter,
        Owner owner, int skillPanelCount)
    {
        var candidates = chara.availaAbilityList.Concat(ship.availaAbilityList)
            .Concat((cubeList ?? []).SelectMany(cube => cube.availaAbilityList)).Cast<IAbilitySkillBase>();
        var kept = candidates.Where(ability => EquipAbilityRules.isEnabled(ability, chara.commonMaster)).ToList();
        var overrides = EquipAbilityRules.collectOverrides(kept);

        (userId, userName, playerLv, unlockSkillPanelCount) = (owner.UserId, owner.UserName, owner.PlayerLv, skillPanelCount);
        this.chara = new Chara((DataRecordCharacter.CharacterId)chara.commonMaster.objId.CharaId, chara.rarity, (uint)Math.Max(chara.expObj.lv, 0));
        strikeShip = new StrikeShip((DataRecordStrikeship.StrikeshipId)ship.commonMaster.objId.StrikeShipId, (uint)Math.Max(ship.lv, 0));
        cubes = cubeList == null ? [] : [.. cubeList.Select(cube => new Cube((DataRecordTalunCube.TalunCubeId)cube.commonMaster.objId.TalunCubeId, (uint)Math.Max(cube.lv, 0)))];
        abilities = [.. kept.Select(ability => conv(EquipAbilityRules.applyOverride(ability, overrides)))];
        hp = parameter.getTotalDisp(CacheDataDeck.Membar.Parameter.eValue.HP);
        shotAtk = parameter.getTotalDisp(CacheDataDeck.Membar.Parameter.eValue.ShotAtk);
        skillAtk = parameter.getTotalDisp(CacheDataDeck.Membar.Parameter.eValue.SkillAtk);
        normalShot = conv(EquipAbilityRules.applyOverride(chara.normalShot, overrides));
        shipSkill = conv(EquipAbilityRules.applyOverride(ship.battleSkill, overrides));
        strikeSkill = conv(EquipAbilityRules.applyOverride(chara.strikeSkill, overrides));
        charaSkill = conv(EquipAbilityRules.applyOverride(chara.charaSkill, overrides));
        friendSkill = conv(EquipAbilityRules.applyOverride(chara.friendSkill, overrides));
    }

    /// <summary>The record's form of a skill or ability: its id, level and category.</summary>
    public static Ability conv(IAbilitySkillBase skill) => conv(skill.abilityId, skill.lv, skill.asCategory);
}
