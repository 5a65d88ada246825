using static Lorvane.Game.Battle.InGameStatus;

namespace Lorvane.Game.Battle;

/// <summary>
/// A unit's numbers now: its status brought up to the battle time, at most once a frame, from the snapshot before it; its maximum
/// HP at that time; and the five attack slots' charges, filled once a step. A change to the states at or before the time takes
/// the numbers back to the entry, and the next ask replays them. The unit's status owns one; the current-time questions read it.
/// </summary>
internal sealed class StatusNow
{
    private readonly InGameStatus _unit;
    private BaseStatus _baseStatus;
    private readonly StatusSnapshots _snapshots;
    private readonly StatusReplay _replay;

    private Status _lastCacheStatus;
    private InGameTime _lastCacheTime = InGameTime.Min;
    private int _lastCacheMaxHp;

    private InGameTime _ctCacheTime = InGameTime.Min;
    private readonly CTValue[] _ctCaches = new CTValue[(int)AttackTypeIndex.__Count__];

    public StatusNow(InGameStatus unit, in BaseStatus baseStatus, StatusSnapshots snapshots, StatusReplay replay)
    {
        (_unit, _baseStatus, _snapshots, _replay) = (unit, baseStatus, snapshots, replay);
        _lastCacheStatus = snapshots.Entry.status;
    }

    /// <summary>A new life's numbers, from its entry snapshot on.</summary>
    public void reset(in BaseStatus baseStatus)
    {
        (_baseStatus, _lastCacheStatus, _lastCacheTime, _lastCacheMaxHp) = (baseStatus, _snapshots.Entry.status, InGameTime.Min, 0);
        _ctCacheTime = InGameTime.Min;
        Array.Clear(_ctCaches);
    }

    /// <summary>The status at <see cref="Time"/>; <see cref="bringUp"/> first.</summary>
    public ref readonly Status Status => ref _lastCacheStatus;

    public InGameTime Time => _lastCacheTime;

    public int MaxHp => _lastCacheMaxHp;

    /// <summary>Brings the numbers to now, replayed from a ten-second snapshot; a second ask in the same frame does nothing.</summary>
    public void bringUp()
    {
        var now = InGameTime.Now;
        if (now <= _lastCacheTime)
            return;

        var cache = _snapshots.atOrBefore(now);
        _lastCacheStatus = cache.time == now ? cache.status : _replay.replayedTo(cache, now, _lastCacheStatus, _lastCacheTime);
        // The time is set before the maximum is read: a rate that needs the HP rate asks for the numbers now again.
        _lastCacheTime = now;
        _lastCacheMaxHp = _unit.getMaxHp(now);
    }

    /// <summary>A change to the states from the time on: numbers made at or after it go back to the entry's.</summary>
    public void forgetFrom(InGameTime time)
    {
        if (time > _lastCacheTime)
            return;
        _lastCacheStatus = default;
        _lastCacheStatus.reset(_baseStatus);
        _lastCacheTime = _baseStatus.entryTime;
    }

    /// <summary>One slot's charge now, all five filled once for each battle time.</summary>
    public CTValue charge(AttackTypeIndex index, InGameTime now)
    {
        if (now != _ctCacheTime)
        {
            bringUp();
            _ctCacheTime = now;
            for (var i = AttackTypeIndex.Shot; i < AttackTypeIndex.__Count__; i++)
                _ctCaches[(int)i] = _lastCacheStatus.getChargeTime(i).getCTValue(now);
        }

        return _ctCaches[(int)index];
    }
}
