/*
 * Holds the common base of the running ability entries and the patterns by which they add and end
 * effects. Each _update reads the gate again, reports a change through changeConditionEffect and
 * then calls update, where a pattern decides whether to call regist. Events come in through
 * activate instead and rely on the gate stored by the last _update. regist settles the start time
 * and the chance, then passes each chosen target to addStatus. The handle given with an effect is
 * what a later reset names, so patterns that end effects must keep it. initialize has to run
 * first, since it fills the fields that the rest reads.
 */
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

public sealed partial class InGameAbility
{
    private const float CHANCE_ALWAYS = 100f;

    /// <summary>One ability entry at work: its gate, its condition and the units it reaches.</summary>
    public abstract class AbilityWork
    {
        protected InGameAbility _owner = null!;
        protected AbilityShareWork _share = null!;
        protected InGameStatus _status = null!;
        protected AbilityData _data = null!;
        protected StateHandle _handle;
        protected bool _conditionEffect;
        /// <summary>
        /// When the gate last opened; Max while it is closed.
        /// </summary>
        protected InGameTime _conditionEffectTime = InGameTime.Max;

        protected Condition Cond => _data.Condition;

        /// <summary>The status of the ship that owns the ability.</summary>
        public InGameStatus Status => _status;

        protected static InGameTime Now => InGameTime.Now;

        /// <summary>
        /// The cast drops the fraction, so a table value of 2.9 counts as 2.
        /// </summary>
        protected int N => (int)Cond.ability_value_1;

        public void initialize(InGameAbility owner, AbilityShareWork share, InGameStatus status, AbilityData data)
        {
            (_owner, _share, _status, _data) = (owner, share, status, data);
            // Must come after the fields are set, because the base version makes a handle from
            // _status and reads the gate from _data.
            onInitialize();
        }

        public virtual void onInitialize()
        {
            _handle = newHandle();
            // Reading the gate here means that one already open at the start is no change for the
            // first _update, so changeConditionEffect isn't called for it.
            _conditionEffect = conditionEffectCheck();
            _conditionEffectTime = _conditionEffect ? Now : InGameTime.Max;
        }

        /// <summary>Whether the work goes on while the ship is down.</summary>
        public virtual bool isDyingCheck() => false;

        public virtual FwMultiplayReplicatorId getHitTarget() => FwMultiplayReplicatorId.Invalid;

        public virtual FwMultiplayReplicatorId getAttacker() => FwMultiplayReplicatorId.Invalid;

        public virtual void changeConditionEffect(bool conditionEffect) { }

        public abstract void update();

        public virtual void activate(ActivateType type, int value, InGameTime time, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) { }

        public virtual void damage(State state, InGameStatus? attackerStatus) { }

        public void _update()
        {
            var gate = conditionEffectCheck();
            if (gate != _conditionEffect)
            {
                // Stored before the callback and before update, so both see the new gate.
                _conditionEffect = gate;
                _conditionEffectTime = gate ? Now : InGameTime.Max;
                changeConditionEffect(gate);
            }

            update();
        }

        /// <summary>The entry's gate: an effect type or sub id the ship must carry, or a sub id it must not.</summary>
        public bool conditionEffectCheck()
        {
            var now = Now;
            // The tests must all pass. An effect type of -1 and a sub id of 0 each mean that the
            // test isn't asked for, so an entry with -1, 0 and 0 is always open.
            if ((int)Cond.condtion_effect_type != -1 && !_status.isEffect(now, (EffectType)(uint)Cond.condtion_effect_type))
                return false;
            if (Cond.condtion_sub_id != 0 && !_status.isEffectSub(now, Cond.condtion_sub_id))
                return false;
            return Cond.inactive_condtion_sub_id == 0 || !_status.isEffectSub(now, Cond.inactive_condtion_sub_id);
        }

        public StateHandle newHandle() => _status.createHandle();

