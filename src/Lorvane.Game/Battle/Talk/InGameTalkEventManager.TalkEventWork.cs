using System.Globalization;

namespace Lorvane.Game.Battle;

public sealed partial class InGameTalkEventManager
{
    /// <summary>One story line's trigger: it waits until its condition holds, and the manager plays the line once.</summary>
    public abstract class TalkEventWork
    {
        public uint talkEventId { get; private set; }

        public bool played { get; set; }

        /// <returns>False when the row's parameter does not read, so that the row makes no trigger.</returns>
        public virtual bool initialize(DataRecordTalkeventEventType row)
        {
            talkEventId = row.event_id;
            return true;
        }

        public virtual void onDestroy() { }

        public abstract bool check();

        // Parameters are written with a point, whatever the player's language.
        protected static float? readSeconds(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>A trigger that waits for one message and then stops listening.</summary>
    public abstract class TalkEventMessageWork<TMessage> : TalkEventWork, IFwMessage2Listener<TMessage>
        where TMessage : FwMessage2Base
    {
        private FwDisposableObject<FwMessage2Manager.ListenerReference>? _listener;

        public override bool initialize(DataRecordTalkeventEventType row)
        {
            if (!base.initialize(row))
                return false;
            _listener = FwMessage2Manager.attachListener(this);
            return true;
        }

        public override void onDestroy() => detach();

        public void receiveMessage(TMessage message)
        {
            if (_listener != null && onMessage(message))
                detach();
        }

        /// <returns>True once the awaited message has come.</returns>
        protected abstract bool onMessage(TMessage message);

        private void detach()
        {
            _listener?.Dispose();
            _listener = null;
        }
    }

    /// <summary>Plays at the first check of the running battle.</summary>
    public sealed class TalkEventWork_BattleStart : TalkEventWork
    {
        public override bool check() => true;
    }

    /// <summary>Plays once the quest has run the given seconds past the opening ten.</summary>
    public sealed class TalkEventWork_BattleStartTime(IInGameTalkEventBattle battle) : TalkEventWork
    {
        // The quest clock starts while the opening signal still plays.
        private const float OpeningSeconds = 10;

        private float _time;

        public override bool initialize(DataRecordTalkeventEventType row)
        {
            if (readSeconds(row.condition_value2) is not { } seconds)
                return false;
            _time = seconds + OpeningSeconds;
            return base.initialize(row);
        }

        public override bool check() => battle.ElapsedTime >= _time;
    }

    /// <summary>Plays once the boss warning has sounded.</summary>
    public sealed class TalkEventWork_BossStart : TalkEventMessageWork<InGameMessage.BossAlertStart>
    {
        private bool _bossStarted;

        public override bool check() => _bossStarted;

        protected override bool onMessage(InGameMessage.BossAlertStart message) => _bossStarted = true;
    }

    /// <summary>Plays the given seconds of battle time after the boss warning.</summary>
    public sealed class TalkEventWork_BossStartTime(IInGameTalkEventBattle battle) : TalkEventMessageWork<InGameMessage.BossAlertStart>
    {
        private float _delay;
        private InGameTime _checkTime = InGameTime.Max;

        public override bool initialize(DataRecordTalkeventEventType row)
        {
            if (readSeconds(row.condition_value2) is not { } delay)
                return false;
            _delay = delay;
            return base.initialize(row);
        }

        public override bool check() => battle.Now >= _checkTime;

        protected override bool onMessage(InGameMessage.BossAlertStart message)
        {
            _checkTime = battle.Now.addMicroseconds(InGameConvert.ToInt64(_delay * 1000000f));
            return true;
        }
    }

    /// <summary>Plays when the visible boss falls below the given share of its HP.</summary>
    public sealed class TalkEventWork_BossHp(IInGameTalkEventBattle battle) : TalkEventWork
    {
        private float _rate;

        public override bool initialize(DataRecordTalkeventEventType row)
        {
            if (readSeconds(row.condition_value2) is not { } rate)
                return false;
            _rate = rate;
            return base.initialize(row);
        }

        public override bool check() => battle.BossHpPercent is { } percent && percent < _rate;
    }

    /// <summary>Plays once the progress has reached the given state.</summary>
    public abstract class TalkEventWork_BattleEnd(InGameProgress.State endState) : TalkEventMessageWork<InGameMessage.ProgressStateChange>
    {
        private bool _ended;

        public override bool check() => _ended;

        protected override bool onMessage(InGameMessage.ProgressStateChange message) => _ended = message.Payload == endState;
    }

    public sealed class TalkEventWork_BattleClear() : TalkEventWork_BattleEnd(InGameProgress.State.StageClear);

    public sealed class TalkEventWork_BattleGameOver() : TalkEventWork_BattleEnd(InGameProgress.State.GameOver);

    /// <summary>Plays once the base has entered the given area.</summary>
    public sealed class TalkEventWork_BattleArea(IInGameTalkEventBattle battle) : TalkEventWork
    {
        private uint _areaId;

        public override bool initialize(DataRecordTalkeventEventType row)
        {
            if (!uint.TryParse(row.condition_value2, NumberStyles.None, CultureInfo.InvariantCulture, out _areaId))
                return false;
            return base.initialize(row);
        }

        public override bool check() => battle.isAreaEntered(_areaId);
    }
}
