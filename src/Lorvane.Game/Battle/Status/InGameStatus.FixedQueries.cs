/*
 * Answers questions about which status effects act on the unit, from yes/no control checks to the
 * HUD's effect list. Single-effect lookups go through firstInstance, which borrows a merged
 * summary from getActiveEffects, tests its handle-keyed effects and hands the summary back with
 * endRead. The HUD list borrows and returns a summary in the same way. Most queries read at Now,
 * while the skill icon and HUD ones take the time from the caller.
 */
using Lorvane.Game.Multiplay;
using eStageGimmickType = Lorvane.Data.DataRecordAbilityEffect.eStageGimmickType;

namespace Lorvane.Game.Battle;

/// <summary>The control effects, barrier groups and skill icons that ships, enemies and the HUD read every frame.</summary>
public sealed partial class InGameStatus
{
    /// <summary>
    /// Equals -1 cast to uint, so a ChangeCharaSkillIcon state whose Int1 is -1 reads the same as
    /// no icon change.
    /// </summary>
    public const uint NO_CHARA_SKILL_ICON = 0xFFFFFFFF;

    public bool isStun() => isEffect(Now, EffectType.Stun) || isEffect(Now, EffectType.Freeze);

    public bool isReverseControls() => isEffect(Now, EffectType.ControlReversal);

    /// <summary>The unit is under an enemy's control.</summary>
    public bool isEnchant() => isEffect(Now, EffectType.Enchant);

    public bool isInvincible() => isEffect(Now, EffectType.Invincible);

    /// <summary>
    /// Asking for All or AllFloor matches a resist state of any gimmick type; asking for a single
    /// type needs that same type, or a state that itself covers All or AllFloor.
    /// </summary>
    public bool isGimmickResist(eStageGimmickType stageGimmickType) => isEffect(Now, stageGimmickType, static (state, asked) =>
        state.EffectType == EffectType.StageGimmickResist
        && (asked is eStageGimmickType.All or eStageGimmickType.AllFloor
            || state.Int1 == (int)asked || state.Int1 is (int)eStageGimmickType.All or (int)eStageGimmickType.AllFloor));

    /// <summary>Fills the list with the groups that guard the unit now; an enemy asks this every frame, so it brings its own list.</summary>
    public void getInvBarrierGroupIds(List<int> groups)
    {
        groups.Clear();
        foreach (var state in activeStates(Now))
        {
            // Groups are not deduplicated, so two active states with one group id add it twice.
            if (state._effectType == EffectType.InvincibleBarrierGroupId)
                groups.Add(state._int1);
        }
    }

    /// <summary>The first active instance whose state passes the test, or none. Program states never count here.</summary>
    private (StateHandle Handle, IStateEffect State)? firstInstance<T>(InGameTime time, T arg, StatePredicate<T> predicate)
    {
        var summary = getActiveEffects(time);
        try
        {
            foreach (var (handle, value) in summary.effects)
            {
                if (predicate(value.state!, arg))
                    return (handle, value.state!);
            }

            return null;
        }
        finally
        {
            // The finally also covers the return inside the loop, so the borrowed summary goes
            // back on a match, a miss or an exception.
            endRead(summary);
        }
    }

    public FwMultiplayReplicatorId getEnchantReplicatorId() =>
        firstInstance(Now, EffectType.Enchant, IsType)?.Handle.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;

    /// <summary>
    /// Value1 is a percentage: 150 gives 1.5, and without an enchant the factor is 1.
    /// </summary>
    public float getEnchantMoveSpeed() => firstInstance(Now, EffectType.Enchant, IsType) is { } enchant ? enchant.State.Value1 / 100f : 1f;

    public float getEnchantMinDist() => firstInstance(Now, EffectType.Enchant, IsType) is { } enchant ? enchant.State.Value2 / 100f : 1f;

    public StateHandle getActiveEffectStateHandle(uint effectId) =>
        firstInstance(Now, effectId, static (state, id) => state.EffectId == id)?.Handle ?? StateHandle.Invalid;

    public uint getCharaSkillIconId(InGameTime time) =>
        firstInstance(time, EffectType.ChangeCharaSkillIcon, IsType) is { } icon ? unchecked((uint)icon.State.Int1) : NO_CHARA_SKILL_ICON;

    public bool getCharaSkillIconEffect(InGameTime time, out int color1, out int color2)
    {
        if (firstInstance(time, EffectType.CharaSkillIconEffect, IsType) is { } effect)
        {
            (color1, color2) = (effect.State.Int1, effect.State.Int2);
            return true;
        }

        (color1, color2) = (0, 0);
        return false;
    }

    /// <summary>One line of the HUD's effect list.</summary>
    public readonly record struct ActiveEffectData(
        StateHandle handle, uint effectId, InGameTime startTime, InGameTime endTime, int stack, DataRecordAbilityEffectEffect? effectEffect);

    /// <summary>Fills the list with the effects to show for the kinds asked for, oldest first.</summary>
    public void getActiveEffects(InGameTime time, List<ActiveEffectData> list, GetActiveEffectsType type)
    {
        list.Clear();
        var summary = getActiveEffects(time);
        try
        {
            foreach (var (handle, (count, state, start, end)) in summary.effects)
            {
                // Effects without a data record have nothing to draw and are left out.
                if (state!.EffectRecord is not { } record)
                    continue;
                var shown = type.HasFlag(GetActiveEffectsType.Icon) && record.icon_id >= 0;
                DataRecordAbilityEffectEffect? look = null;
                // A request for icons alone skips this lookup, so its entries carry a null
                // effectEffect.
                if (type != GetActiveEffectsType.Icon && record.effect_effect_id != 0)
                {
                    look = InGameStatusExtension.getEffectRecord(record.effect_effect_id);
                    if (!shown && type.HasFlag(GetActiveEffectsType.LoopEffect))
                        shown = look?.effect_loop is > 0;
                    if (!shown && type.HasFlag(GetActiveEffectsType.UIParticle))
                        shown = !string.IsNullOrEmpty(look?.ui_particle_res);
                }

                // A value cap can leave a fractional count: with Value1 10 and a maximum of 25, a
                // third stack is cut to 2.5, which is shown as 3.
                if (shown)
                    list.Add(new ActiveEffectData(handle, state.EffectId, start, end, (int)MathF.Ceiling(count), look));
            }
        }
        finally
        {
            endRead(summary);
        }

        // List.Sort is not stable, so SubId settles equal start times and keeps lines from
        // swapping places between calls.
        list.Sort(static (a, b) => a.startTime != b.startTime ? a.startTime.CompareTo(b.startTime) : a.handle.SubId.CompareTo(b.handle.SubId));
    }
}
