/*
 * Decides when an ability fires in answer to something that happens to or around its ship.
 * CountedEvent subclasses filter incoming events in passes, while checkActivate counts the matches
 * and reports true on the N-th. DamageWork subclasses filter hits the same way but register
 * directly from damage, without counting. EquipCubeElement reads its cube count at initialization
 * and registers that many stacks on the first ActivateAlways event.
 */
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>Conditions that fire on the ship's events and on the hits it takes.</summary>
public sealed partial class InGameAbility
{
    /// <summary>Fires on every N-th event that passes; remembers who caused it.</summary>
    public abstract class CountedEvent : AbilityWorkActivateMoment
    {
        /// <summary>
        /// Matches since the last firing; stays below the required count between calls.
        /// </summary>
        private int _count;
        protected FwMultiplayReplicatorId _attacker;

        protected abstract bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker);

        /// <summary>
        /// Number of matches needed for one firing. Values below 1 are treated as 1 by
        /// checkActivate.
        /// </summary>
        protected virtual int CheckCount => N;

        public override FwMultiplayReplicatorId getAttacker() => _attacker;

        public override bool checkActivate(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker)
        {
            if (!passes(type, value, target, attacker))
                return false;
            // Stored on a match that does not fire too, so getAttacker names the source of the
            // latest match, which at a firing is the one that completed the count.
            _attacker = attacker;
            // With N = 3, the first two matches raise _count to 1 and 2 and return false; the
            // third reaches 3, resets it to 0 and returns true.
            if (++_count < Math.Max(CheckCount, 1))
                return false;
            _count = 0;
            return true;
        }
    }

    public sealed class AttackUse : CountedEvent
    {
        public override bool isDyingCheck() => DownEnabled;

        /// <summary>
        /// int_1 is a bit mask, and one shared bit is enough: value 4 passes a mask of 6, value 1
        /// does not. A mask of 0 lets nothing through.
        /// </summary>
        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
            type == ActivateType.AttackUsed && (value & Cond.int_1) != 0;
    }

    public sealed class AttackHit : CountedEvent
    {
        private FwMultiplayReplicatorId _target;

        public override bool isDyingCheck() => DownEnabled;

        public override FwMultiplayReplicatorId getHitTarget() => _target;

        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker)
        {
            if (type != ActivateType.AttackHit || (value & Cond.int_1) == 0 || !checkTargetType((eEnemyTargetType)Cond.int_3, target))
                return false;
            // A uid_1 of 0 switches this test off. Otherwise the target's status is asked about
            // that uid together with the attacker's id, and a target without a status fails.
            if (Cond.uid_1 != 0 && statusOf(target)?.isEffectUidReplicatorId(Now, Cond.uid_1, attacker) != true)
                return false;
            // Set only after the filters pass, so getHitTarget does not pick up a rejected hit.
            _target = target;
            return true;
        }
    }

    public sealed class AttackDefeat : CountedEvent
    {
        public override bool isDyingCheck() => DownEnabled;

        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
            type == ActivateType.AttackDefeat && (value & Cond.int_1) != 0 && checkTargetType((eEnemyTargetType)Cond.int_3, target);
    }

    public sealed class Dash : CountedEvent
    {
        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
            type == ActivateType.Dash;
    }

    public sealed class FriendSkillTarget : CountedEvent
    {
        public override bool isDyingCheck() => DownEnabled;

        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
            type == ActivateType.FriendSkillTarget;
    }

    public sealed class SpButtonInput : CountedEvent
    {
        /// <summary>
        /// Ignores N, so each button input fires.
        /// </summary>
        protected override int CheckCount => 1;

        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
            type == ActivateType.SpButtonInput;
    }

    public sealed class AllyAttackUse : CountedEvent
    {
        public override bool isDyingCheck() => DownEnabled;

        /// <summary>
        /// The roles are swapped compared with AttackHit: here the attacking ally's status is
        /// searched, with this ship's own id as the second key.
        /// </summary>
        protected override bool passes(ActivateType type, int value, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker) =>
            type == ActivateType.AttackUsedAlly && (value & Cond.int_1) != 0
            && (Cond.uid_1 == 0 || statusOf(attacker)?.isEffectUidReplicatorId(Now, Cond.uid_1, _status.getReplicatorId()) == true);
    }

    /// <summary>On the load's end, once: as many stacks as the equipment holds cubes of an element.</summary>
    public sealed class EquipCubeElement : AbilityWork
    {
        private int _count;
        private bool _regist;

        public override void onInitialize()
        {
            base.onInitialize();
            var equip = InGameManager.Instance?.getEquipData(_owner.Ship.StartPos);
            // Without a manager or equipment data the count is 0, and activate then registers
            // nothing.
            _count = equip?.getElementCubeCount((Element)Cond.int_1) ?? 0;
        }

        public override bool isDyingCheck() => true;

        public override void update() { }

        public override void activate(ActivateType type, int value, InGameTime time, FwMultiplayReplicatorId target, FwMultiplayReplicatorId attacker)
        {
            if (type != ActivateType.ActivateAlways || _regist)
                return;
            // Set before the loop and even when the count is 0, so a repeated ActivateAlways adds
            // no further stacks.
            _regist = true;
            // One registration per cube, all with the same time: three matching cubes give three
            // calls.
            for (var i = 0; i < _count; i++)
                regist(time, null);
        }
    }

    /// <summary>Reacts to each hit the ship takes, just after it.</summary>
    public abstract class DamageWork : AbilityWork
    {
        protected abstract bool passes(State state, InGameStatus? attackerStatus);

        public override void update() { }

        /// <summary>
        /// Hits are ignored while _conditionEffect is false. The registration is dated one
        /// microsecond after the hit's StartTime, so its start is later than the hit that caused
        /// it.
        /// </summary>
        public override void damage(State state, InGameStatus? attackerStatus)
        {
            if (_conditionEffect && passes(state, attackerStatus))
                regist(state.StartTime.addMicroseconds(1), null);
        }
    }

    public sealed class DamageElement : DamageWork
    {
        /// <summary>
        /// A hit without an attacker status compares null with an element, which is false.
        /// </summary>
        protected override bool passes(State state, InGameStatus? attackerStatus) => attackerStatus?.Element == (Element)Cond.int_1;
    }

    public sealed class DamageAbility : DamageWork
    {
        /// <summary>
        /// The attacker's effect is looked up at the time of the hit rather than at Now.
        /// </summary>
        protected override bool passes(State state, InGameStatus? attackerStatus) =>
            attackerStatus?.isEffect(state.StartTime, (EffectType)(uint)Cond.int_1) == true;
    }

    public sealed class Damage : DamageWork
    {
        protected override bool passes(State state, InGameStatus? attackerStatus) => true;
    }
}
