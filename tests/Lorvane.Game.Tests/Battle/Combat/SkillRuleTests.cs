/*
 * Runs skills in a simulated battle arena and checks the sub-effects they spawn, how they meet
 * walls, which commands a hit entry yields and how far they slow their unit. The constructor hands
 * the master rows from Rows to the arena, then registers the skill manager with the client before
 * a skill is asked for. A test places dummies and walls, gets a live skill from Request, advances
 * time and reads the living replicators, the recorded damage or the recorded views.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Behavior = Lorvane.Data.BattleSkillCollisionBehaviorType;
using ProcessType = Lorvane.Data.BattleSkillProcessType;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>The rules a skill lives by: its sub-effects, its walls, its hit results and the limits it gives its unit.</summary>
public sealed class SkillRuleTests : CombatArena
{
    /// <summary>
    /// This is the id of a value row, not a weight itself: the row in Rows gives it the value 1, so
    /// sub-effects that name it are equally likely.
    /// </summary>
    private const uint Weight = 2;
    private const uint Child = 20;
    private const uint OtherChild = 21;
    private const uint AllSubs = 30;
    private const uint DrawnSub = 31;
    private const uint DeletesAtWall = 40;
    private const uint BouncesOffWall = 41;
    private const uint BendsBetweenWalls = 42;
    private const uint Slows = 43;

    private readonly InGameSkillManager _skills;
    private readonly RecordingPresentation _views = new();

    public SkillRuleTests()
        : base(Rows())
    {
        _skills = InGameSkillManager.create();
        Client.ReplicatorClient.addController(_skills);
        // One recorder takes both the attack and the skill views, so LineNodeCounts gathers laser
        // lines from either.
        Root.ReplicatorManager!.AttackPresentation = _views;
        Root.ReplicatorManager.SkillPresentation = _views;
    }

    /// <summary>
    /// Builds a damaging ball that by default pierces walls. Its reflection_id of 1 must match the
    /// reflection row in Rows, and its effect_time of 180 keeps it alive through the short runs
    /// that count skills.
    /// </summary>
    private static DataRecordBattleSkillEffect Bolt(uint id, Behavior wall = Behavior.Pierce, float range = 0, int limit = 0) => new()
    {
        id = id,
        process_type = (uint)ProcessType.Damage,
        target_type = (uint)BattleSkillTargetType.EnemyAndStage,
        collision_type = (uint)BattleSkillCollisionType.Ball,
        range_radius = 50,
        start_scale = 1,
        end_scale = 1,
        start_speed = 1,
        max_speed = 1,
        move_end_frame = 180,
        effect_time = 180,
        effect_range = range,
        detection_count = 1,
        wall_collision_behavior = (uint)wall,
        reflection_id = 1,
        start_particle = uint.MaxValue,
        hit_particle = uint.MaxValue,
        death_particle = uint.MaxValue,
        start_model_id = -1,
    };

    /// <summary>
    /// Builds a skill that does no damage of its own and only launches others. An empty weight list
    /// fires every filled slot; a filled one, matched to the subs by position, draws a single slot.
    /// </summary>
    private static DataRecordBattleSkillEffect Parent(uint id, uint[] subs, uint[] weights) => new()
    {
        id = id,
        process_type = (uint)ProcessType.None,
        sub_effect_list = subs,
        sub_effect_lottery_weight_value_id_list = weights,
        sub_effectt_fire_type = (uint)BattleSkillSubEffectFireType.RootStart,
        effect_time = 10,
        start_particle = uint.MaxValue,
        death_particle = uint.MaxValue,
        start_model_id = -1,
    };

    /// <summary>
    /// Gives the arena its master data. The uint.MaxValue inside AllSubs is an empty slot, so its
    /// three entries yield two children. DrawnSub lists Child twice, yet whichever entry is drawn
    /// still counts as one child, which keeps the result independent of chance.
    /// </summary>
    private static IMasterRecord[] Rows() =>
    [
        new DataRecordBattleSkillValue { value_id = 1, lv = 1, value = 100 },
        new DataRecordBattleSkillValue { value_id = Weight, lv = 1, value = 1 },
        new DataRecordBattleSkillReflection { reflection_id = 1, limit_count = -1 },
        Bolt(Child),
        Bolt(OtherChild),
        Parent(AllSubs, [Child, uint.MaxValue, OtherChild], []),
        Parent(DrawnSub, [Child, OtherChild, Child], [Weight, Weight, Weight]),
        Bolt(DeletesAtWall, Behavior.Delete),
        Bolt(BouncesOffWall, Behavior.ReflectionVector),
        Bolt(BendsBetweenWalls, Behavior.ReflectionBendLine, range: 100000),
        new DataRecordBattleSkillEffect { id = Slows, master_move_speed_limit_rate = 70, effect_time = -1, start_model_id = -1 },
    ];

    /// <summary>
    /// Builds a new array on each call, so a snapshot taken earlier stays as it was while skills
    /// come and go.
    /// </summary>
    private InGameSkillBase[] Alive() => [.. Client.ReplicatorClient.getReplicatorWorksAll().Select(work => work.Replicator).OfType<InGameSkillBase>()];

    /// <summary>
    /// Asks the manager for a skill fired by the attacker from where it stands, and returns it once
    /// it lives. The snapshot must come before the request, because the new skill is known only by
    /// its absence from it.
    /// </summary>
    private InGameSkillBase Request(Dummy attacker, uint effectId, Quaternion? facing = null)
    {
        attacker.IsPlayer = true;
        var before = Alive();
        var parameter = new InGameSkillManager.InitializeParameter(attacker.ReplicatorId, attacker.ReplicatorId, attacker.ReplicatorId, effectId,
            FwMultiplayReplicatorId.Invalid, 7, SkillType.Chara, attacker.getPosition(), facing ?? Quaternion.Identity, 0f, InGameTime.Now, 1, default);
        _skills.createRequest(Root.ReplicatorManager!.getNewSkillIdentityId(), parameter);
        // The skill does not exist as soon as it is requested, so frames run until the number of
        // living skills has grown.
        RunUntil(() => Alive().Length > before.Length);
        return Alive().Except(before).First();
    }

    /// <summary>
    /// Centres the wall at height 1, the height of the dummies in the tests that use it, so a level
    /// shot meets it.
    /// </summary>
    private void Wall(float z) =>
        Physics.createBoxCollider("Wall", InGameColliderType.Stage, new Vector3(0f, 1f, z), new Vector3(10f, 4f, 1f), Progress.ReplicatorId);

    [Theory]
    [InlineData(AllSubs, 2)]
    [InlineData(DrawnSub, 1)]
    public void A_skill_fires_all_its_sub_effects_or_one_drawn_by_weight_skipping_empty_slots(uint parent, int children)
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        Request(attacker, parent);
        RunFrames(3);

        // The parent is left out of the count, since only the two child ids match. Three frames
        // are far fewer than a child's effect_time of 180, so none has expired yet.
        Assert.Equal(children, Alive().Count(skill => skill.SkillEffectId is Child or OtherChild));
        // A child must name something other than its attacker as its origin, which tells it apart
        // from a skill the unit fired itself.
        Assert.All(Alive().Where(skill => skill.SkillEffectId != parent), child => Assert.NotEqual(child.AttackerId, child.OriginId));
    }

    [Fact]
    public void A_skill_that_deletes_at_walls_ends_there_and_spares_what_lies_behind()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -6f));
        var behind = AddDummy(InGameColliderType.Enemy, new Vector3(0f, 1f, 6f));
        // The wall stands midway between attacker and enemy, so a bolt that went through it would
        // fly on towards the enemy.
        Wall(0f);
        var bolt = (InGameSkill)Request(attacker, DeletesAtWall);
        RunSeconds(1.5f);

        // An empty damage list would also fit a bolt still on its way to the wall, so the state
        // must show that the attack has ended.
        Assert.NotEqual(InGameSkill.State.Attack, bolt.CurrentState);
        Assert.Empty(behind.Damage);
    }

    [Fact]
    public void A_reflecting_skill_bounces_off_a_wall_and_hits_what_is_behind_its_attacker()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, 0f));
        // The enemy stands on the side away from the wall and the bolt is fired towards the wall,
        // so it can be hit only after a bounce.
        var behind = AddDummy(InGameColliderType.Enemy, new Vector3(0f, 1f, -8f));
        Wall(5f);
        var bolt = (InGameSkill)Request(attacker, BouncesOffWall);
        RunSeconds(2f);

        Assert.Single(behind.Damage);
        // The product of two unit vectors is above 0.9 only within about 26 degrees, so the bolt
        // must now be flying almost straight back.
        Assert.True(Vector3.Dot(bolt.getRotation() * Vector3.Forward, Vector3.Back) > 0.9f);
    }

    [Fact]
    public void A_bending_laser_between_two_walls_keeps_within_its_corner_buffer()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, 0f));
        Wall(3f);
        Wall(-3f);
        // A range of 100000 between walls whose centres are 6 apart asks for far more corners than
        // a line may hold.
        Request(attacker, BendsBetweenWalls);
        RunFrames(5);

        Assert.NotEmpty(_views.LineNodeCounts);
        // Checking for exactly 30 proves both that the line filled its buffer and that it stopped
        // there.
        Assert.Equal(30, _views.LineNodeCounts.Max());
    }

    [Fact]
    public void A_hit_result_skips_only_a_target_of_no_unit()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -30f));
        var first = AddDummy(InGameColliderType.Enemy, new Vector3(10f, 1f, 0f));
        var last = AddDummy(InGameColliderType.Enemy, new Vector3(20f, 1f, 0f));
        var bolt = (InGameSkill)Request(attacker, Child);
        var entry = new InGameAttackCommandEntry
        {
            _time = InGameTime.Now,
            _additionalDataTargets = [first.ReplicatorId, FwMultiplayReplicatorId.Invalid, last.ReplicatorId],
            _additionalDataTargetPoses = [Vector3.Zero, Vector3.Zero, Vector3.Zero],
        };

        // Targets are asked for with their list position plus one: the invalid target at position
        // 1 answers to index 2. Indexes up to 3 are therefore needed to reach the last of the
        // three.
        var commands = Enumerable.Range(0, 4).Select(i => bolt.createAttackCommand(ref entry, i)).ToArray();

        Assert.Equal(2, commands.Count(command => command is InGameAttackCommandDirect));
        Assert.Null(commands[2]);
    }

    [Fact]
    public void Visible_skills_slow_their_own_unit_up_to_a_full_stop_and_only_on_their_member()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        Request(attacker, Slows);
        Request(attacker, Slows);
        RunFrames(2);

        // Two skills of 70 each would add up to 140, but the rate is held at 100.
        Assert.Equal(100, _skills.getMasterMoveSpeedLimitRate(attacker.ReplicatorId));
        Assert.True(_skills.existActiveSkill(attacker.ReplicatorId, -1));
        Assert.False(_skills.existEnableDashSkill(attacker.ReplicatorId));
        // A replicator id that no skill belongs to gets a rate of 0, so it is not slowed at all.
        Assert.Equal(0, _skills.getMasterMoveSpeedLimitRate(FwMultiplayReplicatorId.Invalid));
    }
}
