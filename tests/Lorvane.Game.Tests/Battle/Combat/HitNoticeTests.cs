using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// Hit notices as the room hands them over, in batches from the member that judges a ship's hits (the ship's master, here this
/// member) and from a stranger who judges none of them. Unless a test flies it through them, a shot passes wide of its targets,
/// so every notice is one of a batch's.
/// </summary>
public sealed class HitNoticeTests : NoticeArena
{
    private static readonly Vector3 Muzzle = new(0f, 1f, -6f);

    private static DataRecordBattleAttackEffect Effect(int count, float intervalSteps, BattleAttackHitType hitType = BattleAttackHitType.Normal) =>
        ShipShot(hitType, count: count, intervalSteps: intervalSteps);

    [Fact]
    public void A_shot_that_hits_a_foe_once_hurts_it_once_however_often_it_is_named_and_only_its_judge_is_heard()
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foe = AddDummy(InGameColliderType.Enemy, new Vector3(20f, 1f, 0f));
        var shot = Fire(ship, Effect(count: 1, intervalSteps: 0f), Muzzle).Entry._attackId;

        // The stranger names the foe first, then the judge names it twenty-one times for the one hit.
        Send(Stranger, Notices(shot, foe.ReplicatorId, 5));
        Send(Judge, Notices(shot, foe.ReplicatorId, 21));
        RunSeconds(0.5f);