        /// <summary>Adds the entry's effect to its targets; a failed chance adds nothing and gives the invalid handle.</summary>
        public StateHandle regist(InGameTime time, List<FwMultiplayReplicatorId>? hitIds)
        {
            var gameStart = InGameManager.Instance?.ReplicatorManager?.Progress?.GameStartTime ?? InGameTime.Min;
            // An effect can't begin before the battle does; with no known start, Min leaves the
            // time as it is.
            if (time < gameStart)
                time = gameStart;
            var chance = Cond.ability_value_2;
            // One draw decides for all targets together. With a chance of 30, a draw of 12 goes on
            // and a draw of 30 or more stops. A chance of 0 or below, or of 100 and above, goes on
            // without drawing, so it uses up no shared random number.
            if (chance > 0f && chance < CHANCE_ALWAYS && SharedRandom.random(CHANCE_ALWAYS) >= chance)
                return StateHandle.Invalid;

            var param = getAddParam(_data, time, _handle);
            // All targets get the same parameters and handle, so one handle later ends the effect
            // on each of them.
            foreach (var target in _owner.chooseTargets(_data.Target, this))
                addStatus(target, param, hitIds);
            return _handle;
        }

        public void addStatus(InGameStatus? status, in StatusAddParam param, List<FwMultiplayReplicatorId>? hitIds)
        {
            // A skipped unit isn't put in hitIds either, so no reset is sent to it later.
            if (status == null || status.isDead())
                return;
            var now = Now;
            // These two sub ids are tested on the unit reached, while those in
            // conditionEffectCheck are tested on the owner; 0 turns a test off.
            if (_data.Target.condtion_sub_id != 0 && !status.isEffectSub(now, _data.Target.condtion_sub_id))
                return;
            if (_data.Target.inactive_condtion_sub_id != 0 && status.isEffectSub(now, _data.Target.inactive_condtion_sub_id))
                return;
            status.addStatus(param);
            hitIds?.Add(status.getReplicatorId());
        }

        public static bool checkTargetType(eEnemyTargetType targetType, FwMultiplayReplicatorId target) =>
            targetType == eEnemyTargetType.All || (statusOf(target)?.TargetType & targetType) != 0;

        protected static InGameStatus? statusOf(FwMultiplayReplicatorId id) =>
            (FwMultiplayManager.CurrentNetworkClient?.ReplicatorClient.getReplicatorWork(id)?.Replicator as IInGameGetStatus)?.getStatus();

        /// <summary>A unit reached earlier: the ship itself, or whoever still has that replicator.</summary>
        protected InGameStatus? unitOf(FwMultiplayReplicatorId id) => id == _status.getReplicatorId() ? _status : statusOf(id);

        protected bool DownEnabled => Cond.int_2 == (int)DataRecordAbilityCondtions.eDownEnableType.Enable;
    }

    /// <summary>Registers once each time its check turns from "not now" to a time.</summary>
    public abstract class AbilityWorkMoment : AbilityWork
    {
        protected bool _prev;

        public abstract InGameTime check();

        public override void update()
        {
            // Max stands for "not now". A closed gate counts as that too, so closing and reopening
            // it while the check still gives a time registers again.
            var t = _conditionEffect ? check() : InGameTime.Max;
            var now = t != InGameTime.Max;
            if (now && !_prev)
                regist(t, null);
            // Set even when the chance in regist failed, so there is no new draw until the check
            // has dropped to Max and come back.
            _prev = now;
        }
    }

    /// <summary>Registers once in the whole battle.</summary>
    public abstract class AbilityWorkMomentOne : AbilityWorkMoment
    {
        private bool _done;

        public override void update()
        {
            if (_done)
                return;
            var t = _conditionEffect ? check() : InGameTime.Max;
            if (t == InGameTime.Max)
                return;
            // The one use is spent before regist, so a failed chance isn't tried again.
            _done = true;
            regist(t, null);
        }
    }

