/*
 * Answers what the effects on a unit amount to at one battle time, and sends the program effects
 * that game code uses most. Questions take one of two paths: activeStates walks the single states
 * listed by that time's snapshot, while calcEffect and firstInstance read a summary that counts
 * the stacks of an instance together. A summary is shared between readers, so whoever takes one
 * hands it back through endRead in a finally block. The rates and charges further down build on
 * both paths and on getStatus. updateCTInternal and recalcSurplusCT go the other way and write
 * into a status passed by reference.
 */
using eRemainingStatusType = Lorvane.Data.DataRecordAbility.eRemainingStatusType;
using eStageGimmickType = Lorvane.Data.DataRecordAbilityEffect.eStageGimmickType;
using eSurplusType = Lorvane.Data.DataRecordAbilityEffect.eSurplusType;

namespace Lorvane.Game.Battle;

/// <summary>
/// Questions about the effects on a unit at one battle time. Raw queries walk the states of that time's snapshot one by one;
/// the others walk the active effects, where the stacks of one instance count together.
/// </summary>
public sealed partial class InGameStatus
{
    /// <summary>
    /// The argument travels beside the test instead of being captured by it, so callers can pass
    /// static lambdas and allocate nothing per question.
    /// </summary>
    public delegate bool StatePredicate<in T>(IStateEffect state, T arg);

    /// <summary>
    /// Takes the result so far and returns the next one. The count is the instance's stacks and may
    /// be fractional, so a fold that needs whole stacks has to round it itself.
    /// </summary>
    public delegate R EffectFold<R>(IStateEffect state, float count, R result);

    /// <summary>
    /// Passing true makes the snapshots up to the time first, so the list covers it. The list
    /// belongs to a whole window, which is why the walk still tests each state against the time.
    /// </summary>
    private ActiveStates activeStates(InGameTime time) => new(_stateList, getCacheStateList(time, true), time);

    /// <summary>
    /// The states of a time's snapshot that are in effect at that time. A struct walk, since units ask this many times a frame
    /// and an iterator method allocated on each ask.
    /// </summary>
    private readonly struct ActiveStates(ChunkedList<State> states, List<int> indexes, InGameTime time)
    {
        /// <summary>
        /// foreach binds to this method by its shape, so the struct enumerator is used directly and
        /// is not boxed behind an interface.
        /// </summary>
        public Enumerator GetEnumerator() => new(states, indexes, time);

        public List<State> where(EffectType effectType)
        {
            List<State> found = [];
            foreach (var state in this)
            {
                if (state._effectType == effectType)
                    found.Add(state);
            }

            return found;
        }

        public struct Enumerator(ChunkedList<State> states, List<int> indexes, InGameTime time)
        {
            /// <summary>
            /// Starts before the first entry, because MoveNext steps forward before it reads.
            /// </summary>
            private int _at = -1;

            /// <summary>
            /// Holds a state only after MoveNext has returned true.
            /// </summary>
            public State Current { get; private set; } = null!;

            public bool MoveNext()
            {
                while (++_at < indexes.Count)
                {
                    // The snapshot lists hold positions in the unit's state list. That list only
                    // grows during a life, so a position keeps meaning the same state.
                    var state = states[indexes[_at]];
                    // Both ends count: a state from 2 s to 5 s is in effect at exactly 2 s and at
                    // exactly 5 s.
                    if (state._startTime <= time && time <= state._endTime)
                    {
                        Current = state;
                        return true;
                    }
                }

                return false;
            }
        }
    }

    public bool isEffect<T>(InGameTime time, T arg, StatePredicate<T> predicate)
    {
        foreach (var state in activeStates(time))
        {
            if (predicate(state, arg))
                return true;
        }

        return false;
    }

    /// <summary>
    /// With no match the answer is InGameTime.Max, later than any real start, so a caller looking
    /// for the earliest start needs no separate test for "none".
    /// </summary>
    public InGameTime getEffectStartTime<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        getEffectStateFirst(time, arg, predicate)?._startTime ?? InGameTime.Max;

    public State? getEffectStateFirst<T>(InGameTime time, T arg, StatePredicate<T> predicate)
    {
        State? first = null;
        foreach (var state in activeStates(time))
        {
            // The strict comparison keeps the state listed first when two matches start at the
            // same time.
            if (predicate(state, arg) && (first == null || state._startTime < first._startTime))
                first = state;
        }

        return first;
    }

    /// <summary>Folds over the active instances that match, then the matching program states, each of those counting once.</summary>
    public R calcEffect<T, R>(InGameTime time, T arg, StatePredicate<T> predicate, R result, EffectFold<R> calc)
    {
        // The summary may be the kept one that other readers share, so it is only read here and
        // must not be altered.
        var summary = getActiveEffects(time);
        try
        {
            foreach (var value in summary.effects.Values)
            {
                if (predicate(value.state!, arg))
                    result = calc(value.state!, value.count, result);
            }

            foreach (var state in summary.programStats)
            {
                if (predicate(state, arg))
                    result = calc(state, 1f, result);
            }

            return result;
        }
        finally
        {
            // Runs even when a predicate or fold throws. A kept summary whose reader count never
            // came down would look walked for good, and later changes would then each be
            // summarised apart instead of renewing it.
            endRead(summary);
        }
    }