        Assert.Single(foe.Damage);
        Assert.Equal([foe.ReplicatorId], ship.HitsReported);
        var dropped = Dropped();
        Assert.Equal(2, dropped.Count);
        Assert.Contains(dropped, message => message.Contains($"member {Stranger}") && message.Contains("does not judge"));
        Assert.Contains(dropped, message => message.Contains($"member {Judge}") && message.Contains("past what"));
    }

    [Fact]
    public void A_piercing_shot_hurts_a_foe_at_each_interval_its_judge_reports_and_a_burst_only_as_often_as_the_time_allows()
    {
        // Half a second between hits, and no limit to their number.
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foe = AddFoes(new Vector3(20f, 0f, 0f))[0].ReplicatorId;
        var shot = Fire(ship, Effect(count: 0, intervalSteps: 30f, BattleAttackHitType.EnemyPenetration), Muzzle).Entry._attackId;
        for (var hit = 0; hit < 4; hit++)
        {
            Send(Judge, Notices(shot, foe, 1));
            RunSeconds(0.5f);
        }

        Assert.Equal(4, ship.HitsReported.Count);

        // Two seconds in, twenty notices at once are the fifth hit and no more.
        Send(Judge, Notices(shot, foe, 20));
        RunSeconds(0.2f);
        Assert.Equal(5, ship.HitsReported.Count);
        Assert.Single(Dropped());

        // The shot goes on hitting at its pace.
        RunSeconds(0.4f);
        Send(Judge, Notices(shot, foe, 1));
        RunSeconds(0.2f);
        Assert.Equal(6, ship.HitsReported.Count);
    }

    /// <summary>
    /// A ship's shot as the ships' records give it, with no count of hits: one that ends at a hit on the target hurts it once,
    /// however long its judge goes on naming it; one that passes through its foes hurts them at every step it may.
    /// </summary>
    [Theory]
    [InlineData(BattleAttackHitType.Normal, false, 1)]
    [InlineData(BattleAttackHitType.WallReflection, false, 1)]
    [InlineData(BattleAttackHitType.EnemyPenetration, false, 1)]
    [InlineData(BattleAttackHitType.EnemyPenetration, true, 21)]
    [InlineData(BattleAttackHitType.WallAndEnemyPenetration, true, 21)]
    public void A_ship_shot_without_a_hit_count_hurts_a_target_as_often_as_its_hit_type_lets_it(BattleAttackHitType hitType, bool targetIsFoeOfTheStage, int hits)
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var target = targetIsFoeOfTheStage ? AddFoes(new Vector3(20f, 0f, 0f))[0].ReplicatorId : AddDummy(InGameColliderType.Enemy, new Vector3(20f, 1f, 0f)).ReplicatorId;
        var shot = Fire(ship, ShipShot(hitType), Muzzle).Entry._attackId;

        Send(Judge, Notices(shot, target, 1));
        RunSeconds(1f);
        Send(Judge, Notices(shot, target, 20));
        RunSeconds(0.2f);

        Assert.Equal(hits, ship.HitsReported.Count);
    }

    [Fact]
    public void A_shot_that_ends_at_its_second_hit_hurts_two_of_the_foes_its_judge_names()
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foes = AddFoes(new Vector3(20f, 0f, 0f), new Vector3(24f, 0f, 0f), new Vector3(28f, 0f, 0f));
        var shot = Fire(ship, Effect(count: 2, intervalSteps: 0f, BattleAttackHitType.EnemyPenetration), Muzzle).Entry._attackId;

        var batch = new InGameAttackManager();
        foreach (var foe in foes)
            batch.attackEffectRequest(shot, foe.ReplicatorId, isUpdateEnd: false);
        Send(Judge, batch);
        RunSeconds(0.2f);

        Assert.Equal([foes[0].ReplicatorId, foes[1].ReplicatorId], ship.HitsReported);
    }

    [Fact]
    public void Once_its_judge_has_ended_a_piercing_shot_at_a_wall_its_later_notices_hurt_nothing()
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foe = AddFoes(new Vector3(20f, 0f, 0f))[0].ReplicatorId;
        var shot = Fire(ship, ShipShot(BattleAttackHitType.EnemyPenetration), Muzzle).Entry._attackId;

        // The foe and then the wall in one batch, as one step of the shot meets them.
        var batch = Notices(shot, foe, 1);
        batch.attackEffectRequest(shot, Progress.ReplicatorId, isUpdateEnd: true);
        Send(Judge, batch);
        RunSeconds(0.5f);
        Send(Judge, Notices(shot, foe, 5));
        RunSeconds(0.2f);

        Assert.Equal([foe, Progress.ReplicatorId], ship.HitsReported);
        Assert.Contains("after the batch in which its judge ended", Assert.Single(Dropped()));
    }

    [Fact]
    public void A_ship_shot_named_on_a_teammates_ship_hurts_it_not_and_still_hurts_the_foe_named_beside()
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var mate = AddShip(new Vector3(-20f, 1f, 0f));
        var foe = AddFoes(new Vector3(20f, 0f, 0f))[0].ReplicatorId;
        var shot = Fire(ship, ShipShot(BattleAttackHitType.EnemyPenetration), Muzzle).Entry._attackId;

        var batch = Notices(shot, mate.ReplicatorId, 3);
        batch.attackEffectRequest(shot, foe, isUpdateEnd: false);
        Send(Judge, batch);
        RunSeconds(0.2f);

        Assert.Empty(mate.Damage);
        Assert.Equal([foe], ship.HitsReported);
        Assert.Contains("cannot hit", Assert.Single(Dropped()));
    }

    [Fact]
    public void A_piercing_shot_flown_through_a_row_of_foes_hurts_each_at_every_step_it_touches_them_and_nothing_is_dropped()
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foes = AddFoes(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 8f));
        Fire(ship, ShipShot(BattleAttackHitType.EnemyPenetration, speed: 20f, seconds: 1.5f), Muzzle);
        RunSeconds(2f);

        // A body two units across and a bullet one across, passed at a third of a unit a step: ten steps on each.
        Assert.Equal([10, 10, 10], foes.Select(foe => ship.HitsReported.Count(hit => hit == foe.ReplicatorId)));
        Assert.Empty(Dropped());
    }

    [Fact]
    public void A_slow_bullet_whose_batch_waits_hurts_its_foe_at_every_step_until_its_notice_ends_it_and_nothing_is_dropped()
    {
        // A metronome enters an attack every step, so the ship's member sends a batch every tenth of a second and the
        // bullet's first hit waits for the next one while the bullet, not yet told that it ended, is still inside the foe.
        var metronome = AddDummy(InGameColliderType.Gimmick, new Vector3(40f, 1f, 40f));
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foe = AddDummy(InGameColliderType.Enemy, new Vector3(0f, 1f, 0f));
        var behind = AddDummy(InGameColliderType.Enemy, new Vector3(0f, 1f, 2.5f));
        var bullet = Fire(ship, ShipShot(BattleAttackHitType.Normal, speed: 3f), new Vector3(0f, 1f, -3f));
        for (var step = 0; step < 90 && bullet.State == InGameAttackCommand.UpdateState.Update; step++)
        {
            Attacks.entryCommand(metronome.ReplicatorId, InGameAttackType.Normal, 0f);
            RunFrames();
        }

        RunSeconds(0.5f);
        Assert.Equal(InGameAttackCommand.UpdateState.UpdateEnd, bullet.State);
        Assert.True(foe.Damage.Count > 1, "the bullet hits its foe at each step until its own notice ends it");
        Assert.All(ship.HitsReported, hit => Assert.Equal(foe.ReplicatorId, hit));
        Assert.Empty(behind.Damage);
        Assert.Empty(Dropped());
    }
}
