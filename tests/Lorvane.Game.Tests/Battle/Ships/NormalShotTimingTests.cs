/*
 * Pins the moment at which a normal shot that is ready to fire goes off. Each row of `Cases` gives
 * times as offsets from the fixed `Now`; the test turns them into absolute times, passes them to
 * `InGameStrikeShip.normalShotFireTime` and compares the answer exactly. In the rows without a
 * reset, the expected time is the latest of charge end, target entering range and spacing end.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Ships;

public sealed class NormalShotTimingTests
{
    private static readonly InGameTime Now = new(10_000_000);

    /// <summary>
    /// The charge length is in seconds but its end is given in microseconds before `Now`, so a
    /// positive argument lies in the past.
    /// </summary>
    private static InGameStatus.CTValue ended(float chargeTime, long endedMicrosecondsAgo) => new()
    {
        chargeMax = 1,
        chargeTimeBase = chargeTime,
        chargeTimeMax = chargeTime,
        chargeRate = 1f,
        chargeEndTime = Now.addMicroseconds(-endedMicrosecondsAgo),
    };

    /// <summary>
    /// In the first row the latest of -50,000, -2,000,000 and -300,000 is -50,000, so the shot is
    /// dated before `Now`. The reset row has only past times yet expects 0, which is `Now` itself.
    /// </summary>
    public static TheoryData<string, float, long, long, bool, long, long> Cases => new()
    {
        // what, charge time (s), charge ended (µs ago), target in range since (µs ago), reset, spacing ends (µs from now), fires at (µs from now)
        { "a steady target keeps the cadence of the charge", 0.25f, 50_000, 2_000_000, false, -300_000, -50_000 },
        { "a target that has just come into range is fired at at once", 0.25f, 900_000, 0, false, -300_000, 0 },
        { "a reset fires at once", 0.25f, 900_000, 2_000_000, true, -300_000, 0 },
        { "a charge of no length waits out the spacing and fires again", 0f, 200_000, 2_000_000, false, 50_000, 50_000 },
        { "a charge that ended inside the spacing fires when the spacing ends", 0.03f, 100_000, 2_000_000, false, 20_000, 20_000 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AReadyShotFiresAtTheRightTime(string what, float chargeTime, long endedAgo, long inRangeAgo, bool reset, long spacingEnds, long firesAt)
    {
        var fireTime = InGameStrikeShip.normalShotFireTime(
            Now, ended(chargeTime, endedAgo), Now.addMicroseconds(-inRangeAgo), reset, Now.addMicroseconds(spacingEnds));

        Assert.True(Now.addMicroseconds(firesAt) == fireTime, $"{what}: fired {fireTime.diffTime(Now)} s from now.");
    }
}