    /// <summary>
    /// Stacks multiply the value: three stacks of 5 and a single program state of 2 give 17.
    /// </summary>
    public float getEffectValue<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        calcEffect(time, arg, predicate, 0f, static (state, count, sum) => sum + (count * state.Value1));

    public float getEffectValue2<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        calcEffect(time, arg, predicate, 0f, static (state, count, sum) => sum + (count * state.Value2));

    /// <summary>
    /// Each instance is rounded up by itself before adding, so counts of 1.5 and 0.5 give 2 + 1 =
    /// 3, not 2.
    /// </summary>
    public int getEffectCount<T>(InGameTime time, T arg, StatePredicate<T> predicate) =>
        calcEffect(time, arg, predicate, 0, static (_, count, sum) => sum + (int)MathF.Ceiling(count));

    private static readonly StatePredicate<EffectType> IsType = static (state, type) => state.EffectType == type;
    private static readonly StatePredicate<(EffectType Type, int Int1)> IsTypeInt1 = static (state, arg) => state.EffectType == arg.Type && state.Int1 == arg.Int1;
    private static readonly StatePredicate<uint> HasSubId = static (state, subId) => state.isSubId(subId);
    /// <summary>
    /// Matches an effect by its own id or by any sub id it carries, for callers that hold an id
    /// without knowing which of the two it is.
    /// </summary>
    private static readonly StatePredicate<uint> IsIdOrSubId = static (state, id) => state.EffectId == id || state.isSubId(id);

    /// <summary>
    /// Kinds that have a type bit are answered by isTypeActive without a walk over the states here;
    /// the rest go through the raw walk.
    /// </summary>
    public bool isEffect(InGameTime time, EffectType effectType) =>
        hasTypeBit(effectType) ? isTypeActive(time, effectType) : isEffect(time, effectType, IsType);

    public bool isEffect(InGameTime time, EffectType effectType, int int1) => isEffect(time, (effectType, int1), IsTypeInt1);

    /// <summary>
    /// The argument's type picks the question: a uint asks for a sub id, an EffectType for a kind.
    /// Dropping a cast at a call therefore changes what is asked without a compile error.
    /// </summary>
    public bool isEffect(InGameTime time, uint subId) => isEffect(time, subId, HasSubId);

    public bool isEffectSub(InGameTime time, uint subId) => isEffect(time, subId, HasSubId);

    /// <summary>
    /// Whether the unit's effects at the time meet an attack's or a skill's trigger lists: each listed kind and sub id present, or
    /// absent where its condition says false. A kind or sub id past the end of its conditions must be present.
    /// </summary>
    public bool meetsTriggers(
        InGameTime time, IReadOnlyList<uint> effectTypes, IReadOnlyList<bool> typeConditions, IReadOnlyList<uint> subIds,
        IReadOnlyList<bool> subIdConditions)
    {
        for (var i = 0; i < effectTypes.Count; i++)
        {
            // The cast selects the overload for kinds; without it the number would be looked up as
            // a sub id. With kinds [A, B] and conditions [false], A must be absent and B present.
            if (isEffect(time, (EffectType)effectTypes[i]) != isRequired(typeConditions, i))
                return false;
        }

        for (var i = 0; i < subIds.Count; i++)
        {
            if (isEffect(time, subIds[i]) != isRequired(subIdConditions, i))
                return false;
        }

        // Reached when nothing objected, so empty trigger lists are met by every unit.
        return true;
    }

    /// <summary>
    /// Being past the end of the conditions is an ordinary case, which lets data leave out the
    /// conditions that are true.
    /// </summary>
    private static bool isRequired(IReadOnlyList<bool> conditions, int index) => index >= conditions.Count || conditions[index];

    /// <summary>
    /// Both parts must hold for the same state: registered by that character, and carrying the uid
    /// as its effect id or as a sub id. The same effect from another character does not count.
    /// </summary>
    public bool isEffectUidReplicatorId(InGameTime time, uint uid, FwMultiplayReplicatorId characterId) => isEffect(time, (uid, characterId),
        static (state, arg) => state.RegisterCharacter == arg.characterId && (state.EffectId == arg.uid || state.isSubId(arg.uid)));

    public float getEffectValue(InGameTime time, EffectType effectType) => getEffectValue(time, effectType, IsType);

    public float getEffectValue(InGameTime time, EffectType effectType, int int1) => getEffectValue(time, (effectType, int1), IsTypeInt1);

    public float getEffectValue2(InGameTime time, EffectType effectType) => getEffectValue2(time, effectType, IsType);

    public int getEffectCount(InGameTime time, EffectType effectType) => getEffectCount(time, effectType, IsType);

