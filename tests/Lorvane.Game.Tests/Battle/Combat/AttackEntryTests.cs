using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// Attack entries as the room hands them over: who may enter an attack of a unit, how far back an entry may be dated, and how
/// often one entry may hit a unit it names.
/// </summary>
public sealed class AttackEntryTests : NoticeArena
{
    private const uint PowerValue = 1;
    private const uint Bolt = 1;
    private const uint FirstLocalId = 9000;

    private readonly InGameSkillManager _skills;

    public AttackEntryTests()
        : base(
            new DataRecordBattleSkillValue { value_id = PowerValue, lv = 1, value = 100 },

            // A damaging bolt that flies along +z for two seconds.
            new DataRecordBattleSkillEffect
            {
                id = Bolt,
                process_type = (uint)BattleSkillProcessType.Damage,
                target_type = (uint)BattleSkillTargetType.Enemy,
                collision_type = (uint)BattleSkillCollisionType.Ball,
                range_radius = 50,
                start_scale = 1,
                end_scale = 1,
                start_speed = 20,
                max_speed = 20,
                move_end_frame = 120,
                effect_time = 120,
                detection_count = 1,
                power_value_id = PowerValue,
                start_particle = uint.MaxValue,
                hit_particle = uint.MaxValue,
                death_particle = uint.MaxValue,
                start_model_id = -1,
            })
    {
        _skills = InGameSkillManager.create();
        Client.ReplicatorClient.addController(_skills);
    }

    /// <summary>
    /// One entry under a live skill of another unit, naming a foe twenty times and two more foes once: only the member that masters
    /// the skill may enter it, under its own number, and then each foe is hit once.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 0)]
    public void A_skill_entry_hits_each_foe_it_names_once_and_only_from_the_member_that_masters_the_skill(bool fromMaster, bool underOwnNumber, int hitsEach)
    {
        var foes = new[] { new Vector3(15f, 1f, 0f), new Vector3(-15f, 1f, 0f), new Vector3(15f, 1f, 10f) }.Select(AddTarget).ToArray();
        var skill = LiveBolt();
        FwMultiplayReplicatorId[] named = [.. Enumerable.Repeat(foes[0].ReplicatorId, 20), foes[1].ReplicatorId, foes[2].ReplicatorId];
        var sender = fromMaster ? Judge : Stranger;
        Send(sender, Entry(new InGameAttackCommandEntry
        {
            _time = InGameTime.Now.addTime(InGameAttackManager.CREATE_DELAY_MIN),
            _ownId = skill.ReplicatorId,
            _attackType = InGameAttackType.SkillChara,
            _additionalData = (long)InGameAttackType.SkillChara,
            _additionalDataTargets = named,
            _additionalDataTargetPoses = [.. named.Select(id => foes.Single(foe => foe.ReplicatorId == id).getPosition())],
            _attackId = new InGameAttackId((underOwnNumber ? sender : Stranger).Raw, FirstLocalId, 0),
        }));
        RunSeconds(1f);

        Assert.All(foes, foe => Assert.Equal(hitsEach, foe.Damage.Count));
        Assert.Equal(hitsEach == 0, Dropped().Any(message => message.Contains("Dropped an attack entry") && message.Contains($"member {sender}")));
    }

