using Lorvane.Engine;
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>The warp and the spin that an enemy hands its moves to: what each says to do as battle time goes on.</summary>
public sealed class EnemyWarpSpinTests
{
    private static InGameTime At(long milliseconds) => InGameTime.fromMilliseconds(milliseconds);

    [Fact]
    public void AWarpFadesHidesShowsItsComingAndLandsFacingItsTarget()
    {
        var warp = new EnemyWarp();
        var facing = Quaternion.AngleAxis(90f, Vector3.Up);
        warp.aim(new Vector3(4f, 0f, 2f), facing);
        warp.start(At(10000));

        Assert.True(warp.IsUnderway);
        Assert.Equal(EnemyWarp.Step.Wait, warp.step(At(10100), visible: true));
        Assert.Equal(EnemyWarp.Step.Vanish, warp.step(At(10200), visible: true));
        Assert.Equal(EnemyWarp.Step.Wait, warp.step(At(10500), visible: false));
        Assert.Equal(EnemyWarp.Step.ShowComing, warp.step(At(10700), visible: false));
        Assert.Equal(EnemyWarp.Step.Wait, warp.step(At(10800), visible: false));
        Assert.Equal(EnemyWarp.Step.Arrive, warp.step(At(10850), visible: false));
        Assert.False(warp.IsUnderway);
        Assert.Equal(new Vector3(4f, 0f, 2f), warp.Destination);
        Assert.Equal(facing, warp.Facing);
    }

    [Fact]
    public void ASpinWaitsOutItsDelayTurnsFromItsFirstHeadingAndStopsAfterItsTurns()
    {
        var spin = new EnemySpin();
        var start = Quaternion.AngleAxis(30f, Vector3.Up);

        Assert.Equal(EnemySpin.Step.Wait, spin.step(At(0), start, delay: 1f, period: 4f, count: 2, out _, out _));
        Assert.True(spin.IsSpinning);

        // A quarter of the period after the delay, a quarter turn from where the spin began, whatever the enemy faces now.
        Assert.Equal(EnemySpin.Step.Turn, spin.step(At(2000), Quaternion.Identity, 1f, 4f, 2, out var heading, out var over));
        Assert.False(over);
        Assert.True(Quaternion.Angle(start * Quaternion.AngleAxis(90f, Vector3.Up), heading) < 0.01f);

        // The last volley is due once the delay and the turns have passed from the start; the turning ends a delay later.
        Assert.Equal(EnemySpin.Step.Turn, spin.step(At(8500), Quaternion.Identity, 1f, 4f, 2, out _, out over));
        Assert.True(over);
        Assert.Equal(EnemySpin.Step.End, spin.step(At(9000), start, 1f, 4f, 2, out heading, out _));
        Assert.Equal(start, heading);
        Assert.False(spin.IsSpinning);
        Assert.Equal(EnemySpin.Step.Wait, spin.step(At(10000), start, 1f, 4f, 2, out _, out _));

        spin.reset();
        Assert.Equal(EnemySpin.Step.Wait, spin.step(At(20000), start, 1f, 4f, 0, out _, out _));
        Assert.Equal(EnemySpin.Step.Turn, spin.step(At(1000000), start, 1f, 4f, 0, out _, out over));
        Assert.False(over);
    }
}