    public int getEffectCount(InGameTime time, uint subId) => getEffectCount(time, subId, HasSubId);

    public InGameTime getEffectStartTime(InGameTime time, EffectType effectType) => getEffectStartTime(time, effectType, IsType);

    public InGameTime getEffectStartTime(InGameTime time, EffectType effectType, int int1) => getEffectStartTime(time, (effectType, int1), IsTypeInt1);

    public float getEffectValueSubIdOrEffectId(InGameTime time, uint id) => getEffectValue(time, id, IsIdOrSubId);

    public int getEffectCountSubIdOrEffectId(InGameTime time, uint id) => getEffectCount(time, id, IsIdOrSubId);

    /// <summary>
    /// Returns the first match in the snapshot list's order, which need not be the earliest to
    /// start; getEffectStateFirst compares start times.
    /// </summary>
    public State? getEffectStateSingle(InGameTime time, EffectType effectType)
    {
        foreach (var state in activeStates(time))
        {
            if (state._effectType == effectType)
                return state;
        }

        return null;
    }

    /// <summary>
    /// Builds a new list on each call, so the caller may keep or change it.
    /// </summary>
    public List<State> getEffectStateList(InGameTime time, EffectType effectType) => activeStates(time).where(effectType);

    // The control effects, barrier groups and skill icons that ships, enemies and the HUD read every frame.
    public const uint NO_CHARA_SKILL_ICON = 0xFFFFFFFF;

    public bool isStun() => isEffect(Now, EffectType.Stun) || isEffect(Now, EffectType.Freeze);

    public bool isReverseControls() => isEffect(Now, EffectType.ControlReversal);

    /// <summary>The unit is under an enemy's control.</summary>
    public bool isEnchant() => isEffect(Now, EffectType.Enchant);

    public bool isInvincible() => isEffect(Now, EffectType.Invincible);

    /// <summary>
    /// The wide kinds work in both directions: asking for All or AllFloor is met by a resist of any
    /// kind, and a resist of either wide kind meets any question. Otherwise the two kinds must be
    /// equal.
    /// </summary>
    public bool isGimmickResist(eStageGimmickType stageGimmickType) => isEffect(Now, stageGimmickType, static (state, asked) =>
        state.EffectType == EffectType.StageGimmickResist
        && (asked is eStageGimmickType.All or eStageGimmickType.AllFloor
            || state.Int1 == (int)asked || state.Int1 is (int)eStageGimmickType.All or (int)eStageGimmickType.AllFloor));

    /// <summary>Fills the list with the groups that guard the unit now; an enemy asks this every frame, so it brings its own list.</summary>
    public void getInvBarrierGroupIds(List<int> groups)
    {
        // Emptied first, so the caller's reused list holds only the groups of this moment, and
        // none when nothing guards the unit.
        groups.Clear();
        foreach (var state in activeStates(Now))
        {
            // A group is added once per state, so two running states of one group list it twice.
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
            // First means first in the summary's own order, not the oldest. Callers that need one
            // particular instance must make their predicate narrow enough to match only that one.
            foreach (var (handle, value) in summary.effects)
            {
                if (predicate(value.state!, arg))
                    return (handle, value.state!);
            }

            return null;
        }
        finally
        {
            endRead(summary);
        }
    }

    /// <summary>
    /// The controlling unit is read from the instance's handle, not from who registered the state.
    /// </summary>
    public FwMultiplayReplicatorId getEnchantReplicatorId() =>
        firstInstance(Now, EffectType.Enchant, IsType)?.Handle.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;

    /// <summary>
    /// Value1 is a percentage, so 150 gives a factor of 1.5. Without an enchant the factor is 1,
    /// which leaves the speed as it is.
    /// </summary>
    public float getEnchantMoveSpeed() => firstInstance(Now, EffectType.Enchant, IsType) is { } enchant ? enchant.State.Value1 / 100f : 1f;

    public float getEnchantMinDist() => firstInstance(Now, EffectType.Enchant, IsType) is { } enchant ? enchant.State.Value2 / 100f : 1f;

    /// <summary>
    /// Only the effect's own id is compared, not its sub ids. StateHandle.Invalid means that no
    /// such instance runs.
    /// </summary>
    public StateHandle getActiveEffectStateHandle(uint effectId) =>
        firstInstance(Now, effectId, static (state, id) => state.EffectId == id)?.Handle ?? StateHandle.Invalid;

    /// <summary>
    /// The id is kept as a signed number and its bits are taken over unchanged, hence unchecked: a
    /// stored -1 comes out as 0xFFFFFFFF, the same as NO_CHARA_SKILL_ICON.
    /// </summary>
    public uint getCharaSkillIconId(InGameTime time) =>
        firstInstance(time, EffectType.ChangeCharaSkillIcon, IsType) is { } icon ? unchecked((uint)icon.State.Int1) : NO_CHARA_SKILL_ICON;

