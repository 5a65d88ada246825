/*
 * Fires the ordinary attack commands through the room's real attack manager and checks damage,
 * reported hits and end state. Both tests follow one path: the owner's MakeCommand is set first,
 * then entryCommand enters the attack, and once the entry falls due the manager asks that delegate
 * for a command, which Make builds for the kind under test. The frames are run by RunUntil and
 * RunSeconds, so nothing happens between entry and assertion unless a test runs them. Charger
 * stands in for the moving body that a charge attack follows.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>Every ordinary attack kind, fired in the arena at one dummy: it hits, it hurts, and it ends.</summary>
public sealed class AttackKindTests : CombatArena
{
    /// <summary>
    /// Each name selects a branch in Make, with SharedDamage taking the default one. A new kind
    /// without its own branch would therefore be built as a shared blast, and its target type must
    /// also be chosen in the theory below.
    /// </summary>
    public enum Kind
    {
        Shot,
        ReflectingShot,
        Direct,
        Bomb,
        Charge,
        SharedDamage,
    }

    /// <summary>
    /// The reflecting shot overrides both arguments; the other kinds that use this record keep the
    /// defaults.
    /// </summary>
    private static DataRecordBattleAttackEffect Effect(uint hitType = 1, uint targetType = 2) => new()
    {
        effect_id = 1,
        speed = 20f,
        effect_time = 3f,
        size = 1f,
        effect_scale = 1f,
        hit_type = hitType,
        target_type = targetType,
        detection_count = 1,
    };

    [Theory]
    [InlineData(Kind.Shot)]
    [InlineData(Kind.ReflectingShot)]
    [InlineData(Kind.Direct)]
    [InlineData(Kind.Bomb)]
    [InlineData(Kind.Charge)]
    [InlineData(Kind.SharedDamage)]
    public void An_attack_hits_its_target_once_hurts_it_and_ends(Kind kind)
    {
        // The bomb needs ground to land on; the test below leaves the floor out for the opposite
        // case.
        AddFloor();
        // The body type has to lie within the mask that Make gives the command: these three are
        // built with player-damage masks, so an Enemy body would not be touched by them.
        var targetType = kind is Kind.Bomb or Kind.Charge or Kind.SharedDamage ? InGameColliderType.StrikeShip : InGameColliderType.Enemy;
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        var target = AddDummy(targetType, new Vector3(0f, 1f, 0f));
        // The wall's near face is at z = -7.5, behind the shot's start at z = -3. It carries the
        // progress's id, which is how the bounce can be recognised among the reported hits.
        if (kind == Kind.ReflectingShot)
        {
            // The shot goes away from the target, meets a wall of the stage and comes back.
            Physics.createBoxCollider("Wall", InGameColliderType.Stage, new Vector3(0f, 1f, -8f), new Vector3(10f, 4f, 1f), Progress.ReplicatorId);
        }

        InGameAttackCommand? made = null;
        // Returning null for index 1 ends the entry after a single command, so one hit is all that
        // can be expected.
        owner.MakeCommand = (attacks, entry, index) => index > 0 ? null : made = Make(kind, attacks, owner, target, entry);

        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        // While the entry is not yet due, made is null and the pattern is false, so the wait
        // covers the creation delay as well.
        RunUntil(() => made?.State is InGameAttackCommand.UpdateState.UpdateEnd, maxFrames: 2000);
        // The extra half second gives a repeated hit time to show up in the damage list.
        RunSeconds(0.5f);

        Assert.Equal([150], target.Damage);
        // A bounce is reported too, on the stage, which takes no damage.
        Assert.Equal(kind == Kind.ReflectingShot ? [Progress.ReplicatorId, target.ReplicatorId] : [target.ReplicatorId], owner.HitsReported);
    }

    [Fact]
    public void A_bomb_thrown_over_the_edge_still_goes_off_when_it_would_have_after_landing()
    {
        // With no floor the bomb never lands, so its end has to come from elapsed time alone.
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        InGameAttackCommand? made = null;
        owner.MakeCommand = (attacks, entry, index) => index > 0 ? null : made = Make(Kind.Bomb, attacks, owner, owner, entry);

        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        // Timing starts once the command exists, which keeps the entry's creation delay out of the
        // 2.5 and 3.5 second checks around the expected three seconds.
        RunUntil(() => made is not null);
        RunSeconds(2.5f);
        Assert.Equal(InGameAttackCommand.UpdateState.Update, made!.State);

        // One second of flight and two of fuse.
        RunSeconds(1f);
        Assert.Equal(InGameAttackCommand.UpdateState.UpdateEnd, made.State);
    }

    /// <summary>
    /// The calc is taken from the owner's status at the entry's time, at rate 1 for each kind,
    /// which is why the theory can expect the same damage throughout.
    /// </summary>
    private static InGameAttackCommand Make(Kind kind, InGameAttackManager attacks, Dummy owner, Dummy target, InGameAttackCommandEntry entry)
    {
        var calc = default(InGameAttackCalc);
        calc.setParamNormalAttack(owner.getStatus()!, 1f, entry._time);
        switch (kind)
        {
            case Kind.Shot:
                {
                    var shot = attacks.createCommand<InGameAttackCommandShot>();
                    shot.setParam(calc, null, new Vector3(0f, 1f, -6f), Quaternion.Identity, Vector3.Zero, Quaternion.Identity, null, Effect(), 1f, 1f);
                    return shot;
                }

            case Kind.ReflectingShot:
                {
                    var shot = attacks.createCommand<InGameAttackCommandShot>();
                    var back = Quaternion.LookRotation(Vector3.Back);
                    shot.setParam(calc, null, new Vector3(0f, 1f, -3f), back, Vector3.Zero, Quaternion.Identity, null, Effect(hitType: 2, targetType: 3), 1f, 1f);
                    return shot;
                }

            case Kind.Direct:
                {
                    var direct = attacks.createCommand<InGameAttackCommandDirect>();
                    // The target is named by id, so this kind needs neither a start place nor an
                    // effect record.
                    direct.setParam(calc, target.ReplicatorId);
                    return direct;
                }

            case Kind.Bomb:
                {
                    var bomb = attacks.createCommand<InGameAttackCommandBomb>();
                    // Facing +x from x = -4 points the bomb at the dummy standing at x = 0.
                    var toward = Quaternion.LookRotation(Vector3.Right);
                    bomb.setParam(calc, new Vector3(-4f, 1.5f, 0f), toward, null, Effect(), 1f, 4f, 2f, 2f, InGameColliderTypeMask.DamagePlayer);
                    return bomb;
                }

            case Kind.Charge:
                {
                    var charge = attacks.createCommand<InGameAttackCommandCharge>();
                    charge.setParam(calc, new Charger(new Vector3(-2.5f, 1f, 0f)), 1f, null, Effect(), InGameColliderTypeMask.DamagePlayer);
                    return charge;
                }

            default:
                {
                    var blast = attacks.createCommand<InGameAttackCommandSharedDamage>();
                    var effect = Effect();
                    // A separate record widens the blast to size 4 around the origin and sets
                    // detection_count to 0, keeping just the two effect fields of the usual one.
                    var wide = new DataRecordBattleAttackEffect { size = 4f, effect_scale = 1f, detection_count = 0, effect = effect.effect, effect_hit = effect.effect_hit };
                    blast.setParam(calc, Vector3.Zero, null, wide, null, 1f, InGameColliderTypeMask.DamagePlayerAndStage, 0.5f, InGameAttackCommand.NoParticle);
                    return blast;
                }
        }
    }

    /// <summary>An enemy rushing along +x, a step at a time.</summary>
    private sealed class Charger(Vector3 start) : IInGameAttackCommandChargeObject
    {
        private Vector3 _position = start;

        /// <summary>
        /// Reading the position also moves the body, so progress depends on how often the command
        /// asks, not on time. From x = -2.5 in steps of 0.2, the 38th read gives 5.1 and passes the
        /// end mark, well beyond the dummy at x = 0.
        /// </summary>
        public Vector3 getPosition() => _position += new Vector3(0.2f, 0f, 0f);

        public Quaternion getRotation() => Quaternion.LookRotation(Vector3.Right);

        public bool isEndChargeAttack() => _position.X > 5f;
    }
}
