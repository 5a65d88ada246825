/*
 * Fires one laser or area attack at a time in the combat arena, with settings chosen to reach its
 * special rules. A test adds a Dummy as the attacker and gives Fire a set-up callback; Fire enters
 * an attack and runs frames until the attack manager has asked that dummy for its command. What
 * the attack shows is read from the recorder in _views, and what it hurts from the Damage list of
 * a target dummy.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>The particular rules of the lasers and areas: their marks, their bounces, their intervals and their ends.</summary>
public sealed class AreaAttackEdgeTests : CombatArena
{
    private readonly RecordingPresentation _views = new();

    /// <summary>
    /// Installed before any attack is entered, so the recorder sees the first mark as well.
    /// </summary>
    public AreaAttackEdgeTests() => Root.ReplicatorManager!.AttackPresentation = _views;

    /// <summary>
    /// The look 77 lets a test pick the attack itself out from its signs, and NoParticle keeps hit
    /// effects out of the recorder.
    /// </summary>
    private static DataRecordBattleAttackEffect Effect(uint hitType = (uint)BattleAttackHitType.Normal, int count = 1, float time = 1.5f, float speed = 20f) => new()
    {
        effect_id = 1,
        effect = 77,
        effect_hit = InGameAttackCommand.NoParticle,
        speed = speed,
        effect_time = time,
        size = 1f,
        effect_scale = 1f,
        hit_type = hitType,
        detection_count = count,
    };

    /// <summary>
    /// Returns the command as soon as it has been made, with setUp already applied, so the caller
    /// still has its whole course ahead. The owner decides the kind through MakeCommand; the Normal
    /// type of the entry does not.
    /// </summary>
    private T Fire<T>(Dummy owner, Action<T, InGameAttackCalc> setUp)
        where T : InGameAttackCommand
    {
        T? made = null;
        owner.MakeCommand = (attacks, entry, index) =>
        {
            // Answering null for every index above 0 keeps the entry to a single command.
            if (index > 0)
                return null;
            var calc = default(InGameAttackCalc);
            calc.setParamNormalAttack(owner.getStatus()!, 1f, entry._time);
            made = attacks.createCommand<T>();
            setUp(made, calc);
            return made;
        };
        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        RunUntil(() => made is not null);
        return made!;
    }

    [Theory]
    [InlineData(true, new[] { 45f, 135f, 225f, 315f })]
    [InlineData(false, new[] { 0f, 90f, 180f, 270f })]
    public void A_chess_piece_sets_its_four_signs_in_a_cross_or_turned_into_an_x(bool isXLaser, float[] yaws)
    {
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        Fire<InGameAttackCommandChessPiece>(owner, (chess, calc) =>
            chess.setParam(calc, new Vector3(3f, 5f, 4f), null, Effect(), 1f, InGameColliderTypeMask.DamagePlayerAndStage, 0.2f, isXLaser));

        // The yaw is rounded before the modulo, so an angle that comes back from the quaternion as
        // 359.99 becomes 360 and then 0.
        var signs = _views.Made.Where(made => made.Particle == 1010).Select(made => MathF.Round(made.Rotation.Euler.Y) % 360f).ToArray();
        Assert.Equal(yaws, signs);
        Assert.Contains(_views.Made, made => made.Particle == (isXLaser ? 1002u : 1001u));
        RunSeconds(1.5f);
        Assert.Equal(4, _views.Made.Count(made => made.Particle == 77));
        Assert.Empty(_views.Live);
    }

    /// <summary>
    /// The array in the test is [10, 11, 30, 31], and a ring reads the pair that begins at twice
    /// its index. Index 1 gives 30 and 31; index 3 would need places 6 and 7, past the end, and
    /// gets 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1, 30u, 31u)]
    [InlineData(3, 0u, 0u)]
    public void A_ring_takes_its_two_marks_from_its_place_in_the_array(int index, uint sign, uint attack)
    {
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        Fire<InGameAttackCommandRing>(owner, (ring, calc) =>
            ring.setParam(calc, Vector3.Zero, index, 10f, 2f, 10f, 0.3f, null, Effect(), [10, 11, 30, 31], InGameColliderTypeMask.DamagePlayerAndStage));
        RunSeconds(0.6f);

        Assert.Equal(sign, _views.Made.Single().Particle);
        Assert.Contains(_views.OneShots, shot => shot.Particle == attack);
    }

    [Fact]
    public void A_wide_laser_whose_enemy_is_gone_ends_at_once_and_takes_its_look_along()
    {
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        var laser = Fire<InGameAttackCommandWideLaser>(owner, (wide, calc) =>
            wide.setParam(calc, Vector3.Zero, Quaternion.Identity, null, Effect(), 1f, InGameColliderTypeMask.DamagePlayerAndStage, true, 60f, 2f, 1, 0, 0));
        // Three frames are far less than the effect time of 1.5 seconds, so an end by now comes
        // from the missing enemy and not from the clock.
        RunFrames(3);

        Assert.Equal(InGameAttackCommand.UpdateState.UpdateEnd, laser.State);
        Assert.Empty(_views.Live);
    }

    [Fact]
    public void A_reflecting_homing_laser_bounces_off_the_stage_and_comes_back_to_its_target()
    {
        AddFloor();
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        var target = AddDummy(InGameColliderType.StrikeShip, new Vector3(0f, 1f, 0f));
        // The laser starts at z = -3 and sets off towards this wall, away from the target at z =
        // 0. The single 150 therefore proves both the bounce and the return.
        Physics.createBoxCollider("Wall", InGameColliderType.Stage, new Vector3(0f, 1f, -8f), new Vector3(10f, 4f, 1f), Progress.ReplicatorId);
        var laser = Fire<InGameAttackCommandHomingLaser>(owner, (homing, calc) =>
            homing.setParam(calc, new Vector3(0f, 1f, -3f), Quaternion.LookRotation(Vector3.Back), null, Effect((uint)BattleAttackHitType.WallReflection), 1f, 1f,
                InGameColliderTypeMask.DamagePlayerAndStage, null, 3f));
        RunUntil(() => laser.State == InGameAttackCommand.UpdateState.UpdateEnd);
        RunSeconds(0.5f);

        Assert.Equal([150], target.Damage);
    }

    [Fact]
    public void A_tornado_hurts_what_stands_in_it_once_every_interval_until_its_time_is_up()
    {
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        var target = AddDummy(InGameColliderType.StrikeShip, new Vector3(0f, 1f, 0f));
        // With a detection count of 0 the same target may be hit again at each interval;
        // AreaAttackKindTests uses 1 and gets one hit.
        Fire<InGameAttackCommandTornado>(owner, (tornado, calc) =>
            tornado.setParam(calc, new Vector3(0f, 1f, 0f), Quaternion.Identity, null, Effect(count: 0, time: 1.6f, speed: 0f), 1f, 1f,
                InGameColliderTypeMask.DamagePlayerAndStage, 10, 0.5f, 1f));
        RunSeconds(2.5f);

        // An interval of 0.5 seconds within 1.6 seconds leaves room for four hits, for example at
        // 0, 0.5, 1 and 1.5. The run of 2.5 seconds would show a fifth if the tornado outlived its
        // time.
        Assert.Equal(4, target.Damage.Count);
        Assert.Empty(_views.Live);
    }
}