    /// <summary>
    /// The return value is what tells whether an effect runs, since colours of 0 could also come
    /// from a real one.
    /// </summary>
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
                // An instance without a data record has neither icon nor look to show, so it gets
                // no line.
                if (state!.EffectRecord is not { } record)
                    continue;
                // Icon id 0 is a valid icon; only negative ids mean there is none.
                var shown = type.HasFlag(GetActiveEffectsType.Icon) && record.icon_id >= 0;
                DataRecordAbilityEffectEffect? look = null;
                // The look is fetched whenever more than icons is asked for, even for a line its
                // icon already shows, because the line carries it. A request for icons alone
                // leaves effectEffect null.
                if (type != GetActiveEffectsType.Icon && record.effect_effect_id != 0)
                {
                    look = InGameStatusExtension.getEffectRecord(record.effect_effect_id);
                    if (!shown && type.HasFlag(GetActiveEffectsType.LoopEffect))
                        shown = look?.effect_loop is > 0;
                    if (!shown && type.HasFlag(GetActiveEffectsType.UIParticle))
                        shown = !string.IsNullOrEmpty(look?.ui_particle_res);
                }

                // A part of a stack shows as a whole one: a count of 2.2 is listed as 3.
                if (shown)
                    list.Add(new ActiveEffectData(handle, state.EffectId, start, end, (int)MathF.Ceiling(count), look));
            }
        }
        finally
        {
            endRead(summary);
        }

        // List.Sort does not keep the order of equal items, so the sub id settles equal start
        // times; otherwise lines could swap places between frames. wantedLoops relies on the order
        // too: among looks of equal priority it keeps the last, which is the youngest.
        list.Sort(static (a, b) => a.startTime != b.startTime ? a.startTime.CompareTo(b.startTime) : a.handle.SubId.CompareTo(b.handle.SubId));
    }

    // The program effects that game code sends most, each one command.
    private FwMultiplayReplicatorId Own => _baseStatus.id;

    private static InGameTime Now => InGameTime.Now;

    public void addStatusResetStatus(FwMultiplayReplicatorId register, InGameTime time, StateHandle handle) =>
        addStatus(register, time, EffectType.ResetStatus, handle);

    public void addStatusResetStatusFirst(FwMultiplayReplicatorId register, InGameTime time, StateHandle handle) =>
        addStatus(register, time, EffectType.ResetStatusFirst, handle);

    /// <summary>
    /// Both states start at the given time. With zero or negative seconds only the Continue is
    /// sent, so no empty invincibility is recorded.
    /// </summary>
    public void addStatusContinue(InGameTime time, float invincibleTime)
    {
        addStatus(Own, time, EffectType.Continue);
        if (invincibleTime > 0f)
            addStatus(Own, time, EffectType.Invincible, endTime: time.addTime(invincibleTime));
    }

    public void addStatusBaseBuff(uint buffPower) => addStatus(Own, Now, EffectType.BaseBuff, value1: buffPower);

    public void addStatusRecoverNow(FwMultiplayReplicatorId attackerId, float value) => addStatus(attackerId, Now, EffectType.Recover, value1: value);

    /// <summary>
    /// The hit is packed into the state's general fields: attack kind in int1, amount in value1,
    /// and 1 or 0 for a critical in value2. Code that reads damage states has to use the same
    /// places. The attacker is stored as the one who registered it.
    /// </summary>
    public void addStatusDamageNow(FwMultiplayReplicatorId attackerId, float value, bool isCritical, int attackType) =>
        addStatus(attackerId, Now, EffectType.Damage, int1: attackType, value1: value, value2: isCritical ? 1f : 0f);

    public void addStatusRevivalNow(float rate) => addStatus(Own, Now, EffectType.Revival, value1: rate);

    public void addStatusCTReset(InGameTime time, int attackType) => addStatus(Own, time, EffectType.CTReset, int1: attackType);

    public void addStatusUseAttack(InGameTime time, int attackType)
    {
        // Worked out once and stored with the use, because it depends on the ship's speed at this
        // call, which cannot be asked again for a past time.
        var bonus = steadyShotChargeBonus(time, attackType);
        // A bonus of zero or less is sent as no value, so moving fast loses the bonus but does not
        // slow the charge.
        addStatus(Own, time, EffectType.UseAttack, int1: attackType, value1: bonus > 0f ? bonus : null);
    }

    /// <summary>Standing still charges the next shot faster: the bonus shrinks with the ship's ground speed.</summary>
    private float steadyShotChargeBonus(InGameTime time, int attackType)
    {
        // attackType is a set of bits, so any value that includes the shot bit qualifies.
        if ((attackType & (int)eAttackType.Shot) == 0 || !isEffect(time, EffectType.SteadyShotCharge))
            return 0f;
        if (getReplicator() is not IInGameMovingUnit ship)
            return 0f;
        var velocity = ship.MovePositionSpeed;
        // Speed over the ground only: X and Z count, the height axis does not.
        var speed = MathF.Sqrt((velocity.X * velocity.X) + (velocity.Z * velocity.Z));
        // Value2 is the bonus at rest and Value1 what each unit of speed takes away. With 50 and
        // 10, a speed of 2 leaves 30, a speed of 5 leaves 0, and above that the result is
        // negative.
        return getEffectValue2(time, EffectType.SteadyShotCharge) - (speed * getEffectValue(time, EffectType.SteadyShotCharge));
    }

    public void addStatusInvincibleNow(float seconds, StateHandle handle)
    {
        if (seconds > 0f)
            addStatus(Own, Now, EffectType.Invincible, handle, endTime: Now.addTime(seconds));
    }

    public void addStatusResetInvincibleNow()
    {
        // The reset repeats the register and handle of the state it found, so it is aimed at that
        // one instance. With none running nothing is sent, and with several a call addresses only
        // the first.
        if (firstActiveNow(EffectType.Invincible, null) is { } state)
            addStatus(state._register, Now, EffectType.ResetStatus, state._handle);
    }

    public void addStatusInvincibleBarrierGroupNow(float seconds, StateHandle handle, int groupId)
    {
        if (seconds > 0f)
            addStatus(Own, Now, EffectType.InvincibleBarrierGroupId, handle, int1: groupId, endTime: Now.addTime(seconds));
    }

    public void addStatusResetInvincibleBarrierGroupNow(int groupId)
    {
        // Only a state of the same group is looked for, so the barriers of other groups are left
        // alone.
        if (firstActiveNow(EffectType.InvincibleBarrierGroupId, groupId) is { } state)
            addStatus(state._register, Now, EffectType.ResetStatus, state._handle);
    }

    public void addDebugDead() => addStatus(Own, Now, EffectType.DebugDead);

    public void addForceDead() => addStatus(Own, Now, EffectType.ForceDead);

    private State? firstActiveNow(EffectType effectType, int? int1)
    {
        // Read once, so the snapshot list and the tests of start and end all speak of the same
        // moment.
        var now = Now;
        foreach (var index in getCacheStateList(now, true))
        {
            // A null int1 accepts any state of the kind; otherwise the state's int1 must match as
            // well. Both ends of its time count, as in activeStates.
            var state = _stateList[index];
            if (state._effectType == effectType && (int1 == null || state._int1 == int1) && state._startTime <= now && now <= state._endTime)
                return state;
        }

        return null;
    }

    /// <summary>
    /// Only a player's status is given a log when it is constructed, so for any other unit this
    /// does nothing.
    /// </summary>
    public void addLogDamage(uint damage)
    {
        if (Log == null)
            return;
        Log.totalDamage += damage;
        if (damage > Log.maxDamage)
            Log.maxDamage = damage;
    }

    public void addLogUseStrikeSkill()
    {
        if (Log != null)
            Log.useCountStrike++;
    }

    public void addLogUseCharaSkill()
    {
        if (Log != null)
            Log.useCountChara++;
    }

    public void addLogUseFriendSkill()
    {
        if (Log != null)
            Log.useCountFriend++;
    }

    public void addLogUseShipSkill()
    {
        if (Log != null)
            Log.useCountShip++;
    }

    // The percentages that attacks, movement and bullets read from a unit's effects at one battle time.
    private const int SURPLUS_UP_LAST = (int)eSurplusType.Hp_100_U;
    /// <summary>
    /// The codes up to SURPLUS_UP_LAST grow with HP, and those after it up to this one grow as HP
    /// falls. getSurplusValue tells its two formulas apart by these bounds, so the enum's order
    /// matters.
    /// </summary>
    private const int SURPLUS_DOWN_LAST = (int)eSurplusType.Hp_100_D;
    /// <summary>
    /// From this many stacks on, the state's second value replaces the bonus per stack and reaches
    /// skills as well as shots.
    /// </summary>
    private const int STACKED_SHOT_FULL = 10;

    /// <summary>
    /// Gets the HP rate by working out the status at that time. Code that is itself replaying a
    /// status uses the static overload with the rate it already holds, as recalcSurplusCT does.
    /// </summary>
    public float getSurplusValue(InGameTime time, IStateEffect state) => getSurplusValue(getHpRate(time), state);

    /// <summary>
    /// An effect that grows with HP above a threshold (U) or as HP falls below one (D). At full HP a 100 % threshold has no ramp
    /// left, and counts as fully grown rather than dividing nothing by nothing.
    /// </summary>
    public static float getSurplusValue(float hpRate, IStateEffect state)
    {
        // In both directions Value1 is the strength right at the threshold and Value2 the strength
        // at the far end, which is full HP for U and no HP for D.
        var (a, b) = (state.Value1, state.Value2);
        switch (state.Int2)
        {
            case >= 0 and <= SURPLUS_UP_LAST:
                // Code 4 gives a threshold of 0.5. With values 10 and 30, an HP rate of 0.75 is
                // halfway up the ramp and yields 20; just below 0.5 the effect is gone altogether.
                var up = (state.Int2 + 1) * 0.1f;
                if (hpRate < up)
                    return 0f;
                var rise = 1f - up;
                var w = rise <= 0f ? 1f : Math.Clamp((hpRate - up) / rise, 0f, 1f);
                return a + (w * (b - a));
            case > SURPLUS_UP_LAST and <= SURPLUS_DOWN_LAST:
                // Subtracting 9 makes the thresholds start again at a tenth: code 14 gives 0.5.
                // With values 10 and 30, an HP rate of 0.25 yields 30 + 0.5 × (10 − 30) = 20, and
                // a rate of 0 the full 30.
                var down = (state.Int2 - 9) * 0.1f;
                if (hpRate > down)
                    return 0f;
                return b + (Math.Clamp(hpRate / down, 0f, 1f) * (a - b));
            default:
                return 0f;
        }
    }

    /// <summary>
    /// A status type is a single code compared for equality, while an attack type is a set of bits
    /// where one shared bit is enough. Mixing the two tests up would match the wrong effects.
    /// </summary>
    public static bool isStatusType(int int1, eStatusType statusType) => int1 == (int)statusType;

    public static bool isAttackType(int int1, eAttackType attackType) => (int1 & (int)attackType) != 0;

    /// <summary>The fraction added to a status such as defence or move speed; a surplus rate counts plain here.</summary>
    public float getStatusAddRate(InGameTime time, eStatusType statusType) => calcEffect(time, statusType, static (state, type) => isStatusType(state.Int1, type),
        0f, static (state, count, sum) => state.EffectType switch
        {
            EffectType.StatusRateUp or EffectType.StatusRateUp_Surplus => sum + (count * state.Value1),
            EffectType.StatusRateDown => sum - (count * state.Value1),
            _ => sum,
        }) * 0.01f;

    /// <summary>The fraction added to the damage of one kind of attack.</summary>
    public float getAttackAddRate(InGameTime time, eAttackType attackType)
    {
        // Added up in percent and turned into a fraction on return: two stacks of a 20 % DamageUp
        // against one 10 % DamageDown make 30, so 0.3.
        var sum = calcEffect(time, attackType, static (state, type) => isAttackType(state.Int1, type), 0f, static (state, count, total) => state.EffectType switch
        {
            EffectType.DamageUp or EffectType.NextDamageUp_Effect => total + (count * state.Value1),
            EffectType.DamageDown => total - (count * state.Value1),
            _ => total,
        });

        var stacks = getEffectCount(time, EffectType.StackedShotDamageUp);
        // The count covers all stacks, but the strength is taken from a single state, so the
        // stacks are treated as being equally strong.
        if (stacks >= 1 && getEffectStateSingle(time, EffectType.StackedShotDamageUp) is { } stacked)
        {
            if (stacks >= STACKED_SHOT_FULL)
            {
                // Compares the whole value, not its bits, so a combination of attack kinds gets no
                // stack bonus. Returning here skips nothing else, as the overcharge below applies
                // to CharaSkill alone.
                if (attackType is not (eAttackType.Shot or eAttackType.StrikeSkill or eAttackType.CharaSkill))
                    return sum * 0.01f;
                // Goes on instead of returning, so that a CharaSkill can gain the overcharge on
                // top.
                sum += stacked._value2;
            }
            else if (attackType == eAttackType.Shot)
            {
                // Below the full count only shots gain, in proportion: four stacks of 5 add 20
                // percentage points.
                return (sum + (stacked._value1 * stacks)) * 0.01f;
            }
        }

        if (attackType == eAttackType.CharaSkill && isEffect(time, EffectType.OverCharge))
        {
            // A status includes the entries at its very time, so a use of the skill at this moment
            // would already have spent the charge. One microsecond earlier it is still there to be
            // measured.
            var held = getCT(time.addMicroseconds(-1), AttackTypeIndex.CharaSkill).chargeRate;
            // Only charge beyond one full use counts: a rate of 1.5 with an effect value of 40
            // adds 20 percentage points.
            if (held > 1f)
                sum += (held - 1f) * getEffectValue(time, EffectType.OverCharge);
        }

        return sum * 0.01f;
    }

    /// <summary>
    /// The factor on damage taken from a kind of attack (0 asks for cuts that hold for every kind). Cuts without a uid multiply;
    /// cuts that share a uid add up first and count as one.
    /// </summary>
    public float getFinalDamageRate(InGameTime time, eAttackType attackType)
    {
        var product = 1.0;
        // Made only when a cut with a uid turns up, which most hits meet none of.
        Dictionary<uint, float>? groups = null;
        var summary = getActiveEffects(time);
        try
        {
            // The cast drops a part of a stack, so a count of 2.5 cuts as 2 here, whereas
            // getEffectCount would round it up to 3.
            foreach (var (count, state, _, _) in summary.effects.Values)
                applyFinalDamageDown(state!, (int)count, attackType, ref product, ref groups);
            foreach (var state in summary.programStats)
                applyFinalDamageDown(state, 1, attackType, ref product, ref groups);
        }
        finally
        {
            endRead(summary);
        }

        if (groups != null)
        {
            // Cuts of 30 and 20 under one uid make 50 and a factor of 0.5; without a uid they
            // would multiply to 0.7 × 0.8 = 0.56.
            foreach (var sum in groups.Values)
                product *= (100f - sum) * 0.01;
        }

        // A uid whose cuts add up to 120 gives a factor of -0.2. The floor makes that no damage,
        // so a hit cannot turn into healing.
        return MathF.Max((float)product, 0f);
    }

    private static void applyFinalDamageDown(IStateEffect state, int count, eAttackType attackType, ref double product, ref Dictionary<uint, float>? groups)
    {
        if (state.EffectType != EffectType.FinalDamageDown)
            return;
        // A question of 0 has no bits to share with anything, so it needs its own test and finds
        // only cuts stored exactly as All.
        var matches = attackType == 0 ? state.Int1 == (int)eAttackType.All : isAttackType(state.Int1, attackType);
        if (!matches)
            return;
        // Without a uid each stack multiplies again: 20 % with two stacks leaves 0.8 × 0.8 = 0.64.
        // With a uid the instance's Value1 joins the sum for that uid, and the caller applies the
        // sum afterwards.
        if (state.UId1 == 0)
            product *= Math.Pow((100f - state.Value1) * 0.01, count);
        else
            (groups ??= [])[state.UId1] = groups.GetValueOrDefault(state.UId1) + state.Value1;
    }

    /// <summary>How fast the unit's bullets fly under slows, never quite stopped.</summary>
    public float getBulletSpeedRate(InGameTime time)
    {
        var slow = getEffectValue(time, EffectType.BulletSpeedDown) * 0.01f;
        if (slow == 0f)
            return 1f;
        slow = MathF.Min(slow, InGameConfig.ABILITY_BULLET_SPEED_DOWN_MAX);
        // The floor holds whatever the configured maximum is, so the rate stays above zero for
        // code that divides by it.
        return MathF.Max(1f - slow, 0.001f);
    }

    // The five attack slots' charges as ships, abilities and the HUD read them.
    public static ref ChargeTime getCT(ref Status status, AttackTypeIndex index)
    {
        // Checked before use, since __Count__ and values outside the slots are no charge to refer
        // to; a wrong index fails here with its name in the message.
        if (index is < AttackTypeIndex.Shot or >= AttackTypeIndex.__Count__)
            throw new InvalidOperationException(index.ToString());
        // Returns a reference into the caller's own status, so writing through it changes that
        // status.
        return ref status.getChargeTime(index);
    }

    public CTValue getCT(InGameTime time, AttackTypeIndex index)
    {
        // Works out the whole status for the time before reading one slot. For the present moment
        // getCTNow is the cheaper way, as it reads kept values.
        getStatus(out var status, time);
        return getCT(ref status, index).getCTValue(time);
    }

    /// <summary>
    /// A slot now, kept for the battle time: all five are filled once a step. Before play starts the strike skill shows empty and
    /// charging, the others one charge full, as the game start will make them.
    /// </summary>
    public CTValue getCTNow(AttackTypeIndex index)
    {
        var now = Now;
        var gameStart = InGameManager.Instance?.ReplicatorManager?.Progress?.GameStartTime ?? InGameTime.Min;
        // InGameTime.Min stands for a game that has not started, and is also what comes out when
        // there is no manager or progress to ask.
        if (gameStart != InGameTime.Min)
            return _current.charge(index, now);

        _current.bringUp();
        // A copy, so the reference taken to its slot cannot touch the unit's current numbers.
        var status = _current.Status;
        var slot = getCT(ref status, index);
        var total = slot.chargeTimeMax;
        var value = new CTValue { chargeMax = slot.chargeMax, chargeTimeBase = slot.chargeTimeBase, chargeTimeMax = total };
        if (index == AttackTypeIndex.StrikeSkill)
        {
            value.chargeRate = 0f;
            // An empty slot needs its whole charge time from now. As now moves on, so does this
            // end, and the display stands still until the start.
            value.chargeEndTime = now.addTime(total);
        }
        else
        {
            value.chargeRate = 1f;
            // With three charges and 30 s for all of them, one is already held and the other two
            // need 30 × 2 / 3 = 20 s. With a single charge nothing is left to wait for.
            value.chargeEndTime = slot.chargeMax == 1 ? now : now.addTime(total * (slot.chargeMax - 1) / slot.chargeMax);
        }

        return value;
    }

    public float getRemainingStatusType(InGameTime time, eRemainingStatusType remainingStatusType)
    {
        if (remainingStatusType == eRemainingStatusType.HP)
            return getHpRate(time);
        // Guards the conversion below: anything outside the run of charge kinds has no slot and
        // reads as 0.
        if (remainingStatusType is < eRemainingStatusType.ShotCT or > eRemainingStatusType.ShipSkillCT)
            return 0f;
        getStatus(out var status, time);
        // The distance from ShotCT is used as the slot's index, so both enums must list the five
        // attacks in the same order. Adding or moving a member in one needs the same change in the
        // other.
        return status.getChargeTime((AttackTypeIndex)(remainingStatusType - eRemainingStatusType.ShotCT)).getChargeRate(time);
    }

    /// <summary>A charge-time state's begin or end on one slot.</summary>
    public static void updateCTInternal(ref Status status, eAttackType attackType, State state, bool begin)
    {
        // A reference, so the changes below land in the caller's status and not in a copy.
        ref var slot = ref status.getChargeTime(attackType.toIndex());
        var at = begin ? state._startTime : state._endTime;
        // The end of a speed state takes back what its beginning added, so the value used at both
        // ends must be the same for the slot to return to its earlier speed.
        var sign = begin ? 1f : -1f;
        switch (state._effectType)
        {
            // Shifts of the remaining time are dated at the state's start and pay no heed to
            // begin: each call moves the slot once more. Decrease and increase differ only in
            // sign.
            case EffectType.ChargeTimeDecrease:
                slot.addRemainTime(state._startTime, -state._value1);
                break;
            case EffectType.ChargeTimeIncrease:
                slot.addRemainTime(state._startTime, state._value1);
                break;
            // A value of 50 adds 0.5 to the speed at the start and takes 0.5 away at the end;
            // ChargeSpeedDown does the reverse.
            case EffectType.ChargeSpeedUp:
                slot.addSpeed(at, state._value1 * (0.01f * sign));
                break;
            case EffectType.ChargeSpeedDown:
                slot.addSpeed(at, state._value1 * (-0.01f * sign));
                break;
        }
    }

    /// <summary>Whether an HP-dependent charge speed runs anywhere in the range; enemies have none.</summary>
    public bool isRangeSurplusCT(InGameTime start, InGameTime end)
    {
        if (_baseStatus.characType == CharacterType.Enemy)
            return false;
        var first = cacheIndex(start);
        // A negative index means that the range starts a whole window or more before the unit's
        // entry.
        if (first < 0)
            return false;
        // Runs to the last snapshot held without stopping at the end of the range; the test on
        // each state's own times keeps out those that start later.
        for (var i = first; i < _snapshots.Count; i++)
        {
            foreach (var index in _snapshots.statesOf(i))
            {
                var state = _stateList[index];
                // Touching at one moment is enough: a state from 5 s to 8 s counts for a range
                // from 8 s to 10 s. canGoOn compares this answer with the one its kept replay
                // began with, so a change here also changes when a replay starts afresh.
                if (state._effectType == EffectType.ChargeSpeedUp_Surplus && state._startTime <= end && state._endTime >= start)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Sets every slot's HP-dependent speed from the HP of the status being replayed.</summary>
    internal void recalcSurplusCT(ref Status status, InGameTime time, int maxHp)
    {
        // Uses the HP of the status in hand, because getHpRate would set off another replay from
        // inside this one. Without any maximum HP the rate is 0, which avoids a division by zero.
        var hpRate = maxHp <= 0 ? 0f : Math.Clamp((float)status.hp.getHp(maxHp) / maxHp, 0f, 1f);
        // The false keeps this read from making new snapshots while a replay, which the snapshots
        // themselves are built with, is under way.
        var summary = getActiveEffects(time, false);
        try
        {
            foreach (var bit in DataRecordAbilityEffect.AttackTypes)
            {
                // Starts at zero for each attack, so a slot that no running effect covers is set
                // back to no extra speed.
                var sum = 0f;
                foreach (var (count, state, _, _) in summary.effects.Values)
                {
                    // One effect may name several attacks in its bits and then counts in full for
                    // each of their slots.
                    if (state!.EffectType == EffectType.ChargeSpeedUp_Surplus && (state.Int1 & (int)bit) != 0)
                        sum += count * getSurplusValue(hpRate, state);
                }

                foreach (var state in summary.programStats)
                {
                    if (state._effectType == EffectType.ChargeSpeedUp_Surplus && (state._int1 & (int)bit) != 0)
                        sum += getSurplusValue(hpRate, state);
                }

                // Sets the speed instead of adding to it, so repeated calls during a replay do not
                // pile up. A sum of 50 becomes 0.5.
                status.getChargeTime(bit.toIndex()).setSpeedSurplus(time, sum * 0.01f);
            }
        }
        finally
        {
            endRead(summary);
        }
    }
}

/// <summary>A unit that moves over the ground, as a status sees it.</summary>
public interface IInGameMovingUnit
{
    /// <summary>
    /// The speed for each axis, read live by steadyShotChargeBonus, which uses X and Z. A unit
    /// without this interface gets no bonus for standing still.
    /// </summary>
    Vector3 MovePositionSpeed { get; }
}
