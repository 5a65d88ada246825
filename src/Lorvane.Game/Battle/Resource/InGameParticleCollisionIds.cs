/*
 * Gathers the particle ids that a battle's equipment and enemies can lead to, by a depth-first
 * walk of the data tables. The constructor runs the whole walk: it hands ability slots, attack ids
 * and skill effect ids to the add methods, which call one another down to the effects, where ids
 * enter one shared set. Each add method passes its id through visit before looking up the row, so
 * the shared record of what was seen ends cycles as well as repeats. That record lives only as
 * long as the constructor runs, after which the set no longer grows.
 */
using EffectType = Lorvane.Data.DataRecordAbilityEffect.eEffectType;

namespace Lorvane.Game.Battle;

/// <summary>
/// The particles that a battle may show, found by walking every member's abilities, skills and attacks and every enemy's attacks
/// and phase skills down to their effects. Each (id, level) is walked once however many ways lead to it.
/// </summary>
public sealed class InGameParticleCollisionIds
{
    /// <summary>
    /// Marks an empty skill, attack, effect or particle reference. Ability ids, sub ids and ability
    /// effect ids use 0 for that instead, so a skill or attack id of 0 is still looked up.
    /// </summary>
    public const uint NoId = 0xFFFFFFFF;

    public enum CollectType
    {
        Particle = 0,
        /// <summary>
        /// Narrower than Particle: only effects flagged particle_collision count, and a skill
        /// effect gives its start particle but not its hit or death particle.
        /// </summary>
        ParticleCollision = 1,
    }

    public enum IdType
    {
        Attack = 0,
        AttackEffect = 1,
        Skill = 2,
        SkillEffect = 3,
        Ability = 4,
        AbilitySub = 5,
        AbilityEffect = 6,
        /// <summary>
        /// Sizes the array of sets in DuplicateCheckWork, so it must stay one above the highest
        /// kind.
        /// </summary>
        __Count__ = 7,
    }

    /// <summary>What the walk has seen, by kind; the level is part of what was seen.</summary>
    public sealed class DuplicateCheckWork
    {
        private readonly HashSet<(uint Id, uint Level)>?[] _hashSet = new HashSet<(uint, uint)>?[(int)IdType.__Count__];

        /// <summary>
        /// True only the first time. The same id at another level is new, because the level selects
        /// the ability level row and the attack effect.
        /// </summary>
        public bool add(IdType type, uint id, uint lv) => (_hashSet[(int)type] ??= []).Add((id, lv));
    }

    private readonly CollectType _type;
    private readonly HashSet<uint> _particleIds = [];
    private DuplicateCheckWork? _duplicateCheckWork = new();

    public InGameParticleCollisionIds(IEnumerable<MultiplayEquipData> equips, IEnumerable<uint> enemies, CollectType type)
    {
        _type = type;
        foreach (var equip in equips)
        {
            foreach (var slot in (ReadOnlySpan<MultiplayEquipData.Ability>)[equip.normalShot, equip.strikeSkill, equip.charaSkill, equip.shipSkill, equip.friendSkill])
                addAbility(slot);
            foreach (var ability in equip.abilities)
                addAbility(ability);
        }

        foreach (var enemyId in enemies.Distinct())
        {
            if (DataTableBattleEnemy._Data?.getRecordFromIndexKey(enemyId, true) is not { } enemy)
                continue;
            addAttack(enemy.shot_attack_id, 1);
            addAttack(enemy.charge_attack_id, 1);
            addAttack(enemy.rapid_shot_attack_id, 1);
            addAttack(enemy.bomb_attack_id, 1);
        }

        // The machines are read from the resource manager at this moment; one it does not hold yet
        // adds nothing.
        var machines = InGameResourceManager.Instance?.getEnemyPhaseMachines().OfType<InGameEnemyPhaseMachine>().ToList() ?? [];
        foreach (var attackId in machines.SelectMany(machine => machine.UseAttackIds).Distinct())
            addAttack(attackId, 1);
        // UseSkillIds are walked as skill effect ids, not as rows of the skill table.
        foreach (var skillEffectId in machines.SelectMany(machine => machine.UseSkillIds).Distinct())
            addSkillEffect(skillEffectId, 1);
        // The effect methods add particle columns unchecked, so NoId may have slipped in; one
        // removal here keeps it from the loaders.
        _particleIds.Remove(NoId);
        _duplicateCheckWork = null;
    }

    public IReadOnlyCollection<uint> ParticleIds => _particleIds;