    /// <summary>Holds an effect on its targets while its check holds, and ends it when the check, the gate or the ship fails.</summary>
    public abstract class AbilityWorkContinuation : AbilityWork
    {
        /// <summary>
        /// The units that took the effect, kept so that cancel can reach them even if the target
        /// kind would now choose others.
        /// </summary>
        protected readonly List<FwMultiplayReplicatorId> _hitIds = [];
        protected bool _regist;

        public abstract bool check(out InGameTime time);

        /// <summary>
        /// A ship that is down updates only the works that say true here. This keeps the work
        /// running just long enough for update to cancel, which empties the list.
        /// </summary>
        public override bool isDyingCheck() => _hitIds.Count > 0;

        public override void update()
        {
            if (_status.isDead())
            {
                cancel(Now);
                return;
            }

            if (!_conditionEffect)
            {
                cancel(Now);
                return;
            }

            var holds = check(out var time);
            // Only a change matters: an effect already held isn't added again, and one not held
            // isn't ended again.
            if (holds == _regist)
                return;
            if (holds)
            {
                _regist = true;
                // A new handle for each hold, so that ending this one doesn't name an earlier one.
                // If the chance fails, _regist stays true with no units, and nothing is tried
                // until the check has failed once.
                _handle = newHandle();
                regist(time, _hitIds);
            }
            else
            {
                // The end carries the time from check, so check must give a meaningful time when
                // it returns false as well.
                cancel(time);
            }
        }

        protected void cancel(InGameTime time)
        {
            // update calls this each time while the gate is closed, so without a held effect it
            // has to do nothing.
            if (_handle == StateHandle.Invalid || !_regist)
                return;
            _regist = false;
            foreach (var id in _hitIds)
                unitOf(id)?.addStatusResetStatus(_status.getReplicatorId(), time, _handle);
            _hitIds.Clear();
        }
    }

    /// <summary>Fires on the events it checks.</summary>
    public abstract class AbilityWorkActivateMoment : AbilityWork
    {
        public abstract bool checkActivate(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker);

        public override void update() { }

        public override void activate(ActivateType type, int value, InGameTime time, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker)
        {
            // The gate isn't read again at the event: an effect gained since the last _update
            // doesn't count yet.
            if (_conditionEffect && checkActivate(type, value, target, attacker))
                regist(time, null);
        }
    }

    /// <summary>Keeps as many stacks of its effect as its count, adding or ending one stack at a time.</summary>
    public abstract class AbilityWorkInterlock : AbilityWork
    {
        /// <summary>
        /// One entry for each stack counted, so its size is what getCount is compared with.
        /// </summary>
        private readonly Stack<StateHandle> _handles = new();
        private readonly List<FwMultiplayReplicatorId> _tmpHitIds = [];
        private readonly HashSet<FwMultiplayReplicatorId> _hitIds = [];

        public abstract int getCount();

        public override void update()
        {
            // A closed gate counts as 0 and ends all stacks. Going from 1 to 3 registers twice;
            // going from 3 to 0 resets three times.
            var count = _conditionEffect ? getCount() : 0;
            while (_handles.Count < count)
            {
                _tmpHitIds.Clear();
                regist(Now, _tmpHitIds);
                _hitIds.UnionWith(_tmpHitIds);
                // Pushes the work's handle and not the result of regist, so a failed chance still
                // fills its place; otherwise this loop would draw again until it succeeded. No new
                // handle is made here, so stacks can share one.
                _handles.Push(_handle);
            }

            while (_handles.Count > count)
            {
                var handle = _handles.Pop();
                // One call per popped stack, to each unit reached so far. As stacks can share a
                // handle, this uses the "First" reset and not the one that AbilityWorkContinuation
                // sends.
                foreach (var id in _hitIds)
                    unitOf(id)?.addStatusResetStatusFirst(_status.getReplicatorId(), Now, handle);
            }

            // Units are forgotten only when no stack is left, since an earlier stack may have
            // reached units that later ones did not.
            if (_handles.Count == 0)
                _hitIds.Clear();
        }
    }
}
