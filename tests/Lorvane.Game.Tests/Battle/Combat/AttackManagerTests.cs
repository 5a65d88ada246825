/*
 * Follows an attack from entry to pool: entryCommand, the delayed call to the owner's MakeCommand,
 * the commands' updates, the judged hit, the damage, and finally the release. Blast is a minimal
 * command whose place the test sets after creating it, so one can be put on the target and another
 * clear of it. The second test checks which entries reach the owner at all.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

public sealed class AttackManagerTests : CombatArena
{
    /// <summary>A blast that stands where it was made and reports everything its sphere touches once.</summary>
    private sealed class Blast : InGameAttackCommand
    {
        public Vector3 Position { get; set; }

        public int Updates { get; private set; }

        /// <summary>
        /// Returning true ends the command, here on the third update whether or not anything was
        /// hit.
        /// </summary>
        public override bool update()
        {
            Updates++;
            // Start and end are the same point, so the sphere tests a place instead of sweeping a
            // path.
            var count = checkHit(Position, Position, Quaternion.Identity, 1f, InGameColliderTypeMask.Enemy, false, false);
            for (var i = 0; i < count; i++)
            {
                // The order matters: setHitReplicator picks the unit that the next check counts
                // against. The limit of 1 keeps the second and third updates from reporting the
                // same unit again.
                if (setHitReplicator(Hits[i].collider) && checkHitIntervalAndHitCount(HitReplicator, 0f, 1) && calcHitJudge())
                {
                    // The blast itself hurts nobody; it sends the judged hit under its attack id,
                    // and the damage follows from that request.
                    InGameManager.Instance!.ReplicatorManager!.AttackManager!.attackEffectRequest(Entry._attackId, HitReplicator, false);
                }
            }

            return Updates >= 3;
        }
    }

    [Fact]
    public void An_entered_attack_falls_due_as_commands_whose_judged_hit_hurts_on_every_member()
    {
        var owner = AddDummy(InGameColliderType.StrikeShip, new Vector3(-20f, 1f, 0f));
        var target = AddDummy(InGameColliderType.Enemy, new Vector3(0f, 1f, 0f));
        var made = new List<Blast>();
        owner.MakeCommand = (attacks, entry, index) =>
        {
            // Indexes 0 and 1 each yield a command and null at index 2 closes the entry.
            if (index > 1)
                return null;
            var blast = attacks.createCommand<Blast>();
            var calc = default(InGameAttackCalc);
            calc.setParamNormalAttack(owner.getStatus()!, 1f, entry._time);
            blast.setParam(calc, null, null, Vector3.Zero, Quaternion.Identity, 1f);
            // The first blast overlaps the target, while the second, 10 units away with both radii
            // 1, leaves a gap of 8 and must miss.
            blast.Position = index == 0 ? new Vector3(0.5f, 1f, 0f) : new Vector3(10f, 1f, 0f);
            made.Add(blast);
            return blast;
        };

        var entered = Progress.getInGameTime();
        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        RunUntil(() => made.Count == 2);

        // Made no sooner than 0.2 s after entry, two commands of one entry.
        Assert.True(made[0].Entry._time.diffTime(entered) >= InGameAttackManager.CREATE_DELAY_MIN - 0.02f);
        Assert.Equal([0u, 1u], made.Select(blast => blast.Entry._attackId.LocalIndex));

        RunUntil(() => target.Damage.Count == 1);
        // Both dummies are of no element, which counts as the target's own: a weak-element hit.
        Assert.Equal(150, target.Damage[0]);
        Assert.Equal([target.ReplicatorId], owner.HitsReported);

        RunUntil(() => owner.EndedByThemselves == 2);
        Assert.All(made, blast => Assert.Equal(InGameAttackCommand.UpdateState.UpdateEnd, blast.State));
        Assert.Empty(Attacks.getActiveCommands());

        // Ten seconds on, the ended commands go back to their pool.
        RunSeconds(10.5f);
        Assert.All(made, blast => Assert.Equal(InGameAttackCommand.UpdateState.Release, blast.State));
        Assert.Single(target.Damage);
    }

    [Fact]
    public void Only_the_owners_master_enters_its_attacks()
    {
        // Counts how often the owner is asked, since the delegate makes no command.
        var made = 0;
        var owner = AddDummy(InGameColliderType.StrikeShip, Vector3.Zero);
        owner.MakeCommand = (_, _, _) =>
        {
            made++;
            return null;
        };

        // No dummy was created under this id, so the entry must leave nothing to send.
        Attacks.entryCommand(new FwMultiplayReplicatorId((int)DummyTypes.DummyId, 999), InGameAttackType.Normal, 0f);
        RunSeconds(1f);
        Assert.False(Attacks.isExistSendData());

        Attacks.entryCommand(owner.ReplicatorId, InGameAttackType.Normal, 0f);
        RunSeconds(1f);
        // One call in all: the unknown id caused none, and null at index 0 stops the manager from
        // asking for index 1.
        Assert.Equal(1, made);
    }
}
