namespace Lorvane.Game.Screens;

/// <summary>
/// How many runs of a quest the player may skip at once: no more than the stamina pays for, and no more than the server allows.
/// A quest that costs nothing is bound by the server alone.
/// </summary>
public readonly record struct SkipCountRule(long stamina, long useStamina, uint skipMax) : ICountStepsRule
{
    /// <summary>The count cut down to what the stamina pays for.</summary>
    public long fitStamina(long count)
    {
        if (stamina >= useStamina * count)
            return count;
        return useStamina == 0 ? 0 : stamina / useStamina;
    }

    /// <summary>A count the player asked for, held between 0 and the server's maximum and paid for.</summary>
    public long clamp(long count) => Math.Min(skipMax, fitStamina(Math.Max(count, 0)));

    public long staminaAfter(long count) => stamina - useStamina * count;

    public bool canDecide(long count) => count > 0;

    public bool canLower(long count) => count > 1;

    public bool canRaise(long count) => count < skipMax && stamina >= useStamina * (count + 1);
}
