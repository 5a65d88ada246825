using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Serializer;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// Hit notices as the room hands them over, in batches from the member that judges a ship's hits (the ship's master, here this
/// member) and from a stranger who judges none of them. The ship's shots fly wide of the foe, so every notice is one of a batch's.
/// </summary>
public sealed class HitNoticeTests : CombatArena
{
    private static readonly FwMultiplayMemberId Stranger = new(8);

    private static DataRecordBattleAttackEffect Effect(int count, float intervalSteps) => new()
    {
        effect_id = 1,
        speed = 20f,
        effect_time = 3f,
        size = 1f,
        effect_scale = 1f,
        hit_type = 1,
        target_type = 2,
        detection_count = count,
        detection_interval = intervalSteps,
    };

    private FwMultiplayMemberId Judge => Client.Room!.SelfMemberId;

    [Fact]
    public void A_shot_that_hits_a_foe_once_hurts_it_once_however_often_it_is_named_and_only_its_judge_is_heard()
    {
        var (ship, foe) = ShipAndFoe();
        var shot = Fire(ship, Effect(count: 1, intervalSteps: 0f));

        // The stranger names the foe first, then the judge names it twenty-one times for the one hit.
        Send(Stranger, Notices(shot, foe, 5));
        Send(Judge, Notices(shot, foe, 21));
        RunSeconds(0.5f);

        Assert.Single(foe.Damage);
        Assert.Equal([foe.ReplicatorId], ship.HitsReported);
        var dropped = Log.Where(entry => entry.Message.Contains("Dropped a hit notice")).Select(entry => entry.Message).ToList();
        Assert.Equal(2, dropped.Count);
        Assert.Contains(dropped, message => message.Contains($"member {Stranger}") && message.Contains("does not judge"));
        Assert.Contains(dropped, message => message.Contains($"member {Judge}") && message.Contains("past what"));
    }

    [Fact]
    public void A_shot_hurts_a_foe_at_each_interval_its_judge_reports_and_a_burst_only_as_often_as_the_time_allows()
    {
        // Half a second between hits, and no limit to their number.
        var (ship, foe) = ShipAndFoe();
        var shot = Fire(ship, Effect(count: 0, intervalSteps: 30f));
        for (var hit = 0; hit < 4; hit++)
        {
            Send(Judge, Notices(shot, foe, 1));
            RunSeconds(0.5f);
        }

        Assert.Equal(4, foe.Damage.Count);

        // Two seconds in, twenty notices at once are the fifth hit and no more.
        Send(Judge, Notices(shot, foe, 20));
        RunSeconds(0.2f);
        Assert.Equal(5, foe.Damage.Count);
        Assert.Single(Log, entry => entry.Message.Contains("Dropped a hit notice"));

        // The shot goes on hitting at its pace.
        RunSeconds(0.4f);
        Send(Judge, Notices(shot, foe, 1));
        RunSeconds(0.2f);
        Assert.Equal(6, foe.Damage.Count);
    }

    /// <summary>The ship, and a foe well aside of where its shots fly.</summary>
    private (Dummy Ship, Dummy Foe) ShipAndFoe()
    {
        var ship = AddDummy(InGameColliderType.StrikeShip, new Vector3(0f, 1f, -30f));
        ship.IsPlayer = true;
        return (ship, AddDummy(InGameColliderType.Enemy, new Vector3(20f, 1f, 0f)));
    }

    /// <summary>The ship fires a shot of the effect, straight ahead, and it falls due.</summary>
    private InGameAttackId Fire(Dummy ship, DataRecordBattleAttackEffect effect)
    {
        InGameAttackCommand? made = null;
        ship.MakeCommand = (attacks, entry, index) =>
        {
            if (index > 0)
                return null;
            var calc = default(InGameAttackCalc);
            calc.setParamNormalAttack(ship.getStatus()!, 1f, entry._time);
            var shot = attacks.createCommand<InGameAttackCommandShot>();
            shot.setParam(calc, null, new Vector3(0f, 1f, -6f), Quaternion.Identity, Vector3.Zero, Quaternion.Identity, null, effect, 1f, 1f);
            return made = shot;
        };
        Attacks.entryCommand(ship.ReplicatorId, InGameAttackType.Normal, 0f);
        RunUntil(() => made is not null);
        return made!.Entry._attackId;
    }

    private static InGameAttackManager Notices(InGameAttackId attack, Dummy target, int count)
    {
        var batch = new InGameAttackManager();
        for (var i = 0; i < count; i++)
            batch.attackEffectRequest(attack, target.ReplicatorId, isUpdateEnd: false);
        return batch;
    }

    /// <summary>The batch reaches this member's attack manager from the member named.</summary>
    private void Send(FwMultiplayMemberId sender, InGameAttackManager batch)
    {
        var handle = SerializerManager.GetPooledMemoryHandle();
        batch.serializeData(handle, Progress.getInGameTime());
        ((FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)Attacks.Work).RpcSender = sender;
        ((IInGameAttackManagerRpc)Attacks).addAttack(handle);
    }
}
