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

    /// <summary>Holds once the time has passed without new damage; a new hit restarts the count and ends the effect there.</summary>
    public sealed class NotDamaged : AbilityWorkContinuation
    {
        private long _timeUs;
        private long _timer;
        private InGameTime _lastDamageTime;

        public override void onInitialize()
        {
            base.onInitialize();
            _timer = _timeUs = timeToUs(Cond.ability_value_1);
            _lastDamageTime = _status.getLastDamageTime();
        }

        public override bool isDyingCheck() => DownEnabled || base.isDyingCheck();

        public override bool check(out InGameTime time)
        {
            var last = _status.getLastDamageTime();
            if (last != _lastDamageTime)
            {
                _lastDamageTime = last;
                _timer = _timeUs;
                time = last;
                return false;
            }

            _timer -= _share.DeltaMicroseconds;
            time = Now.addMicroseconds(Math.Min(_timer, 0));
            return _timer <= 0;
        }
    }

    public sealed class NotDamaged_MomentOne : AbilityWorkMomentOne
    {
        private long _timeUs;
        private long _timer;
        private InGameTime _lastDamageTime;

        public override void onInitialize()
        {
            base.onInitialize();
            _timer = _timeUs = timeToUs(Cond.ability_value_1);
            _lastDamageTime = _status.getLastDamageTime();
        }

        public override bool isDyingCheck() => DownEnabled;

        public override InGameTime check()
        {
            var last = _status.getLastDamageTime();
            if (last != _lastDamageTime)
            {
                _lastDamageTime = last;
                _timer = _timeUs;
                return InGameTime.Max;
            }

            _timer -= _share.DeltaMicroseconds;
            return _timer <= 0 ? Now.addMicroseconds(_timer) : InGameTime.Max;
        }
    }

    /// <summary>One stack for each full period without damage; damage or the gate turning off starts again from none.</summary>
    public sealed class NotDamagedStep_Interlock : AbilityWorkInterlock
    {
        private long _timeUs;
        private long _timer;
        private InGameTime _lastDamageTime;
        private int _count;

        public override void onInitialize()
        {
            base.onInitialize();
            _timer = _timeUs = timeToUs(Cond.ability_value_1);
            _lastDamageTime = _status.getLastDamageTime();
        }

        public override bool isDyingCheck() => DownEnabled;

        public override void changeConditionEffect(bool conditionEffect)
        {
            if (!conditionEffect)
                (_count, _timer) = (0, _timeUs);
        }

        public override int getCount()
        {
            var last = _status.getLastDamageTime();
            if (last != _lastDamageTime)
            {
                _lastDamageTime = last;
                (_count, _timer) = (0, _timeUs);
                return 0;
            }

            _timer -= _share.DeltaMicroseconds;
            while (_timer <= 0 && _timeUs > 0)
            {
                _count++;
                _timer += _timeUs;
            }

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