    /// <summary>
    /// False once the constructor has dropped the record, which turns any later add call into a
    /// no-op.
    /// </summary>
    private bool visit(IdType type, uint id, uint lv) => _duplicateCheckWork?.add(type, id, lv) ?? false;

    public void addAbility(MultiplayEquipData.Ability ability) => addAbility((uint)ability.id, ability.lv);

    public void addAbility(uint abilityId, uint level)
    {
        if (abilityId == 0 || !visit(IdType.Ability, abilityId, level))
            return;
        if (DataTableAbility._Data?.getRecordFromIndexKey(abilityId, true) is not { } ability
            || DataTableAbilityLevel._Data?.selectLevelData(abilityId, level) is not { } row)
            return;
        // The ability's type decides which table skill_id points into; for other types it is
        // ignored and only the sub abilities count.
        switch (ability.getAsTypeByType())
        {
            case DataRecordAbility.eASType.Skill:
                addSkill(row.skill_id, level);
                break;
            case DataRecordAbility.eASType.NormalShot:
                addAttack(row.skill_id, level);
                break;
        }

        foreach (var subId in row.getAbilitySubIds())
            addAbilitySub(subId, level);
    }

    public void addAbilitySub(uint abilitySubId, uint level)
    {
        if (abilitySubId != 0 && visit(IdType.AbilitySub, abilitySubId, level)
            && DataTableAbilitySub._Data?.getRecordFromIndexKey(abilitySubId, true) is { } sub)
            addAbilityEffect(sub.effect_id, level);
    }

    public void addAbilityEffect(uint abilityEffectId, uint level)
    {
        if (abilityEffectId == 0 || !visit(IdType.AbilityEffect, abilityEffectId, level)
            || DataTableAbilityEffect._Data?.getRecordFromIndexKey(abilityEffectId, true) is not { } effect)
            return;
        // Only for these types is int_1 taken as a skill effect id.
        if (effect.getEffectType() is EffectType.AddAttackShotAtk or EffectType.AddAttackSkillAtk or EffectType.AddAttackAttackType)
            addSkillEffect((uint)effect.int_1, level);
    }

    public void addSkill(uint skillId, uint level)
    {
        if (skillId != NoId && visit(IdType.Skill, skillId, level) && DataTableBattleSkill._Data?.getRecordFromIndexKey(skillId, false) is { } skill)
            addSkillEffect(skill.effect, level);
    }

    /// <summary>An effect, its given effects and sub-effects, then on along its skill object's chain of effects.</summary>
    public void addSkillEffect(uint skillEffectId, uint level)
    {
        // The object chain is followed by looping, sub-effects by recursion. If effect 5 leads to
        // 9 and 9 back to 5, the second visit of 5 fails and the loop ends.
        while (skillEffectId != NoId && visit(IdType.SkillEffect, skillEffectId, level)
               && DataTableBattleSkillEffect._Data?.getRecordFromIndexKey(skillEffectId, false) is { } effect)
        {
            if (_type == CollectType.Particle)
                _particleIds.UnionWith([effect.start_particle, effect.hit_particle, effect.death_particle]);
            else if (effect.particle_collision)
                _particleIds.Add(effect.start_particle);
            if ((BattleSkillProcessType)effect.process_type == BattleSkillProcessType.GiveStatusEffect)
            {
                foreach (var given in effect.give_ability_effect_id_list)
                    addAbilityEffect(given, level);
            }

            foreach (var sub in effect.sub_effect_list)
                addSkillEffect(sub, level);
            if (effect.object_id == 0 || DataTableBattleSkillObject._Data?.getRecordFromIndexKey(effect.object_id, false) is not { } skillObject)
                return;
            skillEffectId = skillObject.effect_id;
        }
    }

    public void addAttack(uint attackId, uint lv)
    {
        if (attackId != NoId && visit(IdType.Attack, attackId, lv) && DataTableBattleAttack._Data?.getRecordFromIndexKey(attackId, false) is { } attack)
            addAttackEffect(attack.effect_id, lv);
    }

    public void addAttackEffect(uint attackEffectId, uint lv)
    {
        if (attackEffectId == NoId || !visit(IdType.AttackEffect, attackEffectId, lv)
            || InGameStrikeShip.findAttackEffect(attackEffectId, lv) is not { } effect)
            return;
        // Here the particle id is the row's effect column.
        if (_type == CollectType.Particle || effect.particle_collision)
            _particleIds.Add(effect.effect);
        foreach (var sub in effect.sub_effect_id_list)
            addAttackEffect(sub, lv);
    }
}
