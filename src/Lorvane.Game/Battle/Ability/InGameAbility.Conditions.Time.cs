namespace Lorvane.Game.Battle;

/// <summary>Conditions counted over battle time. "At the exact moment" is now plus the count's (zero or negative) remainder.</summary>
public sealed partial class InGameAbility
{
    /// <summary>On the load's end, once.</summary>
    public sealed class Always : AbilityWork
    {
        private bool _regist;

        public override bool isDyingCheck() => true;

        public override void update() { }

        public override void activate(ActivateType type, int value, InGameTime time, Multiplay.FwMultiplayReplicatorId target, Multiplay.FwMultiplayReplicatorId attacker)
        {
            if (type != ActivateType.ActivateAlways || _regist || !_conditionEffect)
                return;
            _regist = true;
            regist(time, null);
        }
    }

    public sealed class QuestTime : AbilityWorkMomentOne
    {
        private long _timeUs;

        public override void onInitialize()
        {
            base.onInitialize();
            _timeUs = timeToUs(Cond.ability_value_1);
        }

        public override bool isDyingCheck() => DownEnabled;

        public override InGameTime check()
        {
            _timeUs -= _share.DeltaMicroseconds;
            return _timeUs <= 0 ? Now.addMicroseconds(_timeUs) : InGameTime.Max;
        }
    }

    public sealed class QuestTimeStep : AbilityWorkMoment
    {
        private long _timeUs;
        private long _timer;

        public override void onInitialize()
        {
            base.onInitialize();
            _timeUs = timeToUs(Cond.ability_value_1);
            _timer = _timeUs;
        }

        public override bool isDyingCheck() => DownEnabled;

        public override void update()
        {
            if (!_conditionEffect || _timeUs <= 0)
                return;
            _timer -= _share.DeltaMicroseconds;
            while (_timer <= 0)
            {
                regist(Now.addMicroseconds(_timer), null);
                _timer += _timeUs;
            }
        }

        public override InGameTime check() => InGameTime.Max;
    }

    /// <summary>
    /// The count of the not-damaged conditions: a period that runs down over battle time and starts again from the top at every
    /// new hit.
    /// </summary>
    private sealed class NotDamagedClock
    {
        private long _timeUs;
        private long _timer;
        private InGameTime _lastDamageTime;

        public void start(long timeUs, InGameTime lastDamageTime)
        {
            _timer = _timeUs = timeUs;
            _lastDamageTime = lastDamageTime;
        }

        /// <summary>True when a hit has come since the last look; the count is then full again.</summary>
        public bool restartOnHit(InGameTime lastDamageTime)
        {
            if (lastDamageTime == _lastDamageTime)
                return false;
            _lastDamageTime = lastDamageTime;
            restart();
            return true;
        }

        public void restart() => _timer = _timeUs;

        /// <summary>Runs the count down by one step and gives what is left: zero or less once the period has passed.</summary>
        public long runDown(long microseconds) => _timer -= microseconds;

        /// <summary>Takes one whole period off a count that has run out, if there is one; a zero period never counts.</summary>
        public bool takePeriod()
        {
            if (_timer > 0 || _timeUs <= 0)
                return false;
            _timer += _timeUs;
            return true;
        }
    }

    /// <summary>Holds once the time has passed without new damage; a new hit restarts the count and ends the effect there.</summary>
    public sealed class NotDamaged : AbilityWorkContinuation
    {
        private readonly NotDamagedClock _clock = new();

        public override void onInitialize()
        {
            base.onInitialize();
            _clock.start(timeToUs(Cond.ability_value_1), _status.getLastDamageTime());
        }

        public override bool isDyingCheck() => DownEnabled || base.isDyingCheck();

        public override bool check(out InGameTime time)
        {
            var last = _status.getLastDamageTime();
            if (_clock.restartOnHit(last))
            {
                time = last;
                return false;
            }

            var left = _clock.runDown(_share.DeltaMicroseconds);
            time = Now.addMicroseconds(Math.Min(left, 0));
            return left <= 0;
        }
    }

    public sealed class NotDamaged_MomentOne : AbilityWorkMomentOne
    {
        private readonly NotDamagedClock _clock = new();

        public override void onInitialize()
        {
            base.onInitialize();
            _clock.start(timeToUs(Cond.ability_value_1), _status.getLastDamageTime());
        }

        public override bool isDyingCheck() => DownEnabled;

        public override InGameTime check()
        {
            if (_clock.restartOnHit(_status.getLastDamageTime()))
                return InGameTime.Max;
            var left = _clock.runDown(_share.DeltaMicroseconds);
            return left <= 0 ? Now.addMicroseconds(left) : InGameTime.Max;
        }
    }

    /// <summary>One stack for each full period without damage; damage or the gate turning off starts again from none.</summary>
    public sealed class NotDamagedStep_Interlock : AbilityWorkInterlock
    {
        private readonly NotDamagedClock _clock = new();
        private int _count;

        public override void onInitialize()
        {
            base.onInitialize();
            _clock.start(timeToUs(Cond.ability_value_1), _status.getLastDamageTime());
        }

        public override bool isDyingCheck() => DownEnabled;

        public override void changeConditionEffect(bool conditionEffect)
        {
            if (conditionEffect)
                return;
            _count = 0;
            _clock.restart();
        }

        public override int getCount()
        {
            if (_clock.restartOnHit(_status.getLastDamageTime()))
            {
                _count = 0;
                return 0;
            }

            _clock.runDown(_share.DeltaMicroseconds);
            while (_clock.takePeriod())
                _count++;
            return _count;
        }
    }

    /// <summary>Fires once the gate has held for the time, once for each time the gate turns on.</summary>
    public sealed class EffectTime : AbilityWorkMoment
    {
        private long _timeUs;
        private long _timer;
        private bool _armed;

        public override void onInitialize()
        {
            base.onInitialize();
            _timer = _timeUs = timeToUs(Cond.ability_value_1);
            _armed = _conditionEffect;
        }

        public override bool isDyingCheck() => DownEnabled;

        public override void changeConditionEffect(bool conditionEffect)
        {
            if (conditionEffect)
                (_armed, _timer) = (true, _timeUs);
        }

        public override InGameTime check()
        {
            if (!_armed)
                return InGameTime.Max;
            _timer -= _share.DeltaMicroseconds;
            if (_timer > 0)
                return InGameTime.Max;
            _armed = false;
            return Now.addMicroseconds(_timer);
        }
    }
}
