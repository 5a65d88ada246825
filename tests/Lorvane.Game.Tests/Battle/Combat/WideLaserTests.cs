/*
 * Fires a volley of wide lasers at a base with a player aboard and checks whether the base is
 * reported as hit. A dummy owner supplies the laser commands through its MakeCommand callback,
 * which the attack entry calls on. Both cases fire the same two lasers; what differs is the volley
 * size each laser is told it belongs to.
 */
using Lorvane.Game.Battle;
using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>The wide laser on a real base: it hurts the base only when enough lasers touch the players' machines at once.</summary>
public sealed class WideLaserTests : MachineArena
{
    private const uint Sweeper = 5;

    public WideLaserTests()
        : base([new DataRecordBattleEnemy { id = Sweeper, name = "Sweeper", hp_min = 100, hp_max = 100 }])
    {
    }

    private static DataRecordBattleAttackEffect Beam() => new()
    {
        effect_id = 1,
        effect = InGameAttackCommand.NoParticle,
        effect_hit = InGameAttackCommand.NoParticle,
        size = 6f,
        effect_scale = 1f,
        hit_type = (uint)BattleAttackHitType.Normal,
        detection_count = 0,
        detection_interval = 6,
    };

    /// <summary>
    /// With a volley size of 2, both lasers touch and the base is struck. With 3, two touching
    /// lasers fall one short and it is spared.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Two_touching_lasers_of_a_full_volley_strike_the_base_and_a_short_volley_does_not(int laserCount, bool strikes)
    {
        AddPlayer(DockingPos.Front, DockingPos.Right);
        var enemy = AddEnemy(Sweeper, Base.getPosition());
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -40f));
        // Called with an index for each command of the entry; a null answer means there is no
        // laser for that index.
        owner.MakeCommand = (attacks, entry, index) =>
        {
            // A volley of two lasers, both on the base.
            if (index > 1)
                return null;
            var calc = default(InGameAttackCalc);
            calc.setParamNormalAttack(owner.getStatus()!, 1f, entry._time);
            var laser = attacks.createCommand<InGameAttackCommandWideLaser>();
            // The laserCount passed here is the size the volley claims to have, not the number of
            // lasers made, which stays at two.
            laser.setParam(calc, Vector3.Zero, Quaternion.Identity, null, Beam(), 1f, InGameColliderTypeMask.DamagePlayerAndStage, true, 0f, 1f, laserCount, enemy.Index, 10);
            return laser;
        };

        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        RunSeconds(1f);

        // One check serves both cases: the base's id must be among the reported hits exactly when
        // a strike is expected.
        Assert.Equal(strikes, owner.HitsReported.Contains(Base.ReplicatorId));
    }
}
