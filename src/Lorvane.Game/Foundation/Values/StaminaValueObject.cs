namespace Lorvane.Game.Foundation;

/// <summary>
/// The player's stamina, held as the moment it will be full again. The recovery interval and the hard ceiling are the server's common
/// parameters, read afresh by every constructor. The server owns the real state; these only predict it.
/// </summary>
public readonly struct StaminaValueObject
{
    public static readonly uint UID_KEY_STAMINA_RECOVERY_SECOND = FwCrc32.calcWithUTF8("STAMINA_RECOVERY_SECOND");
    public static readonly uint UID_KEY_STAMINA_HARD_LIMIT = FwCrc32.calcWithUTF8("STAMINA_HARD_LIMIT");

    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    private readonly int _overCapacity;
    private readonly int _recoverSec;

    public StaminaValueObject(long time, int maxStamina, int overStamina)
        : this(new TimeValueObject(time), maxStamina, overStamina)
    {
    }

    public StaminaValueObject(TimeValueObject time, int maxStamina, int overStamina)
    {
        (_overCapacity, _recoverSec) = readParameters();
        fullRecoverTime = time;
        this.maxStamina = maxStamina;
        this.overStamina = overStamina;
    }

    /// <summary>The state that holds <paramref name="num"/> points now, held below the hard ceiling.</summary>
    public StaminaValueObject(int num, int maxStamina, bool isAllowOverStamina)
    {
        (_overCapacity, _recoverSec) = readParameters();
        this.maxStamina = maxStamina;
        num = Math.Min(num, _overCapacity);
        if (isAllowOverStamina && num > maxStamina)
        {
            overStamina = num - maxStamina;
            fullRecoverTime = TimeValueObject.Invalid;
            return;
        }

        overStamina = 0;
        fullRecoverTime = new(DateTimeUtility.getUnixTime() + (long)(_recoverSec * maxStamina) - (_recoverSec * num));
    }

    public enum eRecoverCapacityOperation
    {
        Round,
        Throw,
    }

    /// <summary>Invalid while stamina is above its maximum.</summary>
    public TimeValueObject fullRecoverTime { get; }

    public int maxStamina { get; }

    public int overStamina { get; }

    public static string makeRemainTimeText(long value)
    {
        var hours = value / SecondsPerHour;
        var minutes = (value / SecondsPerMinute) - (hours * SecondsPerMinute);
        var seconds = value % SecondsPerMinute;
        return hours != 0 ? string.Format("{0:D2}:{1:D2}:{2:D2}", hours, minutes, seconds) : string.Format("{0:D2}:{1:D2}", minutes, seconds);
    }

    public int getMax() => maxStamina;

    public int getOverCapacity() => _overCapacity;

    public bool isMax() => overStamina >= 1 || fullRecoverTime.isInvalid || !fullRecoverTime.isFuture();

    /// <summary>The points now, a point only partly recovered counting as missing, and the seconds until full.</summary>
    public (int value, long remainingSeconds) getInfo()
    {
        if (overStamina >= 1)
            return (maxStamina + overStamina, 0);

        if (isMax())
            return (maxStamina, 0);

        // The server reads its stored points through the same count, so both reach each point at the same second.
        var remaining = fullRecoverTime.remainingSeconds(false);
        return (StaminaRule.PointsBeforeFull(maxStamina, remaining, _recoverSec), remaining);
    }

    public int getValue() => getInfo().value;

    public long maxRecoverSeconds() => fullRecoverTime.remainingSeconds(false);

    public string maxRecoverTimeText() => makeRemainTimeText(maxRecoverSeconds());

    /// <summary>A remainder of 0 shows as a whole interval.</summary>
    public long nextRecoverSeconds()
    {
        if (isMax())
            return 0;

        var remaining = getInfo().remainingSeconds;
        var next = _recoverSec == 0 ? remaining : remaining % _recoverSec;
        return next != 0 ? next : _recoverSec;
    }

    public string nextRecoverTimeText() => makeRemainTimeText(nextRecoverSeconds());

    public StaminaValueObject consume(int num)
    {
        if (num < 0)
            throw new InvalidOperationException("invalid operation.");

        if (num == 0)
            return this;

        var current = getValue();
        if (current - num < 0)
            throw new InvalidOperationException("not enough resource.");

        return isMax() ? new(current - num, maxStamina, true) : new(fullRecoverTime.addSeconds(num * _recoverSec), maxStamina, 0);
    }

    public StaminaValueObject recover(int num, eRecoverCapacityOperation capacityOperation)
    {
        if (num < 0)
            throw new InvalidOperationException("invalid operation.");

        if (num == 0)
            return this;

        var total = unchecked(num + getValue());
        if (total < 0)
            throw new InvalidOperationException("not enough resource.");

        if (total < maxStamina)
            return new(fullRecoverTime.addSeconds(-(num * _recoverSec)), maxStamina, 0);

        if (total <= _overCapacity)
            return new(total, maxStamina, true);

        return capacityOperation switch
        {
            eRecoverCapacityOperation.Round => new(_overCapacity, maxStamina, true),
            eRecoverCapacityOperation.Throw => throw new InvalidOperationException("capacity over"),
            _ => throw new InvalidOperationException("unknown operation"),
        };
    }

    private static (int overCapacity, int recoverSec) readParameters()
    {
        var parameters = NetworkClient.Instance?.ServerCommonParam;
        return ((int)(parameters?.GetIntValue(UID_KEY_STAMINA_HARD_LIMIT) ?? 0), (int)(parameters?.GetIntValue(UID_KEY_STAMINA_RECOVERY_SECOND) ?? 0));
    }
}
