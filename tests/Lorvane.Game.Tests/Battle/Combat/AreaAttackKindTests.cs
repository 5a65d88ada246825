/*
 * Runs one test body over each Kind twice, with the target dummy in the attack's reach and out of
 * it. Cases builds the pairs from the enum, TargetSpot and MissSpot place the dummy, and Make
 * creates and sets up the command when the attack manager asks the attacking dummy for it. The
 * test then waits for UpdateEnd and compares the target's Damage with a single 150 or with
 * nothing. A new kind needs an enum member, a case in Make and, if the origin is not in its reach,
 * a spot of its own.
 */
using Lorvane.Game.Battle;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// The lasers, areas and searches of enemies, fired in the arena at one dummy: on target each hits it once, hurts it and ends;
/// off target each still ends, so none keeps testing its spot unseen for the rest of the battle.
/// </summary>
public sealed class AreaAttackKindTests : CombatArena
{
    /// <summary>
    /// ChessCross and ChessX are one command with a flag turned over, and so are the two SearchArea
    /// kinds.
    /// </summary>
    public enum Kind
    {
        HomingLaser,
        ScrambleLaser,
        ChessCross,
        ChessX,
        Ring,
        Slash,
        Tornado,
        SearchLaser,
        SearchAreaGround,
        SearchAreaAiry,
    }

    /// <summary>
    /// At the same height as the target spots, so a miss comes from the distance on the ground,
    /// about 57 units from the origin, and not from a difference in height.
    /// </summary>
    private static readonly Vector3 FarAway = new(40f, 1f, 40f);

    /// <summary>
    /// detection_count = 1 holds an attack to one hit on the target, even for the tornado, which
    /// otherwise hurts again at every interval.
    /// </summary>
    private static DataRecordBattleAttackEffect Effect() => new()
    {
        effect_id = 1,
        speed = 20f,
        effect_time = 1.5f,
        size = 1f,
        effect_scale = 1f,
        hit_type = (uint)BattleAttackHitType.Normal,
        detection_count = 1,
    };

    /// <summary>
    /// Ten kinds with two places each make twenty cases. They are read from the enum, so a new
    /// member is tested without a change here.
    /// </summary>
    public static TheoryData<Kind, bool> Cases()
    {
        var cases = new TheoryData<Kind, bool>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            cases.Add(kind, true);
            cases.Add(kind, false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_area_attack_hurts_what_it_reaches_once_and_always_ends(Kind kind, bool onTarget)
    {
        AddFloor();
        var owner = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        var target = AddDummy(InGameColliderType.StrikeShip, onTarget ? TargetSpot(kind) : MissSpot(kind));
        InGameAttackCommand? made = null;
        // The assignment is also the value handed back: the manager gets the command and the test
        // keeps hold of it. Null for higher indexes ends the entry after one.
        owner.MakeCommand = (attacks, entry, index) => index > 0 ? null : made = Make(kind, attacks, owner, entry);

        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        // made is null until the manager has asked for the command; the pattern is false for null,
        // so the wait simply goes on.
        RunUntil(() => made?.State is InGameAttackCommand.UpdateState.UpdateEnd, maxFrames: 3000);
        // Half a second more after the end would reveal a second hit that comes late.
        RunSeconds(0.5f);

        Assert.Equal(onTarget ? [150] : [], target.Damage);
        Assert.Equal(InGameAttackCommand.UpdateState.UpdateEnd, made!.State);
    }

    /// <summary>
    /// The ring is set up in Make with a radius of 10 and a width of 2, so a dummy at x = 11 stands
    /// on its band, while the origin that serves the other kinds would lie in its hollow.
    /// </summary>
    private static Vector3 TargetSpot(Kind kind) => kind == Kind.Ring ? new Vector3(11f, 1f, 0f) : new Vector3(0f, 1f, 0f);

    // Inside the ring's hollow is as safe as far away.
    private static Vector3 MissSpot(Kind kind) => kind == Kind.Ring ? new Vector3(5f, 1f, 0f) : FarAway;

    private static InGameAttackCommand Make(Kind kind, InGameAttackManager attacks, Dummy owner, InGameAttackCommandEntry entry)
    {
        var calc = default(InGameAttackCalc);
        calc.setParamNormalAttack(owner.getStatus()!, 1f, entry._time);
        const InGameColliderTypeMask mask = InGameColliderTypeMask.DamagePlayerAndStage;
        // Six units before the target. With the identity rotation and a speed of 20 a moving
        // attack gets there in about 0.3 seconds, well within its 1.5.
        var start = new Vector3(0f, 1f, -6f);
        switch (kind)
        {
            case Kind.HomingLaser:
                {
                    var laser = attacks.createCommand<InGameAttackCommandHomingLaser>();
                    laser.setParam(calc, start, Quaternion.Identity, null, Effect(), 1f, 1f, mask, null, 3f);
                    return laser;
                }

            case Kind.ScrambleLaser:
                {
                    var laser = attacks.createCommand<InGameAttackCommandScrambleLaser>();
                    laser.setParam(calc, start, Quaternion.Identity, null, Effect(), 1f, 1f, mask, Vector3.Up, 0);
                    return laser;
                }

            case Kind.ChessCross or Kind.ChessX:
                {
                    var chess = attacks.createCommand<InGameAttackCommandChessPiece>();
                    // The dummy stands over the centre, where the arms of the cross and of the x
                    // both meet, so one spot serves both kinds.
                    chess.setParam(calc, Vector3.Zero, null, Effect(), 1f, mask, 0.5f, kind == Kind.ChessX);
                    return chess;
                }

            case Kind.Ring:
                {
                    var ring = attacks.createCommand<InGameAttackCommandRing>();
                    // Index 0 takes the first pair of the array: no particle for the sign, 7 for
                    // the attack.
                    ring.setParam(calc, Vector3.Up, 0, 10f, 2f, 10f, 0.5f, null, Effect(), [InGameAttackCommand.NoParticle, 7], mask);
                    return ring;
                }

            case Kind.Slash:
                {
                    var slash = attacks.createCommand<InGameAttackCommandSlash>();
                    slash.setParam(calc, Vector3.Up, Quaternion.Identity, null, Effect(), 1f, 0.5f, mask, false);
                    return slash;
                }

            case Kind.Tornado:
                {
                    var tornado = attacks.createCommand<InGameAttackCommandTornado>();
                    tornado.setParam(calc, start, Quaternion.Identity, null, Effect(), 1f, 1f, mask, 10, 0.5f, 1f);
                    return tornado;
                }

            case Kind.SearchLaser:
                {
                    var laser = attacks.createCommand<InGameAttackCommandSearchLaser>();
                    laser.setParam(calc, new Vector3(0f, 0f, 0.5f), Vector3.Forward * 10f, null, Effect(), [InGameAttackCommand.NoParticle], null, null, 1f, mask,
                        1f, 0f, 0.5f, 0.5f, 0f, 0.5f, false);
                    return laser;
                }

            // Both SearchArea kinds come here. So would a new Kind without a case of its own,
            // which would then be tested as a ground search area without any error.
            default:
                {
                    var area = attacks.createCommand<InGameAttackCommandSearchArea>();
                    area.setParam(calc, new Vector3(0f, 0f, -3f), Quaternion.Identity, Vector3.Forward, null, Effect(), null, null, 1f, mask,
                        1f, 2f, 1f, 0.5f, 3f, 0.5f, kind == Kind.SearchAreaAiry);
                    return area;
                }
        }
    }
}
