using Lorvane.Game.Foundation;
using Lorvane.Game.Network;

namespace Lorvane.Playtest;

/// <summary>
/// The player's fuel as the game read it at one moment: its points, and the state behind them, which goes on counting the points
/// that come back with the server's clock. That clock never runs slower than the wall, so on a loaded machine a step comes home
/// with points that the same step on a quiet one does not; a check of a spend or a refill judges what the step did, not how long
/// it took.
/// </summary>
internal readonly record struct FuelReading(int Points, StaminaValueObject State)
{
    /// <summary>
    /// Moves the server's clock on by one point's recovery, as a loaded machine's slow step does between a reading and the request
    /// that follows it: a check that counts points alone fails on it.
    /// </summary>
    public static void LetAPointComeBack(PlaytestGame game)
    {
        if (PointSeconds <= 0)
            game.Fail("The server names no time in which a point of fuel comes back.");
        game.ServerClock.Advance(TimeSpan.FromSeconds(PointSeconds));
    }

    public static FuelReading Now()
    {
        var state = NetCachePlayerInfo.Instance.get()?.staminaObj ?? default;
        return new(state.getValue(), state);
    }

    /// <summary>The server's seconds in which one point comes back.</summary>
    private static long PointSeconds => NetworkClient.Instance?.ServerCommonParam?.GetIntValue(StaminaValueObject.UID_KEY_STAMINA_RECOVERY_SECOND) ?? 0;

    /// <summary>
    /// Whether fuel was spent since <paramref name="before"/>: the points above the maximum went down, or the moment of a full tank
    /// moved later. Time passing does neither.
    /// </summary>
    public bool HasSpentSince(FuelReading before) =>
        State.overStamina < before.State.overStamina || State.fullRecoverTime.Value > before.State.fullRecoverTime.Value;

    /// <summary>
    /// Whether this reading holds <paramref name="added"/> points more than <paramref name="before"/> did at the moment they were
    /// added: no fewer than its points then, and no more than the points its tank came to by this reading, had nothing been added.
    /// </summary>
    public bool HasGained(int added, FuelReading before) => Points >= before.Points + added && Points <= before.State.getValue() + added;

    public override string ToString() => $"{Points} ({State.overStamina} over, full at {State.fullRecoverTime.Value})";
}
