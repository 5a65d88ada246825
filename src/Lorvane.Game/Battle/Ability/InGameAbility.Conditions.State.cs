/*
 * Tests the ship's present state and turns it into answers of three kinds. Continuation conditions
 * return whether they hold, plus the time at which that begins or ends. Interlock conditions
 * return a count for the stacks to follow, and EffectCount returns a moment. They read the ship's
 * status, or the owner's ship for docking and cubes, and keep no state of their own between calls.
 */
using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>Conditions that hold while the ship is in some state, and stacks that follow a count.</summary>
public sealed partial class InGameAbility
{
    public sealed class CTGreater : AbilityWorkContinuation
    {
        public override bool check(out InGameTime time)
        {
            time = Now;
            var slot = ((eAttackType)Cond.int_1).toIndex();
            // ability_value_1 is a percentage and chargeRate a fraction: 50 becomes 0.5, and a
            // rate of exactly 0.5 holds.
            return _status.getCTNow(slot).chargeRate >= Cond.ability_value_1 / 100f;
        }
    }

    public sealed class HPGreater : AbilityWorkContinuation
    {
        public override bool check(out InGameTime time)
        {
            time = Now;
            return _status.getHpRate(time) >= Cond.ability_value_1 / 100f;
        }
    }

    public sealed class HPLess : AbilityWorkContinuation
    {
        public override bool check(out InGameTime time)
        {
            time = Now;
            // The limit is inclusive here and in HPGreater, so at exactly the threshold both
            // conditions hold.
            return _status.getHpRate(time) <= Cond.ability_value_1 / 100f;
        }
    }

    /// <summary>Holds while an effect of a type is on the ship, from the later of its start and the gate's.</summary>
    public sealed class AbilitySelf : AbilityWorkContinuation
    {
        public override bool check(out InGameTime time)
        {
            var now = Now;
            var type = (EffectType)(uint)Cond.int_1;
            if (!_status.isEffect(now, type))
            {
                time = now;
                return false;
            }

            // An effect that began at 12 s behind a gate that opened at 10 s gives 12 s; with the
            // gate at 15 s it gives 15 s, so the ability does not start before its gate.
            time = InGameTime.Maximum(_status.getEffectStartTime(now, type), _conditionEffectTime);
            return true;
        }
    }

    /// <summary>Holds while the ship is docked (or, for separation, not), from the moment that last changed.</summary>
    public abstract class DockingWork : AbilityWorkContinuation
    {
        protected abstract bool WantsDocked { get; }

        public override bool check(out InGameTime time)
        {
            var ship = _owner.Ship;
            var holds = ship.IsDocked == WantsDocked;
            // DockingChangeTime is used only while _regist is true; until then the change counts
            // as happening now.
            var changed = _regist ? ship.DockingChangeTime : Now;
            // When the condition holds, the start is moved up to the gate's time if that is later.
            // When it fails, the end is Now, whatever the docking time says.
            time = holds ? InGameTime.Maximum(changed, _conditionEffectTime) : Now;
            return holds;
        }
    }

    public sealed class Combine : DockingWork
    {
        protected override bool WantsDocked => true;
    }

    public sealed class Separation : DockingWork
    {
        protected override bool WantsDocked => false;
    }

    public sealed class Gauge_Range : AbilityWorkContinuation
    {
        public override bool check(out InGameTime time)
        {
            time = Now;
            var gauge = _status.getGaugeNow().getInt();
            // Both ends are included: with 3 and 5, gauges 3, 4 and 5 hold and 6 does not. If
            // int_1 exceeds int_2, nothing holds.
            return Cond.int_1 <= gauge && gauge <= Cond.int_2;
        }
    }

    public sealed class CubeCount : AbilityWorkInterlock
    {
        public override bool isDyingCheck() => true;

        /// <summary>
        /// A dead ship counts as 0 whatever its base still holds.
        /// </summary>
        public override int getCount() => _status.isDead() ? 0 : _owner.Ship.getBaseCubeCount();
    }

    public sealed class DeadCount_Interlock : AbilityWorkInterlock
    {
        public override int getCount() => deadShipCount();
    }

    public sealed class Gauge_Interlock : AbilityWorkInterlock
    {
        public override bool isDyingCheck() => true;

        public override int getCount() => _status.isDead() ? 0 : _status.getGaugeNow().getInt();
    }

    /// <summary>Fires each time the count of matching effects on the ship rises to the value.</summary>
    public sealed class EffectCount : AbilityWorkMoment
    {
        /// <summary>
        /// Compares the present count with the threshold and stores no earlier count, so it answers
        /// now on every call while the threshold is met. InGameTime.Max means not met.
        /// </summary>
        public override InGameTime check()
        {
            var now = Now;
            var count = 0f;
            // The values 0 and -1 mean that no type is set, so only the sub id is counted.
            if ((int)Cond.condtion_effect_type is not (0 or -1))
                count += _status.getEffectCount(now, (EffectType)(uint)Cond.condtion_effect_type);
            // Added to the count by type: two effects by type and one by sub id make 3. An effect
            // found by both lookups adds to both.
            if (Cond.condtion_sub_id != 0)
                count += _status.getEffectCount(now, Cond.condtion_sub_id);
            return count >= Cond.ability_value_1 ? now : InGameTime.Max;
        }
    }
}
