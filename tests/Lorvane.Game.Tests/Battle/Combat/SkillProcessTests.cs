/*
 * Takes skills along the path a battle uses. The rows go to the base arena, the constructor
 * registers the skill manager with the replicator client, and Request asks for a skill and steps
 * frames until it has joined the room. The tests then run on and look at the dummies, the attack
 * commands and the skill's own state, with Alive telling which skills are still in the room. Many
 * tests cast a process type to an effect id, so those rows must keep the numbers of the enum.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;
using Lorvane.Game.Tests.Battle.Units.Enemies;
using Lorvane.Serializer;
using ProcessType = Lorvane.Data.BattleSkillProcessType;

namespace Lorvane.Game.Tests.Battle.Combat;

/// <summary>
/// Skills of every process type, requested in the arena by a dummy at a target straight ahead: each hits what its kind hits,
/// does what its kind does, and ends and leaves the room.
/// </summary>
public sealed class SkillProcessTests : CombatArena
{
    /// <summary>
    /// Every bolt takes its power from this value row, which is 100 at level 1.
    /// </summary>
    private const uint PowerValue = 1;
    /// <summary>
    /// The DamageUp effect that status bolts give to their target and shield bolts to their
    /// attacker. The tests look for it in the unit's status.
    /// </summary>
    private const uint GivenEffect = 40;
    /// <summary>
    /// The row whose sub effects are 10, 11 and 12, one lock-on of each overlapping kind.
    /// </summary>
    private const uint OverlapRoot = 9;
    private const uint Turret = 1;
    private const uint Mark = 2;
    private const uint Shooter = 3;
    private const uint FirmShooter = 4;

    private readonly InGameSkillManager _skills;

    public SkillProcessTests()
        : base(Rows())
    {
        // The base constructor has received the rows by now. Adding the manager as a controller
        // ties it to the client whose room the tests inspect.
        _skills = InGameSkillManager.create();
        Client.ReplicatorClient.addController(_skills);
    }

    /// <summary>A bolt that flies 12 units a second for two seconds from the attacker's place along +z and hits once.</summary>
    private static DataRecordBattleSkillEffect Bolt(uint id, ProcessType process, BattleSkillTargetType target = BattleSkillTargetType.Enemy) => new()
    {
        id = id,
        process_type = (uint)process,
        target_type = (uint)target,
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
        give_ability_effect_id_list = process is ProcessType.GiveStatusEffect or ProcessType.DeleteNormalSHot ? [GivenEffect] : [],
        object_id = process == ProcessType.SetObject ? Turret : 0,
        start_particle = uint.MaxValue,
        hit_particle = uint.MaxValue,
        death_particle = uint.MaxValue,
        start_model_id = -1,
    };

    /// <summary>A ring that grows from radius 5 to 10 over two seconds.</summary>
    private static DataRecordBattleSkillEffect Ring(uint id, ProcessType process, uint[]? subs = null) => new()
    {
        id = id,
        process_type = (uint)process,
        target_type = (uint)BattleSkillTargetType.Enemy,
        range_radius = 1000,
        start_scale = 0.5f,
        end_scale = 1,
        effect_time = 120,
        sub_effect_list = subs ?? [],
        hit_particle = uint.MaxValue,
    };

    /// <summary>
    /// Speed 0 and a life of ten seconds keep the shot where it was fired for longer than a test
    /// needs, and force_delete decides whether a shield bolt may erase it.
    /// </summary>
    private static DataRecordBattleAttackEffect EnemyShot(uint id, bool erasable) => new()
    {
        effect_id = id,
        attack_level = 1,
        power_rate = 1,
        effect = InGameAttackCommand.NoParticle,
        effect_hit = InGameAttackCommand.NoParticle,
        size = 1f,
        effect_scale = 1f,
        speed = 0f,
        effect_time = 10f,
        force_delete = erasable,
    };

    /// <summary>
    /// Effect 0 does two jobs: it is the bolt that does nothing in the theory, and it is what the
    /// set object launches. The object's rest of 600 frames is far longer than the 1.5 seconds that
    /// test runs, so exactly one launch is expected.
    /// </summary>
    private static IMasterRecord[] Rows() =>
    [
        new DataRecordBattleSkillValue { value_id = PowerValue, lv = 1, value = 100 },
        new DataRecordAbilityEffect { effect_id = GivenEffect, effect_type = (int)InGameStatus.EffectType.DamageUp, ability_value_id_duration = 0 },
        new DataRecordBattleEnemy { id = Mark, name = "Mark", hp_min = 100, hp_max = 100 },

        // Two enemies whose shots hang where they are fired for ten seconds; only the first one's may be erased.
        new DataRecordBattleEnemy { id = Shooter, name = "Shooter", hp_min = 100, hp_max = 100, shot_attack_id = 1, shot_type_id = 1, shot_damage = 1 },
        new DataRecordBattleEnemy { id = FirmShooter, name = "FirmShooter", hp_min = 100, hp_max = 100, shot_attack_id = 2, shot_type_id = 1, shot_damage = 1 },
        new DataRecordBattleAttack { id = 1, effect_id = 1 },
        new DataRecordBattleAttack { id = 2, effect_id = 2 },
        EnemyShot(1, erasable: true),
        EnemyShot(2, erasable: false),
        new DataRecordBattleAttackShotType { id = 1, shot_type_id = 1, order = 0 },

        // An object that launches a harmless bolt at an enemy within 10 units, then rests for ten seconds.
        new DataRecordBattleSkillObject { object_id = Turret, aim_range = 1000, fire_interval = 30, burst_count = 1, burst_cool_time = 600, effect_id = 0 },
        Bolt(0, ProcessType.None),
        Bolt(1, ProcessType.Damage),
        Bolt(2, ProcessType.Recovery),
        Bolt(3, ProcessType.SetObject),
        Bolt(4, ProcessType.GiveStatusEffect),
        Bolt(8, ProcessType.DeleteNormalSHot, BattleSkillTargetType.EnemyNormalShot),
        Ring(5, ProcessType.LockonCircle),
        Ring(6, ProcessType.LockonQuarter),
        Ring(7, ProcessType.LockonCircleInvisible),
        Ring(OverlapRoot, ProcessType.LockonOverlapRoot, [10, 11, 12]),
        Ring(10, ProcessType.LockonOverlapSubCircle),
        Ring(11, ProcessType.LockonOverlapSubQuarter),
        Ring(12, ProcessType.LockonOverlapSubCircleInvisible),
    ];

    /// <summary>
    /// A fresh snapshot on each call. The room also holds enemies and other replicators, so the
    /// list is narrowed to skills.
    /// </summary>
    private InGameSkillBase[] Alive() => [.. Client.ReplicatorClient.getReplicatorWorksAll().Select(work => work.Replicator).OfType<InGameSkillBase>()];

    /// <summary>
    /// Returns the one skill that was not there before. Creation takes at least a frame, hence the
    /// wait, and Single fails if two skills appear together, so an overlap root has to arrive
    /// before the lock-ons it makes.
    /// </summary>
    private InGameSkillBase Request(Dummy attacker, uint effectId)
    {
        attacker.IsPlayer = true;
        var before = Alive();
        // The dummy fills all three id places, and the skill starts at its position with no
        // rotation, which means facing +z.
        var parameter = new InGameSkillManager.InitializeParameter(attacker.ReplicatorId, attacker.ReplicatorId, attacker.ReplicatorId, effectId,
            FwMultiplayReplicatorId.Invalid, 7, SkillType.Chara, attacker.getPosition(), Quaternion.Identity, 0f, InGameTime.Now, 1, default);
        _skills.createRequest(Root.ReplicatorManager!.getNewSkillIdentityId(), parameter);
        RunUntil(() => Alive().Length > before.Length);
        return Alive().Except(before).Single();
    }

    /// <summary>
    /// The flag says whether the target should receive a command. Damage and recovery both arrive
    /// as one, while the other kinds must leave the target's list empty.
    /// </summary>
    [Theory]
    [InlineData(ProcessType.None, false)]
    [InlineData(ProcessType.Damage, true)]
    [InlineData(ProcessType.Recovery, true)]
    [InlineData(ProcessType.SetObject, false)]
    [InlineData(ProcessType.GiveStatusEffect, false)]
    [InlineData(ProcessType.DeleteNormalSHot, false)]
    public void A_bolt_does_what_its_kind_does_to_what_it_meets_and_leaves_the_room(ProcessType process, bool makesCommand)
    {
        // The attacker has a gimmick's collider and the target an enemy's, so a bolt that looks
        // for enemies does not look for its own attacker.
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -6f));
        var target = AddDummy(InGameColliderType.Enemy, new Vector3(0f, 1f, 6f));
        // The status is registered for every kind, because the check below reads it even where no
        // effect is expected.
        target.registerStatus(Root.ReplicatorManager!.StatusManager!);

        // An enemy beside the bolt's line past the target, where the bolt is after its first step: in reach of a set object only.
        AddMark(new Vector3(4f, 1f, 18f));

        var skill = (InGameSkill)Request(attacker, (uint)process);
        RunSeconds(1.5f);

        // One command at most, since the bolt's detection count is 1.
        Assert.Equal(makesCommand ? 1 : 0, target.Damage.Count);
        Assert.Equal(process == ProcessType.GiveStatusEffect, target.getStatus()!.isEffect(InGameTime.Now, InGameStatus.EffectType.DamageUp));
        // What a set object launches carries the id of the bolt that placed it as its origin,
        // which tells it apart from the bolt itself.
        var launched = Alive().Where(other => other.OriginId == skill.ReplicatorId).ToArray();
        Assert.Equal(process == ProcessType.SetObject ? 1 : 0, launched.Length);
        // More than 0.9 along x means within about 26 degrees of sideways. With the mark 4 units
        // to the side, that holds only if the object stands within about 2 units of the mark's z.
        Assert.All(launched, shot => Assert.True((((InGameSkill)shot).getRotation() * Vector3.Forward).X > 0.9f, "a set object aims at the enemy"));
        // The bolt lasts 120 frames, so 600 is a generous limit. The reference outlives the
        // skill's stay in the room, and its final state can still be read.
        RunUntil(() => !Alive().Contains(skill), maxFrames: 600);
        Assert.Equal(InGameSkill.State.End, skill.CurrentState);
    }

    [Theory]
    [InlineData(Shooter, true)]
    [InlineData(FirmShooter, false)]
    public void A_shield_bolt_erases_the_enemy_shots_it_meets_that_may_be_erased_and_strengthens_its_attacker(uint shooter, bool erased)
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, new Vector3(0f, 1f, -6f));
        // Needs a status of its own here, because the reward for an erased shot goes to the
        // attacker.
        attacker.registerStatus(Root.ReplicatorManager!.StatusManager!);
        // The shot waits two units above its enemy, so -1 brings it to height 1, on the bolt's
        // line at z = 10.
        var shot = FireEnemyShot(shooter, new Vector3(0f, -1f, 10f));

        Request(attacker, (uint)ProcessType.DeleteNormalSHot);
        RunFrames(5);

        // Erasing and strengthening go together: the shot that may not be erased stays active and
        // earns the attacker nothing.
        Assert.Equal(erased, !Attacks.getActiveCommands().Contains(shot));
        Assert.Equal(erased, attacker.getStatus()!.isEffect(InGameTime.Now, InGameStatus.EffectType.DamageUp));
    }

    [Theory]
    [InlineData(ProcessType.LockonCircle)]
    [InlineData(ProcessType.LockonQuarter)]
    public void A_lock_on_grows_its_ring_to_full_range_and_closes_when_fired(ProcessType process)
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        var lockOn = (InGameSkillLockon)Request(attacker, (uint)process);
        // Two frames let the ring settle into Wait while it has barely grown: 0.5 + 0.5 * 2 / 120
        // is about 0.508, inside the range below.
        RunFrames(2);

        Assert.Equal(InGameSkillLockon.State.Wait, lockOn.CurrentState);
        Assert.InRange(lockOn.getScale().X, 0.5f, 0.55f);
        Assert.False(lockOn.isMaxRange());
        // Growth takes 120 frames, or two seconds, so this passes its end. The scale must then be
        // exactly 1.
        RunSeconds(2.1f);
        Assert.True(lockOn.isMaxRange());
        Assert.Equal(1f, lockOn.getScale().X);
        Assert.False(lockOn.existLockonTarget());

        // These kinds are fired from outside. With no enemy in the arena there is nothing locked,
        // and the ring must still close and leave.
        lockOn.changeOutState(InGameTime.Now);
        RunUntil(() => !Alive().Contains(lockOn), maxFrames: 600);
        Assert.Equal(InGameSkillLockon.State.End, lockOn.CurrentState);
    }

    [Fact]
    public void An_overlap_root_makes_its_lock_ons_fires_them_together_and_all_leave()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        var root = (InGameSkillLockonOverlapRoot)Request(attacker, OverlapRoot);
        // The root's lock-ons join the room in later frames than the root, so the test waits for
        // all three and then gives them two frames to reach Wait.
        RunUntil(() => Alive().OfType<InGameSkillLockonOverlapSub>().Count() == 3);
        RunFrames(2);
        // Kept in an array because the room is empty by the time their last state is checked.
        var subs = Alive().OfType<InGameSkillLockonOverlapSub>().ToArray();
        Assert.All(subs, sub => Assert.Equal(InGameSkillLockon.State.Wait, sub.CurrentState));

        // Only the root is told to fire. The three lock-ons have to follow it without a call of
        // their own.
        root.changeOutState(InGameTime.Now);
        RunUntil(() => Alive().Length == 0, maxFrames: 600);
        Assert.All(subs, sub => Assert.Equal(InGameSkillLockon.State.End, sub.CurrentState));
    }

    [Fact]
    public void The_invisible_ring_waits_for_a_target_before_it_fires_itself()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        var lockOn = (InGameSkillLockon)Request(attacker, 7);
        // A second longer than the growth takes, so a full ring alone is shown not to be enough.
        RunSeconds(3f);

        Assert.True(lockOn.isMaxRange());
        Assert.Equal(InGameSkillLockon.State.Wait, lockOn.CurrentState);

        // Six units away is inside the full range of 10, and three frames must do for the ring to
        // find the enemy and finish.
        AddMark(new Vector3(0f, 1f, 6f));
        RunFrames(3);
        Assert.Equal(InGameSkillLockon.State.End, lockOn.CurrentState);
    }

    [Fact]
    public void The_invisible_ring_holding_a_target_fires_only_once_it_is_full_grown()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        // Three units is inside even the starting radius of 5, so the target is held from the
        // beginning and only the growth is left to wait for.
        AddMark(new Vector3(0f, 1f, 3f));
        var lockOn = (InGameSkillLockon)Request(attacker, 7);
        RunFrames(2);

        Assert.True(lockOn.existLockonTarget());
        Assert.Equal(InGameSkillLockon.State.Wait, lockOn.CurrentState);
        RunSeconds(2.1f);
        Assert.Equal(InGameSkillLockon.State.End, lockOn.CurrentState);
    }

    [Fact]
    public void A_skill_sends_only_its_state_and_a_replica_takes_it()
    {
        var attacker = AddDummy(InGameColliderType.Gimmick, Vector3.Zero);
        var bolt = (InGameSkill)Request(attacker, (uint)ProcessType.Damage);
        var root = (InGameSkillLockonOverlapRoot)Request(attacker, OverlapRoot);
        // Longer than the bolt's two seconds, so its state has reached End before it is captured.
        RunSeconds(2.2f);
        // No frame is run after this, so the root's captured state must give End straight away.
        root.changeOutState(InGameTime.Now);

        Assert.Equal(["_stateCtrl"], SyncedMembers(bolt));
        Assert.Equal(["_stateCtrl"], SyncedMembers(root));
        var replica = Replicate(bolt, new InGameSkill());
        Assert.Equal(InGameSkill.State.End, replica.CurrentState);
        // The master has moved and the replica is still at the origin, which shows that the
        // position is not sent.
        Assert.NotEqual(Vector3.Zero, bolt.getPosition());
        Assert.Equal(Vector3.Zero, replica.getPosition());
        Assert.Equal(InGameSkillLockonOverlapRoot.State.End, Replicate(root, new InGameSkillLockonOverlapRoot()).CurrentState);
    }

    /// <summary>The names of the members that a capture of the object carries.</summary>
    private static string[] SyncedMembers(object master)
    {
        using var data = new SerializerData();
        SerializerManager.WriteSerializeData(data, master);
        // Writing leaves the position at the end of the data, so it goes back to the start before
        // the members are read by name.
        data.ResetPosition();
        var members = Assert.IsType<Dictionary<string, object?>>(SerializerManager.GetDebugObject(data));
        return [.. members.Keys];
    }

    /// <summary>An enemy made through the room at a place, and the shot it fires, which waits two units above it.</summary>
    private InGameAttackCommand FireEnemyShot(uint enemyId, Vector3 at)
    {
        var stage = new FakeStage();
        stage.AddEnemy(enemyId, at);
        // The enemy manager is given its battle, and the battle its physics, before initialize and
        // before the request that creates the enemy.
        EnemyBattle.PhysicsManager = Physics;
        Enemies.Battle = EnemyBattle;
        Enemies.initialize(stage);
        Client.ReplicatorClient.addController(Enemies);
        Enemies.createRequest(0, new InGameEnemyManager.InitializeParameter(0, 0, 0));
        // The enemy is asked for and looked up under the same number 0, and is there only after
        // some frames have run.
        RunUntil(() => Enemies.getEnemy(0) is not null);
        var enemy = (InGameEnemy)Enemies.getEnemy(0)!;
        enemy.sortOrderIntervalInOrder(0);
        Attacks.entryCommand(enemy.ReplicatorId, InGameAttackType.Enemy_Shot, 0f);
        // An entered command becomes active in a later frame. Single then makes sure that the
        // enemy fired one shot and no more.
        RunUntil(() => Attacks.getActiveCommands().Length > 0);
        return Attacks.getActiveCommands().Single();
    }

    /// <summary>An enemy with a body at a place, where the searches for enemies find it.</summary>
    private void AddMark(Vector3 position)
    {
        var mark = AddEnemy(Mark, position);
        // The collider carries the enemy's replicator id, so that a hit on the sphere leads back
        // to the unit.
        Physics.createSphereCollider("Mark", InGameColliderType.Enemy, position, 1f, mark.ReplicatorId);
    }

    /// <summary>
    /// Copies by way of the serializer: the master is written, the data rewound, and the result
    /// read into the replica passed in, which is also what is returned. Members that are not synced
    /// keep the values of the new object.
    /// </summary>
    private static T Replicate<T>(T master, T replica)
        where T : class
    {
        using var data = new SerializerData();
        SerializerManager.WriteSerializeData<object>(data, master);
        data.ResetPosition();
        SerializerManager.ReadSerializeData<object>(replica, data);
        return replica;
    }
}