    /// <summary>
    /// The skill changes master around an entry of it. Who masters it is read where the entry arrives, which every member meets at
    /// the same place among the hand-overs, not at the entry's own time, which each member's clock reaches apart: an entry that the
    /// old master sent before the skill left it hits, one it sent after does not, and the new master's own entry hits. The skill
    /// goes to a member who is not in the room, so this member, the room's master, takes it back before the entry falls due.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 1)]
    public void A_skill_entry_is_judged_by_who_masters_the_skill_as_it_arrives_not_as_it_falls_due(bool fromNewMaster, bool handedBeforeArrival, int hitsEach)
    {
        var foes = new[] { new Vector3(15f, 1f, 0f), new Vector3(-15f, 1f, 0f) }.Select(AddTarget).ToArray();
        var skill = LiveBolt();
        void handOver() => ((FwMultiplayReplicatorClient.FwMultiplayReplicatorWork)skill.Work).MasterMember = Stranger;
        if (handedBeforeArrival)
            handOver();

        var sender = fromNewMaster ? Stranger : Judge;
        FwMultiplayReplicatorId[] named = [.. foes.Select(foe => foe.ReplicatorId)];
        Send(sender, Entry(new InGameAttackCommandEntry
        {
            _time = InGameTime.Now.addTime(InGameAttackManager.CREATE_DELAY_MIN),
            _ownId = skill.ReplicatorId,
            _attackType = InGameAttackType.SkillChara,
            _additionalData = (long)InGameAttackType.SkillChara,
            _additionalDataTargets = named,
            _additionalDataTargetPoses = [.. foes.Select(foe => foe.getPosition())],
            _attackId = new InGameAttackId(sender.Raw, FirstLocalId, 0),
        }));
        if (!handedBeforeArrival)
            handOver();
        RunSeconds(1f);

        Assert.All(foes, foe => Assert.Equal(hitsEach, foe.Damage.Count));
        Assert.Equal(hitsEach == 0, Dropped().Any(message => message.Contains("Dropped an attack entry")));
    }

    /// <summary>
    /// A ship's piercing shot, hitting a tenth of a second apart, entered by the ship's master with a time well back: one dated
    /// further back than the line keeps anything is held to that, and its shot, long over, deals no more than it lived to; an
    /// honest entry late on a slow line keeps its time and deals all its judge reports.
    /// </summary>
    [Theory]
    [InlineData(-600f, 0.45f, 200, 5, true)]
    [InlineData(-2f, 3f, 10, 10, false)]
    public void An_entry_is_dated_no_further_back_than_the_line_holds_and_its_shot_deals_what_it_lived_to(
        float dated, float lifeSeconds, int notices, int hits, bool held)
    {
        var ship = AddShip(new Vector3(0f, 1f, -30f));
        var foe = AddFoes(new Vector3(20f, 0f, 0f))[0].ReplicatorId;
        var effect = ShipShot(BattleAttackHitType.EnemyPenetration, seconds: lifeSeconds, intervalSteps: 6f);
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

        var arrival = InGameTime.Now;
        var id = new InGameAttackId(Judge.Raw, FirstLocalId, 0);
        Send(Judge, Entry(new InGameAttackCommandEntry { _time = arrival.addTime(dated), _ownId = ship.ReplicatorId, _attackType = InGameAttackType.Normal, _attackId = id }));
        RunUntil(() => made is not null);
        Send(Judge, Notices(id, foe, notices));
        RunSeconds(0.2f);

        var lineSeconds = Client.Room!.SilenceTicks / (double)FwMultiplayNetworkClient.TimestampFrequency;
        var expected = held ? arrival.addMicroseconds(-(long)(lineSeconds * 1_000_000)) : arrival.addTime(dated);
        Assert.Equal(expected, made!.Entry._time);
        Assert.Equal(hits, ship.HitsReported.Count);
    }

    private Dummy AddTarget(Vector3 at)
    {
        var target = AddDummy(InGameColliderType.Enemy, at);
        target.registerStatus(Root.ReplicatorManager!.StatusManager!);
        return target;
    }

    /// <summary>A damaging bolt of a unit of this member's, in flight.</summary>
    private InGameSkillBase LiveBolt()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -6f));
        attacker.IsPlayer = true;
        var parameter = new InGameSkillManager.InitializeParameter(attacker.ReplicatorId, attacker.ReplicatorId, attacker.ReplicatorId, Bolt,
            FwMultiplayReplicatorId.Invalid, 7, SkillType.Chara, attacker.getPosition(), Quaternion.Identity, 0f, InGameTime.Now, 1, default);
        _skills.createRequest(Root.ReplicatorManager!.getNewSkillIdentityId(), parameter);
        InGameSkillBase? skill = null;
        RunUntil(() => (skill = Client.ReplicatorClient.getReplicatorWorksAll().Select(work => work.Replicator).OfType<InGameSkillBase>().FirstOrDefault()) is not null);
        return skill!;
    }
}
